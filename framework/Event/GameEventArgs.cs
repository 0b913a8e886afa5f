namespace Velmora.Event;

/// <summary>
/// Base of the event module's events. Each concrete type declares
/// <c>public static readonly int EventId = TypeIdentity.Of&lt;TheType&gt;();</c>, which equals the default
/// <see cref="Id"/> of its instances.
/// </summary>
public abstract class GameEventArgs : BaseEventArgs
{
    public override int Id => TypeIdentity.Of(GetType());
}
