/*
 * Turns an object's stored fields into JSON by reflection. WriteFields emits one object with a
 * member per field from StoredFields, and WriteValue picks the form of each value, calling back
 * into WriteFields for structs and classes. GraphDocument.Write and JsonSerializer.Serialize enter
 * through WriteFields; they own the writer and dispose it before they read the buffer.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Weftspan;

// Writing stored fields and values as JSON.
public static partial class FieldStore
{
    public static void WriteFields(Utf8JsonWriter writer, object target)
    {
        ArgumentNullException.ThrowIfNull(writer);
        ArgumentNullException.ThrowIfNull(target);
        (target as Host.ISerializationHooks)?.OnBeforeSave();
        writer.WriteStartObject();
        // Base-class fields come first. The save hook has already run, so values it changes are
        // the ones written.
        foreach (var field in StoredFields(target.GetType()))
        {
            writer.WritePropertyName(field.Name);
            WriteValue(writer, field.FieldType, field.GetValue(target));
        }
        writer.WriteEndObject();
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
            // A stored field gets here only with an integer, as IsStorable bars char and native
            // integers. Decimal holds even the largest ulong, 18446744073709551615, exactly.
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
            // The cast to IDictionary makes the loop yield DictionaryEntry rather than
            // KeyValuePair.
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

        // No subclass can stand in for such a type, so the declared type is enough and no class
        // name is stored.
        if (type.IsValueType || type.IsSealed)
        {
            WriteFields(writer, value);
            return;
        }

        // The value may be of a subclass of the declared type, so its runtime class is named
        // beside its fields: {"type": name, "fields": {...}}.
        writer.WriteStartObject();
        writer.WriteString(TypeMember, GraphTypes.NameOf(value.GetType()));
        writer.WritePropertyName(FieldsMember);
        WriteFields(writer, value);
        writer.WriteEndObject();
    }

    /// <summary>
    /// Rows are the outer array: a 2 by 3 grid gives [[a,b,c],[d,e,f]], and one without rows gives
    /// [].
    /// </summary>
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

    /// <summary>
    /// JSON numbers cannot express NaN or infinity and WriteNumberValue throws on them, so they
    /// become text such as "NaN".
    /// </summary>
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

    /// <summary>
    /// Staying in single precision writes 0.1f as 0.1; widened to double it would come out as
    /// 0.10000000149011612.
    /// </summary>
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
