/*
 * Checks how a gameplay instance attaches components and finds them again. TracingLogicInstance
 * and its traced components write each hook call into the shared Trace list, which lets the tests
 * verify the order of hooks and show that a refused request ran none. Requests that break a type
 * rule return null and log an error, while attaching the same type twice throws.
 */
using Game.Battle;
using Game.Gameplay;
using Game.Tests.Battle;
using Host;
using Host.Testing;

namespace Game.Tests.Gameplay;

[Collection(ProcessStateCollection.Name)]
public sealed class GameplayInstanceTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new test class object for each test, so Trace starts empty and component ids
    /// start at 1 every time.
    /// </summary>
    private readonly TracingLogicInstance _instance = new(new BattleWorld(BattleTables.Sample));
    private readonly LogCapture _logs = new();

    public void Dispose() => _logs.Dispose();

    /// <summary>
    /// A lookup without autoAttach only reads: a miss gives null and runs no hook.
    /// </summary>
    [Fact]
    public void A_type_never_attached_is_not_found_and_nothing_is_attached()
    {
        Assert.Null(_instance.GetComponent<TracedLogicComponent>());
        Assert.Empty(_instance.Components);
        Assert.Empty(_instance.Trace);
    }

    /// <summary>
    /// The instance's own hooks enclose those of the component: before attach, attach, listener
    /// set-up, attached. The second request must return the existing component, so the trace shows
    /// a single run of the four.
    /// </summary>
    [Fact]
    public void An_automatic_attach_runs_the_hooks_in_order_and_a_second_lookup_finds_the_same_component()
    {
        var first = _instance.GetComponent<TracedLogicComponent>(autoAttach: true);
        var second = _instance.GetComponent<TracedLogicComponent>(autoAttach: true);

        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Equal(1, first.Id);
        Assert.Same(first, _instance.GetComponent<TracedLogicComponent>(first.Id));
        Assert.Equal(
            ["Instance.OnBeforeAttachComponent", "TracedLogicComponent.OnAttach", "TracedLogicComponent.OnInitListener", "Instance.OnAttachComponent"],
            _instance.Trace);
    }

    [Theory]
    [InlineData(typeof(TracedLogicComponent))]   // equal to the asked type: not a strict subclass
    [InlineData(typeof(OtherLogicComponent))]    // unrelated
    public void An_attach_type_that_is_not_a_strict_subclass_is_refused_with_its_name(Type componentType)
    {
        Assert.Null(_instance.GetComponent<TracedLogicComponent>(autoAttach: true, componentType));

        Assert.Empty(_instance.Components);
        Assert.True(_logs.Contains(LogLevel.Error, "错误！组件类型 " + componentType.Name + " 必须继承自 GameplayComponent!"));
    }

    /// <summary>
    /// Components are stored under their exact type. After the derived one is attached as id 1,
    /// asking for the base type finds nothing, and an automatic attach then creates a separate base
    /// component with id 2.
    /// </summary>
    [Fact]
    public void A_component_attached_under_a_subclass_is_not_found_by_its_base_type()
    {
        var derived = _instance.GetComponent<TracedLogicComponent>(autoAttach: true, typeof(DerivedLogicComponent));
        Assert.IsType<DerivedLogicComponent>(derived);
        Assert.Same(derived, _instance.GetComponent<DerivedLogicComponent>());
        Assert.Null(_instance.GetComponent<TracedLogicComponent>());

        var second = _instance.GetComponent<TracedLogicComponent>(autoAttach: true);

        Assert.IsType<TracedLogicComponent>(second);
        Assert.Equal([1, 2], _instance.Components.Select(c => c.Id));
    }

    [Fact]
    public void A_logic_instance_refuses_a_view_component()
    {
        // The type argument only sets the type of the result; the Type parameter picks the class
        // to attach. Since SomeViewComponent is no logic component, the call logs an error and
        // returns null.
        Assert.Null(_instance.AttachComponent<GameplayComponent>(typeof(SomeViewComponent)));

        Assert.Empty(_instance.Components);
        Assert.True(_logs.Contains(LogLevel.Error, "错误，组件类型=SomeViewComponent 不是继承自 LogicGameplayComponent"));
    }

    [Fact]
    public void A_type_attached_twice_fails_before_anything_changes()
    {
        _instance.AttachComponent<OtherLogicComponent>();
        // Remembered after the first attach. An unchanged count later proves that the second
        // attempt failed before even OnBeforeAttachComponent ran.
        int hooks = _instance.Trace.Count;

        Assert.Throws<ArgumentException>(() => _instance.AttachComponent<OtherLogicComponent>());
        Assert.Single(_instance.Components);
        Assert.Equal(hooks, _instance.Trace.Count);

        // The refused attach used up no id.
        Assert.Equal(2, _instance.AttachComponent<TracedLogicComponent>()!.Id);
    }

    /// <summary>
    /// Covers a hit and a miss, as TracedLogicComponent is not attached. One call of each before
    /// the measurement keeps first-use costs out of the count.
    /// </summary>
    [Fact]
    public void A_lookup_that_finds_its_component_allocates_nothing()
    {
        _instance.AttachComponent<OtherLogicComponent>();
        _ = _instance.GetComponent<OtherLogicComponent>();
        _ = _instance.GetComponent<TracedLogicComponent>();

        // Counts only the current thread, so work on other threads cannot disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            _ = _instance.GetComponent<OtherLogicComponent>();
            _ = _instance.GetComponent<TracedLogicComponent>();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
