namespace Game.Simulation;

/// <summary>A logic component that adds what it knows to the snapshot published after each tick (logic thread).</summary>
public interface ISnapshotSource
{
    void WriteSnapshot(LogicSnapshot snapshot);
}
