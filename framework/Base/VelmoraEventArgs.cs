namespace Velmora;

/// <summary>Root of all framework event arguments; pooled through <see cref="ReferencePool"/>.</summary>
public abstract class VelmoraEventArgs : EventArgs, IReference
{
    public virtual void Clear()
    {
    }
}
