using System.Buffers.Binary;

namespace Host.Desktop;

/// <summary>
/// Turns one face of a TrueType collection (.ttc) into a single font file in memory. The native
/// font loader reads only single fonts and silently falls back to its built-in font otherwise.
/// </summary>
public static class TrueTypeCollection
{
    private const uint CollectionTag = 0x74746366; // "ttcf"
    private const int TableDirectoryHeader = 12;
    private const int TableRecordSize = 16;

    /// <summary>True when the bytes start with the collection tag.</summary>
    public static bool IsCollection(ReadOnlySpan<byte> font) =>
        font.Length >= 4 && BinaryPrimitives.ReadUInt32BigEndian(font) == CollectionTag;

    /// <summary>Number of faces in a collection; 1 for a single font.</summary>
    public static int FaceCount(ReadOnlySpan<byte> font)
    {
        if (!IsCollection(font))
        {
            return 1;
        }

        Require(font.Length >= 12, "the collection header is cut short");
        uint count = BinaryPrimitives.ReadUInt32BigEndian(font[8..]);
        Require(count > 0 && count <= (uint)(font.Length - 12) / 4, $"the collection claims {count} faces");
        return (int)count;
    }

    /// <summary>
    /// A single font holding face <paramref name="faceIndex"/>. Table offsets inside a collection
    /// count from the start of the file, so copying the face's table directory over the start of a
    /// copy of the file gives a valid font without moving any table.
    /// </summary>
    public static byte[] ExtractFace(ReadOnlySpan<byte> font, int faceIndex)
    {
        int faces = FaceCount(font);
        if (faceIndex < 0 || faceIndex >= faces)
        {
            throw new ArgumentOutOfRangeException(nameof(faceIndex), faceIndex, $"The font has {faces} face(s).");
        }

        if (!IsCollection(font))
        {
            return font.ToArray();
        }

        uint faceOffset = BinaryPrimitives.ReadUInt32BigEndian(font[(12 + (4 * faceIndex))..]);
        Require(faceOffset <= (uint)(font.Length - TableDirectoryHeader), $"face {faceIndex} starts past the end of the file");
        ReadOnlySpan<byte> face = font[(int)faceOffset..];
        int tableCount = BinaryPrimitives.ReadUInt16BigEndian(face[4..]);
        int directoryLength = TableDirectoryHeader + (TableRecordSize * tableCount);
        Require(tableCount > 0 && directoryLength <= face.Length, $"face {faceIndex} has a cut-short table directory");

        for (int i = 0; i < tableCount; i++)
        {
            ReadOnlySpan<byte> record = face.Slice(TableDirectoryHeader + (TableRecordSize * i), TableRecordSize);
            ulong offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            ulong length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            // The copied directory overwrites the first bytes of the file; no table may live there.
            Require(offset >= (ulong)directoryLength && offset + length <= (ulong)font.Length,
                $"table {i} of face {faceIndex} lies outside the file");
        }

        byte[] single = font.ToArray();
        face[..directoryLength].CopyTo(single);
        return single;
    }

    private static void Require(bool condition, string what)
    {
        if (!condition)
        {
            throw new InvalidDataException($"Not a valid TrueType collection: {what}.");
        }
    }
}
