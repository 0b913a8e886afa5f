namespace Game.Gameplay.LevelEvents;

/// <summary>"Time,seconds": met once the state has lasted that long.</summary>
public sealed class TimeCondition(float seconds) : LevelEventCondition
{
    private double _elapsed;

    public override bool Update(float deltaTime)
    {
        _elapsed += deltaTime;
        return _elapsed + 1e-6 >= seconds;
    }
}
