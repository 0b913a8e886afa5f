/*
 * Encodes values into a growing byte array, with _length marking the end of the written part. Each
 * primitive write reserves room, fills it and then advances _length; sizes, integers and string
 * lengths all go through WriteCompactUint.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace TableGen;

/// <summary>Writes the table file encoding that the game's ByteBuf reads, always in the shortest form.</summary>
public sealed class ByteBufWriter
{
    private byte[] _bytes;
    private int _length;

    public ByteBufWriter(int initialCapacity = 256)
    {
        _bytes = new byte[Math.Max(initialCapacity, 16)];
    }

    public int Length => _length;

    public byte[] ToArray() => _bytes.AsSpan(0, _length).ToArray();

    /// <summary>
    /// The leading one bits of the first byte tell how many bytes follow, and the value is stored
    /// high byte first. For example, 300 (0x12C) becomes 0x81 0x2C.
    /// </summary>
    public void WriteCompactUint(uint x)
    {
        Span<byte> s = Reserve(5);
        if (x < 0x80)
        {
            s[0] = (byte)x;
            _length += 1;
        }
        else if (x < 0x4000)
        {
            s[0] = (byte)(0x80 | (x >> 8));
            s[1] = (byte)x;
            _length += 2;
        }
        else if (x < 0x200000)
        {
            s[0] = (byte)(0xC0 | (x >> 16));
            s[1] = (byte)(x >> 8);
            s[2] = (byte)x;
            _length += 3;
        }
        else if (x < 0x10000000)
        {
            s[0] = (byte)(0xE0 | (x >> 24));
            s[1] = (byte)(x >> 16);
            s[2] = (byte)(x >> 8);
            s[3] = (byte)x;
            _length += 4;
        }
        else
        {
            s[0] = 0xF0;
            BinaryPrimitives.WriteUInt32BigEndian(s[1..], x);
            _length += 5;
        }
    }

    /// <summary>
    /// Negative values reinterpret as large unsigned ones, so -1 takes the full five bytes.
    /// </summary>
    public void WriteInt(int x) => WriteCompactUint(unchecked((uint)x));

    public void WriteSize(int n) => WriteInt(n);

    public void WriteBool(bool x)
    {
        Reserve(1)[0] = x ? (byte)1 : (byte)0;
        _length += 1;
    }

    public void WriteFloat(float x)
    {
        BinaryPrimitives.WriteSingleLittleEndian(Reserve(4), x);
        _length += 4;
    }

    public void WriteVector2(Vector2 v)
    {
        WriteFloat(v.X);
        WriteFloat(v.Y);
    }

    /// <summary>
    /// Null and empty both become a single zero byte. The prefix counts UTF-8 bytes, not
    /// characters: "é" is written as 02 C3 A9.
    /// </summary>
    public void WriteString(string? s)
    {
        if (string.IsNullOrEmpty(s))
        {
            WriteSize(0);
            return;
        }

        int n = Encoding.UTF8.GetByteCount(s);
        WriteSize(n);
        Encoding.UTF8.GetBytes(s, Reserve(n));
        _length += n;
    }

    /// <summary>
    /// Does not advance _length; the caller does. Use the span before reserving again, because
    /// growing moves the data to a new array.
    /// </summary>
    private Span<byte> Reserve(int count)
    {
        if (_bytes.Length - _length < count)
        {
            Array.Resize(ref _bytes, Math.Max(_bytes.Length * 2, _length + count));
        }

        return _bytes.AsSpan(_length, count);
    }
}
