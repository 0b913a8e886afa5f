namespace Weftspan;

// A provider of type conversions: its static one-parameter methods convert from the parameter's
// type to the return type.
public abstract class ITypeAdapter
{
    // Pairs that must never be joined; both directions count.
    public virtual IEnumerable<(Type, Type)> GetIncompatibleTypes() => [];
}
