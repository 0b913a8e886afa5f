/*
 * Keeps a type reference across save and load by swapping it for its name. The save hook writes
 * the name from type, and the load hook turns the name back into a type; both share static caches
 * across instances.
 */
using System.Collections.Concurrent;

namespace Weftspan;

// A type stored by name; the name is looked up among the types graphs know (GraphTypes).
[Serializable]
public sealed class SerializableType : Host.ISerializationHooks
{
    private static readonly ConcurrentDictionary<Type, string> s_names = new();
    private static readonly ConcurrentDictionary<string, Type> s_types = new(StringComparer.Ordinal);

    public string? serializedType;
    [NonSerialized] public Type? type;

    public SerializableType()
    {
    }

    public SerializableType(Type type) => this.type = type;

    void Host.ISerializationHooks.OnBeforeSave() => OnBeforeSerialize();

    void Host.ISerializationHooks.OnAfterLoad() => OnAfterDeserialize();

    public void OnBeforeSerialize()
    {
        // With no type the stored name is left alone, so a name that failed to resolve on load
        // survives the next save.
        if (type is not null)
        {
            serializedType = s_names.GetOrAdd(type, GraphTypes.NameOf);
        }
    }

    public void OnAfterDeserialize()
    {
        if (!string.IsNullOrEmpty(serializedType))
        {
            if (!s_types.TryGetValue(serializedType, out type))
            {
                type = GraphTypes.FindType(serializedType);
                // Only hits are cached, so a name that is unknown now can still resolve once its
                // assembly is registered.
                if (type is not null)
                {
                    s_types[serializedType] = type;
                }
            }
        }
    }
}
