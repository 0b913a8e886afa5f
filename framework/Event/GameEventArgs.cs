namespace Velmora.Event;

/// <summary>
/// Base of the event module's events. Each concrete type declares
/// <c>public static readonly int EventId = TypeIdentity.Of&lt;TheType&gt;();</c>, which equals the default
/// <see cref="Id"/> of its instances.
/// </summary>
public abstract class GameEventArgs : BaseEventArgs
{
    // The type's code, found once per object: pooled args are fired again and again. Codes start at 1.
    private int m_Id;

    public override int Id => m_Id != 0 ? m_Id : m_Id = TypeIdentity.Of(GetType());
}
