using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Game.Tables;

/// <summary>
/// Reads the table file encoding front to back. Nothing in the data is tagged: the caller reads
/// the fields of a record in their declared order.
/// </summary>
public sealed class ByteBuf
{
    private readonly byte[] _bytes;
    private readonly int _end;
    private int _position;

    public ByteBuf(byte[] bytes)
        : this(bytes, 0, bytes?.Length ?? 0)
    {
    }

    public ByteBuf(byte[] bytes, int start, int end)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        ArgumentOutOfRangeException.ThrowIfNegative(start);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(end, bytes.Length);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(start, end);
        _bytes = bytes;
        _position = start;
        _end = end;
    }

    /// <summary>Offset of the next byte to read, from the start of the array.</summary>
    public int Position => _position;

    public int Remaining => _end - _position;

    public uint ReadCompactUint()
    {
        Need(1);
        uint h = _bytes[_position];
        if (h < 0x80)
        {
            _position += 1;
            return h;
        }

        if (h < 0xC0)
        {
            Need(2);
            uint x = ((h & 0x3F) << 8) | _bytes[_position + 1];
            _position += 2;
            return x;
        }

        if (h < 0xE0)
        {
            Need(3);
            uint x = ((h & 0x1F) << 16) | ((uint)_bytes[_position + 1] << 8) | _bytes[_position + 2];
            _position += 3;
            return x;
        }

        if (h < 0xF0)
        {
            Need(4);
            uint x = ((h & 0x0F) << 24) | ((uint)_bytes[_position + 1] << 16) | ((uint)_bytes[_position + 2] << 8) | _bytes[_position + 3];
            _position += 4;
            return x;
        }

        // The low bits of the lead byte carry nothing in the 5-byte form.
        Need(5);
        uint y = BinaryPrimitives.ReadUInt32BigEndian(_bytes.AsSpan(_position + 1, 4));
        _position += 5;
        return y;
    }

    /// <summary>An int or an enumeration value: the compact form of its two's-complement pattern.</summary>
    public int ReadInt() => unchecked((int)ReadCompactUint());

    /// <summary>The count of a table or a string; a count below 1 means empty.</summary>
    public int ReadSize() => ReadInt();

    public bool ReadBool()
    {
        Need(1);
        return _bytes[_position++] != 0;
    }

    public float ReadFloat()
    {
        Need(4);
        float x = BinaryPrimitives.ReadSingleLittleEndian(_bytes.AsSpan(_position, 4));
        _position += 4;
        return x;
    }

    public Vector2 ReadVector2()
    {
        float x = ReadFloat();
        float y = ReadFloat();
        return new Vector2(x, y);
    }

    public string ReadString()
    {
        int start = _position;
        int n = ReadSize();
        if (n < 1)
        {
            return string.Empty;
        }

        if (n > Remaining)
        {
            throw new TableDataException($"A string of {n} bytes at offset {start} passes the end of the data ({Remaining} bytes left).");
        }

        string s = Encoding.UTF8.GetString(_bytes, _position, n);
        _position += n;
        return s;
    }

    public List<T> ReadList<T>(Func<ByteBuf, T> readElement)
    {
        ArgumentNullException.ThrowIfNull(readElement);
        int n = ReadCount();
        return ReadElements(n, readElement);
    }

    public T[] ReadArray<T>(Func<ByteBuf, T> readElement)
    {
        ArgumentNullException.ThrowIfNull(readElement);
        int n = ReadCount();
        if (n > Remaining)
        {
            // A damaged count: read as far as the data goes, so the failure names where it ran out.
            return [.. ReadElements(n, readElement)];
        }

        var array = new T[n];
        for (int i = 0; i < n; i++)
        {
            array[i] = readElement(this);
        }

        return array;
    }

    public Dictionary<TKey, TValue> ReadMap<TKey, TValue>(Func<ByteBuf, TKey> readKey, Func<ByteBuf, TValue> readValue)
        where TKey : notnull
    {
        ArgumentNullException.ThrowIfNull(readKey);
        ArgumentNullException.ThrowIfNull(readValue);
        int n = ReadCount();
        var map = new Dictionary<TKey, TValue>(Math.Min(n, Remaining) * 3 / 2);
        for (int i = 0; i < n; i++)
        {
            TKey key = readKey(this);
            map.Add(key, readValue(this));
        }

        return map;
    }

    private List<T> ReadElements<T>(int n, Func<ByteBuf, T> readElement)
    {
        // The capacity never exceeds the unread bytes, so a damaged count cannot allocate much.
        var list = new List<T>(Math.Min(n, Remaining));
        for (int i = 0; i < n; i++)
        {
            list.Add(readElement(this));
        }

        return list;
    }

    private int ReadCount()
    {
        int start = _position;
        int n = ReadSize();
        if (n < 0)
        {
            throw new TableDataException($"Negative count {n} at offset {start}.");
        }

        return n;
    }

    private void Need(int count)
    {
        if (_end - _position < count)
        {
            throw new TableDataException($"A read of {count} bytes at offset {_position} passes the end of the data ({_end - _position} bytes left).");
        }
    }
}
