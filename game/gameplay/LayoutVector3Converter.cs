/*
 * Converts a vector to and from JSON through LayoutComponents, which matches member names to float
 * slots.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Gameplay;

/// <summary>A vector as {"X", "Y", "Z"}; a missing component stays 0.</summary>
public sealed class LayoutVector3Converter : JsonConverter<Vector3>
{
    private static readonly string[] Names = ["X", "Y", "Z"];

    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        Span<float> c = stackalloc float[3];
        c.Clear();
        // Members may come in any order and a repeated one overwrites its slot: {"Y": 2, "Y": 5}
        // gives (0, 5, 0).
        LayoutComponents.Read(ref reader, Names, c, "vector");
        return new Vector3(c[0], c[1], c[2]);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) =>
        LayoutComponents.Write(writer, Names, [value.X, value.Y, value.Z]);
}
