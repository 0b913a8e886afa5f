/*
 * Carries one value between its live form and a stored pair of type name and text. Before a save
 * the value takes one of three routes: invariant text for primitives, quoted text for strings,
 * JSON for storable structs. After a load the type name is resolved first and decides which route
 * runs backwards. The save and load hooks forward to the two public methods.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Host;

namespace Weftspan;

// A parameter value in the older stored form: type name, text and the value read back from it.
// Numbers, bools, texts and storable structs are read; no other named type is ever created. A
// value that its text does not give fails with InvalidDataException.
[Serializable]
public sealed class SerializableObject : ISerializationHooks
{
    public string? serializedType;
    public string? serializedName;
    public string? serializedValue;
    [NonSerialized] public object? value;

    public SerializableObject()
    {
    }

    /// <summary>
    /// The caller names the type because a null value has none; a save with a value present
    /// replaces it by the value's runtime type.
    /// </summary>
    public SerializableObject(object? value, Type type, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(type);
        this.value = value;
        serializedName = name;
        serializedType = GraphTypes.NameOf(type);
    }

    public void OnAfterDeserialize()
    {
        if (string.IsNullOrEmpty(serializedType))
        {
            Log.Error("Can't deserialize the object from null type");
            return;
        }

        var type = GraphTypes.FindType(serializedType);
        if (type is null || !CanRead(type))
        {
            Log.Error("Can't deserialize type " + serializedType);
            return;
        }

        if (type.IsPrimitive)
        {
            // Empty text gives the type's default, such as 0 or false. A failure raised here
            // during a load is caught by FieldStore.ReadFields, which adds the place in the
            // document.
            value = string.IsNullOrEmpty(serializedValue) ? Activator.CreateInstance(type)
                : FieldStore.ParsePrimitive(serializedValue, type) ?? throw new InvalidDataException($"holds \"{serializedValue}\" as its value, which is no {type}");
        }
        else if (type == typeof(string))
        {
            // Cuts the first and last character, the quotes put on by the save, then turns \" back
            // into a quote. Text of fewer than two characters gives an empty string.
            value = serializedValue is { Length: > 1 } text ? text[1..^1].Replace("\\\"", "\"", StringComparison.Ordinal) : string.Empty;
        }
        else if (!string.IsNullOrEmpty(serializedValue))
        {
            value = FieldStore.ReadJsonText(serializedValue, type, "the stored value");
        }
    }

    public void OnBeforeSerialize()
    {
        // Type name and text stay as they are, so an entry that could not be read after loading is
        // saved back unchanged.
        if (value is null)
        {
            return;
        }

        var type = value.GetType();
        serializedType = GraphTypes.NameOf(type);
        if (type.IsPrimitive)
        {
            serializedValue = Convert.ToString(value, CultureInfo.InvariantCulture);
        }
        else if (value is string text)
        {
            serializedValue = "\"" + text.Replace("\"", "\\\"", StringComparison.Ordinal) + "\"";
        }
        else if (CanRead(type))
        {
            using var buffer = new MemoryStream();
            // This inner block has to end before the buffer is read: disposing the writer flushes
            // its last bytes into the buffer.
            using (var writer = new Utf8JsonWriter(buffer))
            {
                FieldStore.WriteValue(writer, type, value);
            }
            serializedValue = Encoding.UTF8.GetString(buffer.ToArray());
        }
        else
        {
            Log.Error("Can't serialize type " + type);
        }
    }

    void ISerializationHooks.OnBeforeSave() => OnBeforeSerialize();

    void ISerializationHooks.OnAfterLoad() => OnAfterDeserialize();

    private static bool CanRead(Type type) => (type.IsValueType || type == typeof(string)) && FieldStore.IsStorable(type);
}
