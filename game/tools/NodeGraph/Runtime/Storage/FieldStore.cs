using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using StoredJson = System.Text.Json.JsonElement;
using Host.Assets;

namespace Weftspan;

// Reads and writes the stored fields of graph objects as JSON. A stored field is a public
// instance field, or a non-public one marked [SerializedField], that is not [NonSerialized] and
// whose type can be stored: numbers, bools, texts, enumerations, structs of such fields, lists,
// arrays, sets and text-keyed maps of them, and [Serializable] classes and nodes. A class-typed
// field that is not sealed is stored with its class name; reading creates only a class that
// derives from the field's declared type and belongs to the program (GraphTypes).
public static class FieldStore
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
                .Where(f => !f.IsDefined(typeof(NonSerializedAttribute)) && !f.IsInitOnly && (f.IsPublic || f.IsDefined(typeof(SerializedFieldAttribute))))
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

    public static void WriteFields(Utf8JsonWriter writer, object target)
    {
        ArgumentNullException.ThrowIfNull(writer);
        ArgumentNullException.ThrowIfNull(target);
        (target as Host.ISerializationHooks)?.OnBeforeSave();
        writer.WriteStartObject();
        foreach (var field in StoredFields(target.GetType()))
        {
            writer.WritePropertyName(field.Name);
            WriteValue(writer, field.FieldType, field.GetValue(target));
        }
        writer.WriteEndObject();
    }

    // Members absent from the JSON leave their fields as they are.
    public static void ReadFields(StoredJson fields, object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (fields.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"The fields of {target.GetType()} must be a JSON object, not {fields.ValueKind}.");
        }

        foreach (var field in StoredFields(target.GetType()))
        {
            if (fields.TryGetProperty(field.Name, out var member))
            {
                field.SetValue(target, ReadValue(member, field.FieldType, field.Name));
            }
        }

        (target as Host.ISerializationHooks)?.OnAfterLoad();
    }

    public static void WriteValue(Utf8JsonWriter writer, Type declared, object? value)
    {
        ArgumentNullException.ThrowIfNull(writer);
        ArgumentNullException.ThrowIfNull(declared);
        if (value is null)
        {
            writer.WriteNullValue();
            return;
        }

        var type = Nullable.GetUnderlyingType(declared) ?? declared;
        switch (value)
        {
            case string s:
                writer.WriteStringValue(s);
                return;
            case bool b:
                writer.WriteBooleanValue(b);
                return;
            case float f:
                WriteFloating(writer, f, float.IsFinite(f));
                return;
            case double d:
                WriteFloating(writer, d, double.IsFinite(d));
                return;
            case Enum e:
                writer.WriteNumberValue(System.Convert.ToInt64(e, CultureInfo.InvariantCulture));
                return;
        }

        if (type.IsPrimitive)
        {
            writer.WriteNumberValue(System.Convert.ToDecimal(value, CultureInfo.InvariantCulture));
            return;
        }

        if (type.IsArray && type.GetArrayRank() == 2)
        {
            WriteGrid(writer, type.GetElementType()!, (Array)value);
            return;
        }

        if (DictionaryValueType(type) is { } valueType)
        {
            writer.WriteStartObject();
            foreach (DictionaryEntry entry in (IDictionary)value)
            {
                writer.WritePropertyName((string)entry.Key);
                WriteValue(writer, valueType, entry.Value);
            }
            writer.WriteEndObject();
            return;
        }

        if (ElementType(type) is { } elementType)
        {
            writer.WriteStartArray();
            foreach (var item in (IEnumerable)value)
            {
                WriteValue(writer, elementType, item);
            }
            writer.WriteEndArray();
            return;
        }

        if (type.IsValueType || type.IsSealed)
        {
            WriteFields(writer, value);
            return;
        }

        writer.WriteStartObject();
        writer.WriteString(TypeMember, GraphTypes.NameOf(value.GetType()));
        writer.WritePropertyName(FieldsMember);
        WriteFields(writer, value);
        writer.WriteEndObject();
    }

    public static object? ReadValue(StoredJson element, Type declared, string path)
    {
        ArgumentNullException.ThrowIfNull(declared);
        try
        {
            return Read(element, declared, path);
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or OverflowException)
        {
            throw new InvalidDataException($"The stored value of \"{path}\" is not a valid {declared}: {e.Message}", e);
        }
    }

    private static object? Read(StoredJson element, Type declared, string path)
    {
        var type = Nullable.GetUnderlyingType(declared) ?? declared;
        if (element.ValueKind == JsonValueKind.Null)
        {
            return type.IsValueType && Nullable.GetUnderlyingType(declared) is null ? Activator.CreateInstance(type) : null;
        }

        if (type == typeof(string))
        {
            return element.GetString();
        }
        if (type == typeof(bool))
        {
            return element.GetBoolean();
        }
        if (type == typeof(float))
        {
            return element.ValueKind == JsonValueKind.String ? float.Parse(element.GetString()!, CultureInfo.InvariantCulture) : element.GetSingle();
        }
        if (type == typeof(double))
        {
            return element.ValueKind == JsonValueKind.String ? double.Parse(element.GetString()!, CultureInfo.InvariantCulture) : element.GetDouble();
        }
        if (type.IsEnum)
        {
            return Enum.ToObject(type, element.GetInt64());
        }
        if (type.IsPrimitive)
        {
            return System.Convert.ChangeType(element.GetDecimal(), type, CultureInfo.InvariantCulture);
        }

        if (type.IsArray && type.GetArrayRank() == 2)
        {
            return ReadGrid(element, type.GetElementType()!, path);
        }

        if (DictionaryValueType(type) is { } valueType)
        {
            var map = (IDictionary)Activator.CreateInstance(type)!;
            foreach (var member in element.EnumerateObject())
            {
                map[member.Name] = Read(member.Value, valueType, path + "." + member.Name);
            }
            return map;
        }

        if (ElementType(type) is { } elementType)
        {
            var items = new List<object?>();
            var index = 0;
            foreach (var item in element.EnumerateArray())
            {
                var value = Read(item, elementType, $"{path}[{index++}]");
                if (value is not null || !IsPolymorphic(elementType))
                {
                    items.Add(value);
                }
            }
            return MakeSequence(type, elementType, items);
        }

        if (type.IsValueType || type.IsSealed)
        {
            var target = Activator.CreateInstance(type, nonPublic: true)!;
            ReadFields(element, target);
            return target;
        }

        return ReadPolymorphic(element, type, path);
    }

    // Unknown classes are logged and left out, so one bad entry does not lose the whole document.
    private static object? ReadPolymorphic(StoredJson element, Type declared, string path)
    {
        var name = element.TryGetProperty(TypeMember, out var typeName) ? typeName.GetString() : null;
        var type = GraphTypes.FindType(name);
        if (type is null || !declared.IsAssignableFrom(type) || type.IsAbstract || !GraphTypes.IsProgramType(type))
        {
            Host.Log.Error($"The stored object \"{path}\" names the class \"{name}\", which is not a {declared} of this program; it is left out.");
            return null;
        }

        var target = Activator.CreateInstance(type, nonPublic: true)!;
        if (element.TryGetProperty(FieldsMember, out var fields))
        {
            ReadFields(fields, target);
        }
        return target;
    }

    private static bool ComputeStorable(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string) || type.IsPrimitive || type.IsEnum)
        {
            return type != typeof(IntPtr) && type != typeof(UIntPtr);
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

    private static bool IsPolymorphic(Type type) => type.IsClass && !type.IsSealed && type != typeof(string) && !type.IsArray;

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

    private static object MakeSequence(Type type, Type elementType, List<object?> items)
    {
        if (type.IsArray)
        {
            var array = Array.CreateInstance(elementType, items.Count);
            for (var i = 0; i < items.Count; i++)
            {
                array.SetValue(items[i], i);
            }
            return array;
        }

        var sequence = Activator.CreateInstance(type)!;
        if (sequence is IList list)
        {
            foreach (var item in items)
            {
                list.Add(item);
            }
            return list;
        }

        var add = type.GetMethod("Add", [elementType])!;
        foreach (var item in items)
        {
            add.Invoke(sequence, [item]);
        }
        return sequence;
    }

    private static void WriteGrid(Utf8JsonWriter writer, Type elementType, Array grid)
    {
        writer.WriteStartArray();
        for (var row = 0; row < grid.GetLength(0); row++)
        {
            writer.WriteStartArray();
            for (var column = 0; column < grid.GetLength(1); column++)
            {
                WriteValue(writer, elementType, grid.GetValue(row, column));
            }
            writer.WriteEndArray();
        }
        writer.WriteEndArray();
    }

    private static Array ReadGrid(StoredJson element, Type elementType, string path)
    {
        var rows = element.EnumerateArray().Select(r => r.EnumerateArray().ToArray()).ToArray();
        var columns = rows.Length == 0 ? 0 : rows.Max(r => r.Length);
        var grid = Array.CreateInstance(elementType, rows.Length, columns);
        for (var row = 0; row < rows.Length; row++)
        {
            for (var column = 0; column < rows[row].Length; column++)
            {
                grid.SetValue(Read(rows[row][column], elementType, $"{path}[{row}][{column}]"), row, column);
            }
        }
        return grid;
    }

    private static void WriteFloating(Utf8JsonWriter writer, double value, bool finite)
    {
        if (finite)
        {
            writer.WriteNumberValue(value);
        }
        else
        {
            writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static void WriteFloating(Utf8JsonWriter writer, float value, bool finite)
    {
        if (finite)
        {
            writer.WriteNumberValue(value);
        }
        else
        {
            writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
        }
    }
}
