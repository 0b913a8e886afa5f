namespace Velmora;

/// <summary>An object that goes through <see cref="ReferencePool"/>. Implementers also need a public constructor without arguments.</summary>
public interface IReference
{
    /// <summary>Resets the object to the state of a freshly made one; called when it is given back to its pool.</summary>
    void Clear();
}
