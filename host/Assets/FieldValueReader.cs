/*
 * Fills an object's serialized fields from a JSON object, converting each value by the declared
 * type of its field. SetFields looks up each member in the type's field table and passes the value
 * to Read, which picks a reader by type; ReadItems and ReadRecord come back to Read or SetFields
 * for what is nested. The "where" text grows along this path, for example "x.items[2].size", and
 * Fail puts it into the error with the file. The objects a "ref" may name must be in localObjects
 * before the fields that refer to them are read.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Host.Assets;

/// <summary>
/// Turns the JSON value of a template field into a value of the field's type: primitives, strings, enums (name or
/// number), math types and other records (an object of fields, or for all-number structs an array in field order),
/// lists and arrays, [Serializable] classes, references to objects and components of the same document ({"ref": id}) and assets
/// ({"asset": address}). Only the field's declared types are ever created.
/// </summary>
internal sealed class FieldValueReader(string file, IReadOnlyDictionary<long, EngineObject> localObjects, IAssetReferenceResolver assets)
{
    /// <summary>
    /// Only members present in the JSON are written, so a field that is left out keeps the value
    /// the target already has. If a member appears twice, the later one wins.
    /// </summary>
    public void SetFields(object target, JsonElement fields, string where)
    {
        if (fields.ValueKind != JsonValueKind.Object)
        {
            throw Fail(where, "\"fields\" must be an object");
        }
        var table = SerializedFields.For(target.GetType());
        foreach (var member in fields.EnumerateObject())
        {
            // Find also gives null when the name matches only by ignoring case and more than one
            // field fits, so an ambiguous name fails like an unknown one.
            var field = table.Find(member.Name)
                ?? throw Fail(where, $"{target.GetType().Name} has no serialized field \"{member.Name}\"");
            field.SetValue(target, Read(member.Value, field.FieldType, $"{where}.{member.Name}"));
        }
        // The hook runs once the fields are set, so it can check them together. Nested records are
        // read through this method during the loop, so their hooks run before the one of the
        // object that holds them. An AssetLoadException passes through unchanged because it
        // already names its file.
        try
        {
            (target as ISerializationHooks)?.OnAfterLoad();
        }
        catch (Exception e) when (e is not AssetLoadException)
        {
            // The type's own check of what it was given: the file is at fault, so the error names the place.
            throw Fail(where, $"a {target.GetType().Name} refuses these values: {e.Message}");
        }
    }

    public object? Read(JsonElement value, Type type, string where)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        if (value.ValueKind == JsonValueKind.Null)
        {
            return !type.IsValueType || underlying != null ? null : throw Fail(where, $"null is not a {type.Name}");
        }
        // From here a nullable is read as its inner type: for an int? field, 5 gives a boxed int,
        // which SetValue accepts, and null has already returned above.
        type = underlying ?? type;
        if (type == typeof(string))
        {
            return value.ValueKind == JsonValueKind.String ? value.GetString() : throw Fail(where, "expected a string");
        }
        if (type == typeof(bool))
        {
            return value.ValueKind is JsonValueKind.True or JsonValueKind.False
                ? value.GetBoolean()
                : throw Fail(where, "expected true or false");
        }
        if (type.IsEnum)
        {
            return ReadEnum(value, type, where);
        }
        if (type.IsPrimitive || type == typeof(decimal))
        {
            return ReadNumber(value, type, where);
        }
        // This must come before the record case, so that engine objects are only referred to and
        // never constructed from a document.
        if (typeof(EngineObject).IsAssignableFrom(type))
        {
            return ReadReference(value, type, where);
        }
        if (type.IsArray && type.GetArrayRank() == 1)
        {
            var items = ReadItems(value, type.GetElementType()!, where);
            var array = Array.CreateInstance(type.GetElementType()!, items.Count);
            items.CopyTo(array, 0);
            return array;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return ReadItems(value, type.GetGenericArguments()[0], where);
        }
        return ReadRecord(value, type, where);
    }

    private IList ReadItems(JsonElement value, Type elementType, string where)
    {
        if (value.ValueKind != JsonValueKind.Array)
        {
            throw Fail(where, "expected an array");
        }
        // The list is built as List of the exact element type, so it can be assigned to the field
        // as it is; the array case copies from it. An empty JSON array gives an empty list, not
        // null.
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(elementType), value.GetArrayLength())!;
        var index = 0;
        foreach (var item in value.EnumerateArray())
        {
            list.Add(Read(item, elementType, $"{where}[{index++}]"));
        }
        return list;
    }

    private object ReadRecord(JsonElement value, Type type, string where)
    {
        // Structs need no declared parameterless constructor, since Activator can make them
        // without one; classes do.
        if (type.IsAbstract || type.IsInterface || typeof(Delegate).IsAssignableFrom(type)
            || (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) == null))
        {
            throw Fail(where, $"a {type.Name} cannot be read from a document");
        }
        // Cloning copies only [Serializable] classes; any other record would silently go back to its defaults in a clone.
        if (!type.IsValueType && !type.IsDefined(typeof(SerializableAttribute), inherit: false))
        {
            throw Fail(where, $"the class {type.Name} must be marked [Serializable] to be read from a document");
        }
        // A struct is held here as a box, and reflection writes into that same box, so the fields
        // set below are still there when it is returned.
        var record = Activator.CreateInstance(type)!;
        var table = SerializedFields.For(type);
        // The short form follows field order: for a struct of three floats, [1, 2] sets the first
        // two and leaves the third as created, while four numbers fail.
        if (value.ValueKind == JsonValueKind.Array && type.IsValueType && AllNumbers(table))
        {
            if (value.GetArrayLength() > table.Fields.Count)
            {
                throw Fail(where, $"a {type.Name} has {table.Fields.Count} values, not {value.GetArrayLength()}");
            }
            var index = 0;
            foreach (var item in value.EnumerateArray())
            {
                var field = table.Fields[index];
                field.SetValue(record, ReadNumber(item, field.FieldType, $"{where}[{index}]"));
                index++;
            }
            return record;
        }
        if (value.ValueKind != JsonValueKind.Object)
        {
            throw Fail(where, $"expected an object for a {type.Name}");
        }
        SetFields(record, value, where);
        return record;
    }

    /// <summary>
    /// Accepts two shapes, and "ref" is tried first, so it decides when an object has both members.
    /// Null never arrives here, because Read has already answered it.
    /// </summary>
    private object ReadReference(JsonElement value, Type type, string where)
    {
        if (value.ValueKind == JsonValueKind.Object && value.TryGetProperty("ref", out var id))
        {
            // An id that is not a whole 64-bit number fails in the same way as one that names
            // nothing in the document.
            if (id.ValueKind != JsonValueKind.Number || !id.TryGetInt64(out var localId) || !localObjects.TryGetValue(localId, out var target))
            {
                throw Fail(where, $"\"ref\" {id} is not the id of an object or component of this document");
            }
            // A reference to an object where a component is wanted means that object's component of the type.
            if (!type.IsInstanceOfType(target) && target is SceneObject sceneObject && typeof(Component).IsAssignableFrom(type))
            {
                target = sceneObject.GetComponent(type)
                    ?? throw Fail(where, $"object {localId} ('{sceneObject.Name}') has no {type.Name}");
            }
            return type.IsInstanceOfType(target)
                ? target
                : throw Fail(where, $"\"ref\" {localId} is a {target.GetType().Name}, not a {type.Name}");
        }
        if (value.ValueKind == JsonValueKind.Object && value.TryGetProperty("asset", out var address))
        {
            if (address.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(address.GetString()))
            {
                throw Fail(where, "\"asset\" must be an address");
            }
            return assets.Resolve(address.GetString()!, type)
                ?? throw Fail(where, $"no {type.Name} at the address \"{address.GetString()}\"");
        }
        throw Fail(where, $"expected null, {{\"ref\": id}} or {{\"asset\": address}} for a {type.Name}");
    }

    private object ReadEnum(JsonElement value, Type type, string where)
    {
        if (value.ValueKind == JsonValueKind.String)
        {
            // Enum.TryParse also accepts digits in a string, such as "2"; the int.TryParse test
            // turns those away, so a number has to be written as a JSON number. Names must match
            // in case, and a comma-separated list such as "A, B" is combined into one value.
            return Enum.TryParse(type, value.GetString(), ignoreCase: false, out var parsed) && !int.TryParse(value.GetString(), out _)
                ? parsed!
                : throw Fail(where, $"\"{value.GetString()}\" is not a {type.Name} ({string.Join(", ", Enum.GetNames(type))})");
        }
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out var number))
        {
            // ToObject does not ask for a named member, so combined flags can be given as one
            // number.
            return Enum.ToObject(type, number);
        }
        throw Fail(where, $"expected a {type.Name} name or number");
    }

    private object ReadNumber(JsonElement value, Type type, string where)
    {
        if (value.ValueKind != JsonValueKind.Number)
        {
            throw Fail(where, $"expected a number for a {type.Name}");
        }
        switch (Type.GetTypeCode(type))
        {
            case TypeCode.Single:
                return ContentJson.TryGetFloat(value, out var single) ? single : throw OutOfRange(value, type, where);
            case TypeCode.Double:
                return value.GetDouble();
            case TypeCode.Decimal:
                return value.TryGetDecimal(out var fixedPoint) ? fixedPoint : throw OutOfRange(value, type, where);
            // A char field reaches this switch because char is a primitive type; bool has been
            // handled in Read.
            case TypeCode.Char or TypeCode.Boolean:
                throw Fail(where, $"a {type.Name} cannot be read from a number");
        }
        // Whole numbers go through decimal because it holds every 64-bit integer exactly, which a
        // double does not. 3.0 passes and 2.5 fails; the test has to come first, since the
        // conversion below would round a fraction.
        if (!value.TryGetDecimal(out var number) || number != decimal.Truncate(number))
        {
            throw Fail(where, $"{value.GetRawText()} is not a whole number");
        }
        try
        {
            // The conversion checks the range of the target type: 300 for a byte overflows and is
            // reported as out of range.
            return Convert.ChangeType(number, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            throw OutOfRange(value, type, where);
        }
    }

    private AssetLoadException OutOfRange(JsonElement value, Type type, string where) =>
        Fail(where, $"{value.GetRawText()} is out of range for a {type.Name}");

    /// <summary>
    /// Decides whether the array form is open to a struct. Decimal, enum and nested struct fields
    /// are not primitive and rule it out, as do bool and char. With no fields the answer is false,
    /// so an array is then refused as not being an object.
    /// </summary>
    private static bool AllNumbers(FieldTable table)
    {
        foreach (var field in table.Fields)
        {
            if (!field.FieldType.IsPrimitive || field.FieldType == typeof(bool) || field.FieldType == typeof(char))
            {
                return false;
            }
        }
        return table.Fields.Count > 0;
    }

    private AssetLoadException Fail(string where, string problem) => new(file, $"{where}: {problem}");
}
