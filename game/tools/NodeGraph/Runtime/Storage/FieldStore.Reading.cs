/*
 * Turns parsed JSON into typed objects by walking declared types and JSON together. ReadFields
 * fills one object and calls Read for its fields; Read picks a reader by declared type and
 * recurses into collections, grids and nested objects, which lead back to ReadFields. The document
 * travels along for its value count, nullability and failures, the path to name the place. A null
 * from Read means either a stored null or a class that was left out, and callers have to tell the
 * two apart.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using StoredJson = System.Text.Json.JsonElement;

namespace Weftspan;

// Reading stored fields and values back from a parsed document. Every value must be of the kind
// its field declares, numbers within the field's range, enumerations one of their values, grids
// rectangular and stored counts within what the document holds; a null goes only into a field
// declared to take none. Anything else fails naming the place in the document.
public static partial class FieldStore
{
    // Members absent from the JSON leave their fields as they are.
    internal static void ReadFields(StoredJson fields, object target, StoredDocument document, JsonPath path)
    {
        ArgumentNullException.ThrowIfNull(target);
        var here = path.ToString();
        if (fields.ValueKind != JsonValueKind.Object)
        {
            throw document.Fail(path, $"must hold the fields of {target.GetType()} as an object, not {Kind(fields)}");
        }

        // The class drives the loop, so JSON members that match no stored field are passed over
        // without an error.
        foreach (var field in StoredFields(target.GetType()))
        {
            if (!fields.TryGetProperty(field.Name, out var member))
            {
                continue;
            }

            var at = JsonPath.Member(here, field.Name);
            var nullability = document.NullabilityOf(field);
            var value = Read(member, field.FieldType, nullability, document, at);
            // Read has already refused a stored null that the field cannot take. A null that still
            // arrives for such a field therefore comes from ReadPolymorphic, which is why the
            // message speaks of a class.
            if (value is null && !TakesNone(field.FieldType, nullability))
            {
                throw document.Fail(at, $"names no class of this program that is a {field.FieldType}");
            }
            // The magnitude counts, so in a document of 3 values both 5 and -5 fail while 3
            // passes. The test comes before the field is set, so the target does not receive the
            // refused number.
            if (field.IsDefined(typeof(BoundedByDocumentAttribute)) && Math.Abs(System.Convert.ToDouble(value, CultureInfo.InvariantCulture)) > document.Values)
            {
                throw document.Fail(at, $"is {value}, more than the {document.Values} values this document holds");
            }
            field.SetValue(target, value);
        }

        // The hook runs once the fields are in place, because it may derive state from them;
        // nested objects have had theirs by then. Its InvalidDataException knows no place in the
        // document, so it is raised again with the path. Other exceptions pass through unchanged.
        try
        {
            (target as Host.ISerializationHooks)?.OnAfterLoad();
        }
        catch (InvalidDataException e)
        {
            throw document.Fail(path, e.Message.TrimEnd('.'));
        }
    }

    // A value stored as JSON text inside another document (the older forms).
    internal static object? ReadJsonText(string json, Type type, string name)
    {
        // The text counts as a document of its own: paths start at its root, and bounded numbers
        // are measured against its values, not those of the outer document. Without nullability
        // information a null is accepted for a string or class, but refused for a plain struct or
        // a collection.
        using var document = GraphJson.Parse(json, name);
        return Read(document.Root, type, nullability: null, document, JsonPath.Root);
    }

    // A number or bool stored as its invariant text; none when the text is not one.
    internal static object? ParsePrimitive(string text, Type type)
    {
        if (type == typeof(bool))
        {
            return bool.TryParse(text, out var b) ? b : null;
        }
        if (type == typeof(float) || type == typeof(double))
        {
            if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d))
            {
                return null;
            }
            // A finite number too large for a float gives none instead of becoming infinity: 1e39
            // is refused for float and kept for double. Infinity and NaN pass. The cast to object
            // stops the conditional from widening the float back to double.
            return type == typeof(double) ? d : double.IsFinite(d) && Math.Abs(d) > float.MaxValue ? null : (object)(float)d;
        }
        // Decimal holds 64-bit integers exactly, so one parse serves the integer types and
        // ChangeType checks the range: 300 for a byte overflows and gives none. The integer style
        // refuses a decimal point, so "3.0" gives none too.
        if (!decimal.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
        {
            return null;
        }

        try
        {
            return System.Convert.ChangeType(number, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            return null;
        }
    }

    /// <summary>
    /// Chooses the reader by the declared type and then demands matching JSON. The order of the
    /// tests counts: bool, float and double are primitives too and must be caught before the
    /// integer branch, and collections before the class branches, which would read them as objects
    /// with fields.
    /// </summary>
    private static object? Read(StoredJson element, Type declared, NullabilityInfo? nullability, StoredDocument document, JsonPath path)
    {
        // An int? is read as an int, but the null test below still needs the declared type, since
        // the wrapper is what permits a null.
        var type = Nullable.GetUnderlyingType(declared) ?? declared;
        if (element.ValueKind == JsonValueKind.Null)
        {
            return TakesNone(declared, nullability) ? null : throw document.Fail(path, $"must be {Describe(type)}, not null");
        }

        if (type == typeof(string))
        {
            return element.ValueKind == JsonValueKind.String ? element.GetString() : throw WrongKind(element, type, document, path);
        }
        if (type == typeof(bool))
        {
            return element.ValueKind is JsonValueKind.True or JsonValueKind.False ? element.GetBoolean() : throw WrongKind(element, type, document, path);
        }
        if (type == typeof(float) || type == typeof(double))
        {
            return ReadFloating(element, type, document, path);
        }
        if (type.IsEnum)
        {
            var number = ReadInteger(element, Enum.GetUnderlyingType(type), document, path);
            var value = Enum.ToObject(type, number);
            // Without the flags attribute a number must be a declared value: 2 fails for
            // SliderMode, which has 0 and 1. A flags enumeration takes any number its underlying
            // type can hold, since combinations need not be declared.
            return type.IsDefined(typeof(FlagsAttribute)) || Enum.IsDefined(type, value) ? value : throw document.Fail(path, $"is {number}, which is no {type}");
        }
        if (type.IsPrimitive)
        {
            return ReadInteger(element, type, document, path);
        }

        if (type.IsArray && type.GetArrayRank() == 2)
        {
            return ReadGrid(element, type.GetElementType()!, nullability?.ElementType, document, path);
        }

        if (DictionaryValueType(type) is { } valueType)
        {
            var map = (IDictionary)Activator.CreateInstance(type)!;
            var here = path.ToString();
            foreach (var member in Members(element, type, document, path))
            {
                var at = JsonPath.Member(here, member.Name);
                var valueNullability = nullability?.GenericTypeArguments[1];
                var value = Read(member.Value, valueType, valueNullability, document, at);
                // A left-out class cannot be dropped here as in a list: the entry fails if the
                // value type takes no null, and otherwise stays under its key with null.
                if (value is null && !TakesNone(valueType, valueNullability))
                {
                    throw document.Fail(at, $"names no class of this program that is a {valueType}");
                }
                // The indexer overwrites, so of two members with the same name the later one would
                // win.
                map[member.Name] = value;
            }
            return map;
        }

        if (ElementType(type) is { } elementType)
        {
            // Reflection reports an array's item nullability as its element type, but that of a
            // generic collection as its first type argument.
            return ReadSequence(element, type, elementType, type.IsArray ? nullability?.ElementType : nullability?.GenericTypeArguments[0], document, path);
        }

        if (element.ValueKind != JsonValueKind.Object)
        {
            throw WrongKind(element, type, document, path);
        }
        // A struct or sealed class can have no subclass, so its fields are stored directly. Any
        // other class goes to ReadPolymorphic, which expects the class name and the fields as
        // separate members.
        if (type.IsValueType || type.IsSealed)
        {
            // Held as object, so a struct stays in one box that ReadFields fills by reflection;
            // unboxing it first would fill a copy and lose the values.
            var target = Activator.CreateInstance(type, nonPublic: true)!;
            ReadFields(element, target, document, path);
            return target;
        }

        return ReadPolymorphic(element, type, document, path);
    }

    // Unknown classes are logged and left out (none), so one bad entry of a list does not lose
    // the whole document.
    private static object? ReadPolymorphic(StoredJson element, Type declared, StoredDocument document, JsonPath path)
    {
        var here = path.ToString();
        string? name = null;
        if (element.TryGetProperty(TypeMember, out var typeName))
        {
            name = typeName.ValueKind == JsonValueKind.String ? typeName.GetString() : throw WrongKind(typeName, typeof(string), document, JsonPath.Member(here, TypeMember));
        }

        var type = GraphTypes.FindType(name);
        // The document chooses the class name, so all these tests come before anything is created.
        // The class must fit the declared type, or storing the object would fail later, and needs
        // a parameterless constructor, public or not, for CreateInstance. A struct that declares
        // no such constructor is refused as well, as reflection finds none.
        if (type is null || !declared.IsAssignableFrom(type) || type.IsAbstract || type.ContainsGenericParameters || !GraphTypes.IsProgramType(type)
            || type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is null)
        {
            Host.Log.Error($"{document.FileName}: {here} names the class \"{name}\", which is not a {declared} of this program; it is left out.");
            return null;
        }

        var target = Activator.CreateInstance(type, nonPublic: true)!;
        // Without this member the object keeps what its constructor set, and the load hook, which
        // ReadFields calls, does not run.
        if (element.TryGetProperty(FieldsMember, out var fields))
        {
            ReadFields(fields, target, document, JsonPath.Member(here, FieldsMember));
        }
        return target;
    }

    private static object ReadSequence(StoredJson element, Type type, Type elementType, NullabilityInfo? elementNullability, StoredDocument document, JsonPath path)
    {
        // Collected first because an array needs its final length, and left-out items can make
        // that smaller than the JSON list.
        var items = new List<object?>();
        var here = path.ToString();
        var index = 0;
        foreach (var item in Items(element, type, document, path))
        {
            var value = Read(item, elementType, elementNullability, document, JsonPath.Item(here, index++));
            // Keeps a stored null but drops an item whose class was left out: a known object, an
            // unknown class and a null give two items, the object and null. The index still counts
            // the dropped item, so later paths match the document.
            if (value is not null || item.ValueKind == JsonValueKind.Null)
            {
                items.Add(value);
            }
        }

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

        // A collection without the non-generic IList, as HashSet<T> is, gets filled through its
        // public Add for the element type, found by reflection.
        var add = type.GetMethod("Add", [elementType])!;
        foreach (var item in items)
        {
            add.Invoke(sequence, [item]);
        }
        return sequence;
    }

    // A grid is stored row by row; its rows must be equally long, so it holds no more cells than
    // the document gives values for.
    private static Array ReadGrid(StoredJson element, Type elementType, NullabilityInfo? elementNullability, StoredDocument document, JsonPath path)
    {
        var here = path.ToString();
        // Copied to an array because the rows are walked twice: the first pass checks the shape,
        // which must be known before the grid is created, and the second fills it. The array type
        // built here serves only the failure message.
        var rows = Items(element, elementType.MakeArrayType(2), document, path).ToArray();
        var columns = 0;
        for (var row = 0; row < rows.Length; row++)
        {
            var at = JsonPath.Item(here, row);
            if (rows[row].ValueKind != JsonValueKind.Array)
            {
                throw document.Fail(at, $"must be a row of values ({elementType}), not {Kind(rows[row])}");
            }

            var length = rows[row].GetArrayLength();
            // The first row sets the width: [[1, 2], [3]] fails at the second row. No rows at all
            // give a grid of 0 by 0.
            if (row == 0)
            {
                columns = length;
            }
            else if (length != columns)
            {
                throw document.Fail(at, $"holds {length} values where the first row holds {columns}; a grid's rows are equally long");
            }
        }

        // The first index is the row, the second the column: [[1, 2, 3], [4, 5, 6]] becomes a 2 by
        // 3 grid with 6 at [1, 2].
        var grid = Array.CreateInstance(elementType, rows.Length, columns);
        for (var row = 0; row < rows.Length; row++)
        {
            var rowPath = JsonPath.Item(here, row).ToString();
            var column = 0;
            foreach (var cell in rows[row].EnumerateArray())
            {
                // A cell whose class was left out stays null in its place; dropping it as a list
                // does would shift the rest of the row.
                grid.SetValue(Read(cell, elementType, elementNullability, document, JsonPath.Item(rowPath, column)), row, column);
                column++;
            }
        }
        return grid;
    }

    /// <summary>
    /// Returns a boxed float or double that matches the field exactly, because setting a field by
    /// reflection does not narrow a double to a float.
    /// </summary>
    private static object ReadFloating(StoredJson element, Type type, StoredDocument document, JsonPath path)
    {
        double value;
        if (element.ValueKind == JsonValueKind.String)
        {
            // Only the values a number cannot spell are stored as text.
            value = element.GetString() switch
            {
                "NaN" => double.NaN,
                "Infinity" => double.PositiveInfinity,
                "-Infinity" => double.NegativeInfinity,
                var text => throw document.Fail(path, $"is \"{text}\", which is no {type}"),
            };
        }
        else if (element.ValueKind != JsonValueKind.Number)
        {
            throw WrongKind(element, type, document, path);
        }
        else if (!element.TryGetDouble(out value) || !double.IsFinite(value) || (type == typeof(float) && Math.Abs(value) > float.MaxValue))
        {
            throw document.Fail(path, $"is {element.GetRawText()}, beyond the range of a {type}");
        }

        // The cast to object keeps the conditional from turning both arms into double, which would
        // box the wrong type for a float field.
        return type == typeof(float) ? (object)(float)value : value;
    }

    private static object ReadInteger(StoredJson element, Type type, StoredDocument document, JsonPath path)
    {
        if (element.ValueKind != JsonValueKind.Number)
        {
            throw WrongKind(element, type, document, path);
        }

        // Read as decimal because a double cannot hold all 64-bit integers exactly. 3.0 passes as
        // 3, while 2.5 fails here; ChangeType below would silently round it to 2.
        if (!element.TryGetDecimal(out var number) || number != decimal.Truncate(number))
        {
            throw document.Fail(path, $"is {element.GetRawText()}, which is no {type}");
        }

        try
        {
            // The range check is ChangeType's own: -1 for a uint or 300 for a byte overflows and
            // is reported with its place.
            return System.Convert.ChangeType(number, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            throw document.Fail(path, $"is {element.GetRawText()}, beyond the range of a {type}");
        }
    }

    private static StoredJson.ArrayEnumerator Items(StoredJson element, Type type, StoredDocument document, JsonPath path) =>
        element.ValueKind == JsonValueKind.Array ? element.EnumerateArray() : throw WrongKind(element, type, document, path);

    private static StoredJson.ObjectEnumerator Members(StoredJson element, Type type, StoredDocument document, JsonPath path) =>
        element.ValueKind == JsonValueKind.Object ? element.EnumerateObject() : throw WrongKind(element, type, document, path);

    // Collections never take none: the runtime walks them without asking.
    private static bool TakesNone(Type declared, NullabilityInfo? nullability)
    {
        if (Nullable.GetUnderlyingType(declared) is not null)
        {
            return true;
        }
        // A plain value type takes no null, and a collection takes one only when its declaration
        // says so: List<int>? does, List<int> does not, and neither does a collection without
        // nullability information.
        if (declared.IsValueType || declared.IsArray || DictionaryValueType(declared) is not null || ElementType(declared) is not null)
        {
            return nullability?.ReadState == NullabilityState.Nullable && !declared.IsValueType;
        }
        // Strings and classes lean the other way: they refuse null only when declared not null, so
        // one from code without annotations accepts it.
        return nullability?.ReadState != NullabilityState.NotNull;
    }

    /// <summary>
    /// Describe words what the field wanted and Kind what the JSON holds, giving for example "must
    /// be text, not a number".
    /// </summary>
    private static InvalidDataException WrongKind(StoredJson element, Type type, StoredDocument document, JsonPath path) =>
        document.Fail(path, $"must be {Describe(type)}, not {Kind(element)}");

    private static string Describe(Type type) =>
        type == typeof(string) ? "text"
        : type == typeof(bool) ? "true or false"
        : type.IsPrimitive || type.IsEnum ? $"a number ({type})"
        : type.IsArray || ElementType(type) is not null ? $"a list ({type})"
        : $"a {type}";

    private static string Kind(StoredJson element) => element.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => "text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        _ => "null",
    };
}
