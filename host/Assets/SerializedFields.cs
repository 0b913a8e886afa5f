using System.Collections.Concurrent;
using System.Reflection;

namespace Host.Assets;

/// <summary>
/// The fields a template may set on a type: public instance fields that are not read-only or marked
/// [NonSerialized], and fields marked [StoredField], the type's own and its bases'. Found once per type.
/// </summary>
public static class SerializedFields
{
    private static readonly ConcurrentDictionary<Type, FieldTable> Tables = new();

    public static FieldTable For(Type type) => Tables.GetOrAdd(type, static t => new FieldTable(Collect(t)));

    private static List<FieldInfo> Collect(Type type)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            chain.Add(t);
        }
        // Base fields first, so a record's array form follows its declaration from the top.
        chain.Reverse();
        var fields = new List<FieldInfo>();
        foreach (var t in chain)
        {
            foreach (var field in t.GetFields(flags))
            {
                if (IsSerialized(field))
                {
                    fields.Add(field);
                }
            }
        }
        return fields;
    }

    private static bool IsSerialized(FieldInfo field)
    {
        if (field.IsDefined(typeof(StoredFieldAttribute), inherit: false))
        {
            return true;
        }
        return field.IsPublic && !field.IsInitOnly && !field.IsLiteral && !field.IsDefined(typeof(NonSerializedAttribute), inherit: false);
    }
}
