using System.Text.Json;

namespace Game.Gameplay;

/// <summary>Reads and writes an object of named float components, such as a vector's "X", "Y", "Z".</summary>
internal static class LayoutComponents
{
    /// <summary>Fills <paramref name="values"/> by the position of each member's name in <paramref name="names"/>; other members are skipped, as they are in records.</summary>
    public static void Read(ref Utf8JsonReader reader, ReadOnlySpan<string> names, scoped Span<float> values, string kind)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException($"A {kind} must be an object with the members {string.Join(", ", names.ToArray())}, not {reader.TokenType}.");
        }

        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var name = reader.GetString();
            reader.Read();
            var index = name is null ? -1 : names.IndexOf(name);
            if (index < 0)
            {
                reader.Skip();
                continue;
            }

            if (reader.TokenType != JsonTokenType.Number)
            {
                throw new JsonException($"The {kind} member \"{name}\" must be a number, not {reader.TokenType}.");
            }

            values[index] = reader.GetSingle();
        }
    }

    /// <summary>Writes <paramref name="values"/> as an object, each under the name at its position in <paramref name="names"/>.</summary>
    public static void Write(Utf8JsonWriter writer, ReadOnlySpan<string> names, ReadOnlySpan<float> values)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.WriteStartObject();
        for (var i = 0; i < names.Length; i++)
        {
            writer.WriteNumber(names[i], values[i]);
        }

        writer.WriteEndObject();
    }
}
