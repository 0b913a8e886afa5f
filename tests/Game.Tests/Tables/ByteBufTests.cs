/*
 * Pins the binary format of table data from both sides: ByteBuf reads what ByteBufWriter writes,
 * and fixed byte arrays hold the two to the same layout. Damaged input must end in an exception,
 * without a large allocation made on the word of a false count. The last tests cover what decoded
 * values may share: empty arrays and repeated texts.
 */
using Game.Tables.Core;
using TableGen;

namespace Game.Tests.Tables;

public sealed class ByteBufTests
{
    /// <summary>
    /// The leading one bits of the first byte tell how many bytes follow, and the value is stored
    /// high byte first. One to four bytes hold 7, 14, 21 or 28 bits, so the rows sit on both sides
    /// of each limit. 128 needs two bytes: 0x80 marks the length and 0x80 is the value. A negative
    /// number has its top bit set and so takes five bytes.
    /// </summary>
    public static TheoryData<int, byte[]> CompactInts => new()
    {
        { 0, [0x00] },
        { 127, [0x7F] },
        { 128, [0x80, 0x80] },
        { 16383, [0xBF, 0xFF] },
        { 16384, [0xC0, 0x40, 0x00] },
        { (1 << 21) - 1, [0xDF, 0xFF, 0xFF] },
        { 1 << 21, [0xE0, 0x20, 0x00, 0x00] },
        { (1 << 28) - 1, [0xEF, 0xFF, 0xFF, 0xFF] },
        { 1 << 28, [0xF0, 0x10, 0x00, 0x00, 0x00] },
        { int.MaxValue, [0xF0, 0x7F, 0xFF, 0xFF, 0xFF] },
        { -1, [0xF0, 0xFF, 0xFF, 0xFF, 0xFF] },
    };

    [Theory]
    [MemberData(nameof(CompactInts))]
    public void Ints_decode_from_and_encode_to_their_shortest_compact_form(int value, byte[] bytes)
    {
        var buf = new ByteBuf(bytes);
        Assert.Equal(value, buf.ReadInt());
        Assert.Equal(0, buf.Remaining);

        var writer = new ByteBufWriter();
        writer.WriteInt(value);
        Assert.Equal(bytes, writer.ToArray());
    }

    [Fact]
    public void The_low_bits_of_a_five_byte_lead_do_not_count()
    {
        // 0xF7 announces four more bytes just as 0xF0 does. Its low three bits are dropped, and
        // the value 5 comes from the four bytes alone.
        Assert.Equal(5, new ByteBuf([0xF7, 0x00, 0x00, 0x00, 0x05]).ReadInt());
    }

    [Fact]
    public void An_empty_string_consumes_only_its_count_byte()
    {
        var buf = new ByteBuf([0x00, 0x7F]);
        Assert.Equal(string.Empty, buf.ReadString());
        Assert.Equal(1, buf.Position);
    }

    [Fact]
    public void Values_round_trip_through_the_writer()
    {
        var writer = new ByteBufWriter(1);
        writer.WriteString("冰霜新星");
        writer.WriteFloat(-2.5f);
        writer.WriteBool(true);
        writer.WriteVector2(new System.Numerics.Vector2(1, -3));
        // Reads must follow the order of the writes. Nothing left over at the end shows that both
        // sides agree on the size of each value.
        var buf = new ByteBuf(writer.ToArray());
        Assert.Equal("冰霜新星", buf.ReadString());
        Assert.Equal(-2.5f, buf.ReadFloat());
        Assert.True(buf.ReadBool());
        Assert.Equal(new System.Numerics.Vector2(1, -3), buf.ReadVector2());
        Assert.Equal(0, buf.Remaining);
    }

    /// <summary>
    /// Each row falls short in its own way: 0xC0 promises two more bytes but one follows, 0x7F
    /// claims 127 elements over two bytes, and two floats need eight bytes where five remain. The
    /// map is complete, but holds key 1 twice.
    /// </summary>
    public static TheoryData<string, byte[], Func<ByteBuf, object>> Failures => new()
    {
        { "a float cut short", [0x00, 0x00, 0x80], b => b.ReadFloat() },
        { "a compact int cut short", [0xC0, 0x01], b => b.ReadInt() },
        { "a string longer than the data", [0x05, 0x61, 0x62], b => b.ReadString() },
        { "a negative list count", [0xF0, 0xFF, 0xFF, 0xFF, 0xFF], b => b.ReadList(static x => x.ReadInt()) },
        { "a list count beyond the data", [0x7F, 0x01, 0x02], b => b.ReadList(static x => x.ReadInt()) },
        { "an array count beyond the data", [0x7F, 0x01, 0x02], b => b.ReadArray(static x => x.ReadInt()) },
        { "a float list count beyond the data", [0x02, 0x00, 0x00, 0x80, 0x3F, 0x00], b => b.ReadFloatArray() },
        { "a repeated map key", [0x02, 0x01, 0x0A, 0x01, 0x0B], b => b.ReadMap(static x => x.ReadInt(), static x => x.ReadInt()) },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Damaged_data_fails_to_decode(string what, byte[] bytes, Func<ByteBuf, object> read)
    {
        Exception e = Record.Exception(() => read(new ByteBuf(bytes)));
        // A repeated map key may surface as ArgumentException, so both types pass. With no
        // exception e is null, the check fails, and the message says "no error".
        Assert.True(e is TableDataException or ArgumentException, $"{what}: {e?.GetType().Name ?? "no error"}");
    }

    public static TheoryData<string, Func<ByteBuf, object>> CollectionReads => new()
    {
        { "list", b => b.ReadList(static x => x.ReadInt()) },
        { "array", b => b.ReadArray(static x => x.ReadInt()) },
        { "text list", b => b.ReadArray(static x => x.ReadString()) },
        { "float list", b => b.ReadFloatArray() },
        { "map", b => b.ReadMap(static x => x.ReadInt(), static x => x.ReadInt()) },
    };

    [Theory]
    [MemberData(nameof(CollectionReads))]
    public void A_huge_damaged_count_fails_where_the_data_ends_and_allocates_no_more_than_the_data(string what, Func<ByteBuf, object> read)
    {
        // 2^28 elements claimed over 6 bytes.
        var buf = new ByteBuf([0xF0, 0x10, 0x00, 0x00, 0x00, 0x01, 0x02, 0x03, 0x04, 0x05, 0x06]);
        // Counted after the buffer is made, so only the read is measured. Reserving 2^28 ints up
        // front would take 1 GiB; the 100,000 bytes leave room for the exception and small
        // buffers.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<TableDataException>(() => read(buf));
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 100_000, what);
        // The count itself takes five bytes, so a position above 5 proves that elements were being
        // read. The map, for instance, gets 1→2, 3→4 and 5→6 before the data ends.
        Assert.True(buf.Position > 5, $"{what}: failed at the count, not where the data ran out");
    }

    [Fact]
    public void Lists_are_read_in_file_order_and_an_empty_one_is_shared()
    {
        var writer = new ByteBufWriter();
        writer.WriteSize(3);
        foreach (float f in new[] { 1.5f, -2f, 1e-3f })
        {
            writer.WriteFloat(f);
        }

        writer.WriteSize(0);
        writer.WriteSize(0);
        var buf = new ByteBuf(writer.ToArray());

        Assert.Equal([1.5f, -2f, 1e-3f], buf.ReadFloatArray());
        // The float list must be read first to reach the two zero counts. Each of those gives the
        // runtime's shared empty array, so an empty list costs no object.
        Assert.Same(buf.ReadArray(static x => x.ReadString()), Array.Empty<string>());
        Assert.Same(buf.ReadArray(static x => x.ReadVector2()), Array.Empty<System.Numerics.Vector2>());
    }

    [Fact]
    public void Repeated_texts_decode_to_one_shared_string_and_texts_that_only_differ_inside_stay_apart()
    {
        // The two long texts share their length and their first and last eight bytes.
        string[] texts = ["aaaaaaaaXaaaaaaaa", "aaaaaaaaYaaaaaaaa", "aaaaaaaaXaaaaaaaa", "冰霜", "冰霜", "aaaaaaaaYaaaaaaaa"];
        var writer = new ByteBufWriter();
        foreach (string text in texts)
        {
            writer.WriteString(text);
        }

        // Texts are shared within files of more than a few rows: padding makes this one large enough.
        var buf = new ByteBuf([.. writer.ToArray(), .. new byte[5000]]);
        string[] read = [.. texts.Select(_ => buf.ReadString())];

        Assert.Equal(texts, read);
        // The long texts are compared by content only: sharing that looked just at length and both
        // ends would return the X text for the Y one. Identity is required of the short pair.
        Assert.Same(read[3], read[4]);
    }
}
