namespace Game.Gameplay;

/// <summary>A part of the running game's logic failed while it started or ticked; the message names the part.</summary>
public sealed class LogicComponentException : Exception
{
    public LogicComponentException(string componentName, Exception inner)
        : base($"{componentName} failed: {inner?.Message}", inner)
    {
        ArgumentException.ThrowIfNullOrEmpty(componentName);
        ArgumentNullException.ThrowIfNull(inner);
        ComponentName = componentName;
    }

    public LogicComponentException(GameplayComponent component, Exception inner)
        : this((component ?? throw new ArgumentNullException(nameof(component))).GetType().Name, inner)
    {
    }

    public string ComponentName { get; }
}
