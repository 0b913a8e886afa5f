using Game.Gameplay;

namespace Game.Tests.Simulation;

/// <summary>Records the logic time and step of every update it gets.</summary>
public sealed class CountingComponent(LogicGameplayInstance instance, int id) : LogicGameplayComponent(instance, id)
{
    public List<(double Time, float Step)> Updates { get; } = [];

    public override void OnUpdate(float deltaTime) => Updates.Add((LogicInstance.Time, deltaTime));
}

/// <summary>Throws on the update whose number (from 1) is <see cref="FailOnUpdate"/>.</summary>
public sealed class FailingComponent(LogicGameplayInstance instance, int id) : LogicGameplayComponent(instance, id)
{
    private int _updates;

    public int FailOnUpdate { get; set; } = 1;

    public override void OnUpdate(float deltaTime)
    {
        if (++_updates == FailOnUpdate)
        {
            throw new InvalidOperationException("the barrel fell over");
        }
    }
}
