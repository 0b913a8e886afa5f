using System.Buffers.Binary;

namespace Host.Assets;

/// <summary>The image size from a PNG file's header; the pixels stay encoded for the backend to decode.</summary>
public static class PngHeader
{
    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>Reads width and height from the IHDR chunk; returns the problem in words, or null when the header is sound.</summary>
    public static string? TryRead(ReadOnlySpan<byte> file, out int width, out int height)
    {
        width = 0;
        height = 0;
        // Signature (8), chunk length (4), chunk type (4), width (4), height (4).
        if (file.Length < 24)
        {
            return $"too short for a PNG header ({file.Length} bytes)";
        }
        if (!file[..8].SequenceEqual(Signature))
        {
            return "not a PNG file (bad signature)";
        }
        if (!file.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            return "the first chunk is not IHDR";
        }
        var w = BinaryPrimitives.ReadUInt32BigEndian(file.Slice(16, 4));
        var h = BinaryPrimitives.ReadUInt32BigEndian(file.Slice(20, 4));
        if (w == 0 || h == 0 || w > int.MaxValue || h > int.MaxValue)
        {
            return $"invalid image size {w}x{h}";
        }
        width = (int)w;
        height = (int)h;
        return null;
    }
}
