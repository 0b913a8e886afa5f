namespace Game.Gameplay.LevelEvents;

/// <summary>One condition of a level-event state: checked every logic update while the state lasts.</summary>
public abstract class LevelEventCondition
{
    /// <summary>Advances the condition by the step; true while it is met.</summary>
    public abstract bool Update(float deltaTime);

    /// <summary>The state ends: give back what the condition made.</summary>
    public virtual void Leave()
    {
    }
}
