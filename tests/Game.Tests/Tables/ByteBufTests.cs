using Game.Tables;
using TableGen;

namespace Game.Tests.Tables;

public sealed class ByteBufTests
{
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
        var buf = new ByteBuf(writer.ToArray());
        Assert.Equal("冰霜新星", buf.ReadString());
        Assert.Equal(-2.5f, buf.ReadFloat());
        Assert.True(buf.ReadBool());
        Assert.Equal(new System.Numerics.Vector2(1, -3), buf.ReadVector2());
        Assert.Equal(0, buf.Remaining);
    }

    public static TheoryData<string, byte[], Func<ByteBuf, object>> Failures => new()
    {
        { "a float cut short", [0x00, 0x00, 0x80], b => b.ReadFloat() },
        { "a compact int cut short", [0xC0, 0x01], b => b.ReadInt() },
        { "a string longer than the data", [0x05, 0x61, 0x62], b => b.ReadString() },
        { "a negative list count", [0xF0, 0xFF, 0xFF, 0xFF, 0xFF], b => b.ReadList(static x => x.ReadInt()) },
        { "a list count beyond the data", [0x7F, 0x01, 0x02], b => b.ReadList(static x => x.ReadInt()) },
        { "an array count beyond the data", [0x7F, 0x01, 0x02], b => b.ReadArray(static x => x.ReadInt()) },
        { "a repeated map key", [0x02, 0x01, 0x0A, 0x01, 0x0B], b => b.ReadMap(static x => x.ReadInt(), static x => x.ReadInt()) },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Damaged_data_fails_to_decode(string what, byte[] bytes, Func<ByteBuf, object> read)
    {
        Exception e = Record.Exception(() => read(new ByteBuf(bytes)));
        Assert.True(e is TableDataException or ArgumentException, $"{what}: {e?.GetType().Name ?? "no error"}");
    }

    [Fact]
    public void A_huge_damaged_count_allocates_no_more_than_the_data()
    {
        // 2^28 elements claimed over 3 bytes: the read fails where the data ends, without an oversized list.
        var buf = new ByteBuf([0xF0, 0x10, 0x00, 0x00, 0x00, 0x01, 0x02, 0x03]);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<TableDataException>(() => buf.ReadList(static x => x.ReadInt()));
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 100_000);
    }
}
