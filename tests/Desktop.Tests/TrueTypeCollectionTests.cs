/*
 * Checks that one face can be cut out of a TrueType collection as a font of its own. The good
 * cases read the installed font at FontAtlas.DefaultFontPath, so they need that file on the
 * machine; the damaged cases use 64-byte arrays built by Collection. Expected offsets are worked
 * out here from the raw big-endian header fields, so the extraction is checked against the file
 * format and not against itself.
 */
using System.Buffers.Binary;
using Host.Desktop;

namespace Desktop.Tests;

public class TrueTypeCollectionTests
{
    private const string FontPath = FontAtlas.DefaultFontPath;

    [Fact]
    public void Face_zero_of_the_installed_collection_becomes_a_single_font_with_the_same_tables()
    {
        byte[] file = File.ReadAllBytes(FontPath);
        Assert.True(TrueTypeCollection.IsCollection(file));
        // The tag, version and face count take four bytes each, so the offset of face 0 is at byte
        // 12.
        uint faceOffset = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(12));

        byte[] single = TrueTypeCollection.ExtractFace(file, 0);

        Assert.False(TrueTypeCollection.IsCollection(single));
        Assert.Equal(0x00010000u, BinaryPrimitives.ReadUInt32BigEndian(single));
        int tables = BinaryPrimitives.ReadUInt16BigEndian(single.AsSpan(4));
        // A font starts with a 12-byte header and one 16-byte record per table: 10 tables give a
        // directory of 172 bytes.
        int directory = 12 + (16 * tables);
        Assert.Equal(file.AsSpan((int)faceOffset, directory).ToArray(), single.AsSpan(0, directory).ToArray());
        // Past the directory, every byte keeps its position from the collection. Table offsets
        // count from the start of the file, so the records copied unchanged still point at the
        // right data.
        Assert.Equal(file.AsSpan(directory).ToArray(), single.AsSpan(directory).ToArray());
        Assert.Contains(TableTags(single), tag => tag == "cmap");
        Assert.Contains(TableTags(single), tag => tag == "glyf");
    }

    [Fact]
    public void A_single_font_is_returned_as_it_is()
    {
        byte[] single = TrueTypeCollection.ExtractFace(File.ReadAllBytes(FontPath), 0);

        Assert.Equal(1, TrueTypeCollection.FaceCount(single));
        Assert.Equal(single, TrueTypeCollection.ExtractFace(single, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => TrueTypeCollection.ExtractFace(single, 1));
    }

    [Fact]
    public void A_face_index_past_the_collection_is_refused()
    {
        byte[] file = File.ReadAllBytes(FontPath);
        // Faces count from zero, so the count itself is the first index out of range.
        int faces = TrueTypeCollection.FaceCount(file);

        Assert.Throws<ArgumentOutOfRangeException>(() => TrueTypeCollection.ExtractFace(file, faces));
        Assert.Throws<ArgumentOutOfRangeException>(() => TrueTypeCollection.ExtractFace(file, -1));
    }

    /// <summary>
    /// Each case breaks one thing: 10 bytes end inside the face count; 1000 faces need 4012 bytes
    /// of header where 64 exist; offset 4 lies in the first 28 bytes, which the copied one-table
    /// directory takes (12 + 16).
    /// </summary>
    public static TheoryData<string, byte[]> Damaged => new()
    {
        { "header cut short", Collection(faceCount: 1)[..10] },
        { "more faces than the file holds", Collection(faceCount: 1000) },
        { "face offset past the end", Collection(faceCount: 1, faceOffset: 10_000) },
        { "table inside the copied directory", Collection(faceCount: 1, tableOffset: 4) },
        { "table past the end", Collection(faceCount: 1, tableOffset: 40, tableLength: 10_000) },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_collection_is_reported_as_invalid_data(string damage, byte[] file)
    {
        var error = Assert.Throws<InvalidDataException>(() => TrueTypeCollection.ExtractFace(file, 0));
        Assert.StartsWith("Not a valid TrueType collection", error.Message, StringComparison.Ordinal);
        Assert.NotEmpty(damage);
    }

    /// <summary>A one-table collection: header, one face directory at 16, then table data.</summary>
    private static byte[] Collection(uint faceCount, uint faceOffset = 16, uint tableOffset = 44, uint tableLength = 4)
    {
        byte[] file = new byte[64];
        "ttcf"u8.CopyTo(file);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(8), faceCount);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(12), faceOffset);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(16), 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(20), 1);
        "cmap"u8.CopyTo(file.AsSpan(28));
        // The record starts at 28 with its tag; the checksum at 32 stays zero, then come offset
        // and length.
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(36), tableOffset);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(40), tableLength);
        return file;
    }

    private static List<string> TableTags(byte[] font)
    {
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        var tags = new List<string>();
        for (int i = 0; i < tables; i++)
        {
            // The tag is the first four bytes of a record, so the second one is read at 28.
            tags.Add(System.Text.Encoding.ASCII.GetString(font, 12 + (16 * i), 4));
        }

        return tags;
    }
}
