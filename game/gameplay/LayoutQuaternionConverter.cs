/*
 * Converts a rotation to and from JSON by handing LayoutComponents a name table and a span of
 * floats in the same order.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Gameplay;

/// <summary>A rotation as {"X", "Y", "Z", "W"}; a missing component stays 0.</summary>
public sealed class LayoutQuaternionConverter : JsonConverter<Quaternion>
{
    /// <summary>
    /// Position here is the slot in the span: index 3 is W when reading and writing alike.
    /// </summary>
    private static readonly string[] Names = ["X", "Y", "Z", "W"];

    public override Quaternion Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        Span<float> c = stackalloc float[4];
        // Absent members leave their slot untouched, so {"W": 1} gives (0, 0, 0, 1) only after
        // this clear.
        c.Clear();
        LayoutComponents.Read(ref reader, Names, c, "rotation");
        return new Quaternion(c[0], c[1], c[2], c[3]);
    }

    public override void Write(Utf8JsonWriter writer, Quaternion value, JsonSerializerOptions options) =>
        LayoutComponents.Write(writer, Names, [value.X, value.Y, value.Z, value.W]);
}
