using Host;
using Velmora;

namespace Framework.Tests.EngineSide;

[Collection(ProcessStateCollection.Name)]
public sealed class GameEntryTests : EngineSideTest
{
    [Fact]
    public void A_component_registers_itself_when_it_wakes()
    {
        Assert.Null(GameEntry.GetComponent<ProbeComponent>());

        var component = AddOnNewObject<ProbeComponent>();

        Assert.Same(component, GameEntry.GetComponent<ProbeComponent>());
        Assert.Same(component, GameEntry.GetComponent(typeof(ProbeComponent)));
    }

    [Fact]
    public void A_second_component_of_one_type_is_refused()
    {
        var first = AddOnNewObject<ProbeComponent>("First");

        AddOnNewObject<ProbeComponent>("Second");

        Assert.Same(first, GameEntry.GetComponent<ProbeComponent>());
        var refused = Assert.Single(Host.Logs.Entries, e => e.Level == LogLevel.Error);
        var error = Assert.IsType<VelmoraException>(refused.Exception);
        Assert.Equal("Velmora component type 'Framework.Tests.EngineSide.ProbeComponent' is already exist.", error.Message);
    }

    [Fact]
    public void Asking_for_no_type_is_the_framework_error() =>
        Assert.Equal("Type is invalid.", Assert.Throws<VelmoraException>(() => GameEntry.GetComponent(null!)).Message);

    [Fact]
    public void Components_are_found_by_their_exact_type()
    {
        AddOnNewObject<DerivedProbeComponent>();

        Assert.Null(GameEntry.GetComponent<ProbeComponent>());
        Assert.NotNull(GameEntry.GetComponent<DerivedProbeComponent>());
    }

    [Fact]
    public void A_destroyed_component_counts_as_none_and_gives_its_place_up()
    {
        var first = AddOnNewObject<ProbeComponent>("First");
        EngineObject.DestroyImmediate(first.SceneObject);

        Assert.Null(GameEntry.GetComponent<ProbeComponent>());

        var second = AddOnNewObject<ProbeComponent>("Second");
        Assert.Same(second, GameEntry.GetComponent<ProbeComponent>());
        Assert.Equal(0, Host.Logs.Count(LogLevel.Error));
    }
}

public class ProbeComponent : VelmoraComponent
{
}

public sealed class DerivedProbeComponent : ProbeComponent
{
}
