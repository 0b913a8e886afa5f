namespace Velmora;

/// <summary>Event arguments that carry the key under which their kind is subscribed and dispatched.</summary>
public abstract class BaseEventArgs : VelmoraEventArgs
{
    public abstract int Id { get; }
}
