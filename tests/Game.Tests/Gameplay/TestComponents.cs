/*
 * Provides component and instance types that let a test see the order of attachment hooks.
 * Instance and component hooks append to the one Trace list of the instance, so their relative
 * order can be read from it.
 */
using Game.Battle;
using Game.Gameplay;

namespace Game.Tests.Gameplay;

/// <summary>Component types of a test instance; each writes its hooks into the instance's trace.</summary>
public class TracedLogicComponent(LogicGameplayInstance instance, int id) : LogicGameplayComponent(instance, id)
{
    /// <summary>
    /// The cast requires a TracingLogicInstance as owner; another instance type throws here.
    /// GetType().Name gives the runtime type, so a DerivedLogicComponent is traced under its own
    /// name.
    /// </summary>
    public override void OnAttach() => ((TracingLogicInstance)LogicInstance).Trace.Add($"{GetType().Name}.OnAttach");

    public override void OnInitListener() => ((TracingLogicInstance)LogicInstance).Trace.Add($"{GetType().Name}.OnInitListener");
}

public sealed class DerivedLogicComponent(LogicGameplayInstance instance, int id) : TracedLogicComponent(instance, id);

public sealed class OtherLogicComponent(LogicGameplayInstance instance, int id) : LogicGameplayComponent(instance, id);

public sealed class SomeViewComponent(ViewGameplayInstance instance, int id) : ViewGameplayComponent(instance, id);

public sealed class TracingLogicInstance(BattleWorld world) : LogicGameplayInstance(world, "DisasterRoad", "1001")
{
    public List<string> Trace { get; } = [];

    protected override void OnBeforeAttachComponent(GameplayComponent component) => Trace.Add("Instance.OnBeforeAttachComponent");

    protected override void OnAttachComponent(GameplayComponent component) => Trace.Add("Instance.OnAttachComponent");
}
