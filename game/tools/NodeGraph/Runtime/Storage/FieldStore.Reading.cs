using System.Collections;
using System.Globalization;
using System.Text.Json;
using StoredJson = System.Text.Json.JsonElement;

namespace Weftspan;

// Reading stored fields and values back from JSON.
public static partial class FieldStore
{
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

    private static bool IsPolymorphic(Type type) => type.IsClass && !type.IsSealed && type != typeof(string) && !type.IsArray;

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
}
