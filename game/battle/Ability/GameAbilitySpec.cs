namespace Game.Battle.Ability;

/// <summary>
/// An ability held by an entity, idle or running. One marked for removal leaves its owner when it is not running:
/// at once when idle, else when its run ends or is cancelled.
/// </summary>
public sealed class GameAbilitySpec
{
    private readonly AbilitySystemComponent _owner;

    internal GameAbilitySpec(AbilitySystemComponent owner, GameAbility ability)
    {
        _owner = owner;
        Ability = ability;
    }

    public GameAbility Ability { get; }

    public GameAbilitySpecState State { get; private set; }

    public bool IsPendingRemove { get; private set; }

    public bool IsRunning => State == GameAbilitySpecState.Running;

    /// <summary>Starts a run; refused while one runs or once the ability is marked for removal.</summary>
    public bool TryActivate()
    {
        if (IsRunning || IsPendingRemove)
        {
            return false;
        }

        State = GameAbilitySpecState.Running;
        return true;
    }

    /// <summary>The run finished.</summary>
    public void End() => StopRun();

    /// <summary>The run is broken off.</summary>
    public void Cancel() => StopRun();

    internal void MarkPendingRemove()
    {
        IsPendingRemove = true;
        if (!IsRunning)
        {
            _owner.Detach(this);
        }
    }

    private void StopRun()
    {
        if (!IsRunning)
        {
            return;
        }

        State = GameAbilitySpecState.Idle;
        if (IsPendingRemove)
        {
            _owner.Detach(this);
        }
    }
}
