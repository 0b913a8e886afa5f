using System.Collections.Concurrent;
using System.Reflection;
using Host.Assets;

namespace Weftspan;

// Reads and writes the stored fields of graph objects as JSON. A stored field is a public
// instance field, or a non-public one marked [StoredField], that is not [NonSerialized] and
// whose type can be stored: numbers, bools, texts, enumerations, structs of such fields, lists,
// arrays, sets and text-keyed maps of them, and [Serializable] classes and nodes. A class-typed
// field that is not sealed is stored with its class name; reading creates only a class that
// derives from the field's declared type and belongs to the program (GraphTypes).
public static partial class FieldStore
{
    private const BindingFlags DeclaredFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const string TypeMember = "type";
    private const string FieldsMember = "fields";

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_storedFields = new();
    private static readonly ConcurrentDictionary<Type, bool> s_storable = new();

    public static FieldInfo[] StoredFields(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return s_storedFields.GetOrAdd(type, t =>
        {
            var chain = new List<Type>();
            for (var c = t; c is not null && c != typeof(object) && c != typeof(ValueType); c = c.BaseType)
            {
                chain.Insert(0, c);
            }

            return [.. chain.SelectMany(c => c.GetFields(DeclaredFields))
                .Where(f => !f.IsDefined(typeof(NonSerializedAttribute)) && !f.IsInitOnly && (f.IsPublic || f.IsDefined(typeof(StoredFieldAttribute))))
                .Where(f => IsStorable(f.FieldType))];
        });
    }

    public static bool IsStorable(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (s_storable.TryGetValue(type, out var known))
        {
            return known;
        }

        // A class that refers to itself counts as storable while it is being looked at.
        s_storable[type] = true;
        var storable = ComputeStorable(type);
        s_storable[type] = storable;
        return storable;
    }

    private static bool ComputeStorable(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string) || type.IsPrimitive || type.IsEnum)
        {
            return type != typeof(IntPtr) && type != typeof(UIntPtr) && type != typeof(char);
        }
        if (type.IsArray)
        {
            return type.GetArrayRank() <= 2 && IsStorable(type.GetElementType()!);
        }
        if (DictionaryValueType(type) is { } valueType)
        {
            return IsStorable(valueType);
        }
        if (ElementType(type) is { } elementType)
        {
            return IsStorable(elementType);
        }
        if (type.IsValueType)
        {
            var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public);
            return fields.Length > 0 && fields.All(f => IsStorable(f.FieldType))
                && type.GetFields(BindingFlags.Instance | BindingFlags.NonPublic).All(f => f.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)));
        }

        return type.IsClass
            && type != typeof(object)
            && !typeof(Delegate).IsAssignableFrom(type)
            && !typeof(Host.EngineObject).IsAssignableFrom(type)
            && type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null
            && (type.IsDefined(typeof(SerializableAttribute), inherit: false) || typeof(BaseNode).IsAssignableFrom(type));
    }

    private static Type? ElementType(Type type)
    {
        if (type.IsArray && type.GetArrayRank() == 1)
        {
            return type.GetElementType();
        }
        if (type.IsGenericType && (type.GetGenericTypeDefinition() == typeof(List<>) || type.GetGenericTypeDefinition() == typeof(HashSet<>)))
        {
            return type.GetGenericArguments()[0];
        }
        return null;
    }

    private static Type? DictionaryValueType(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>) && type.GetGenericArguments()[0] == typeof(string)
            ? type.GetGenericArguments()[1]
            : null;
}
