using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Game.Tables.Core;

/// <summary>
/// Reads the table file encoding front to back. Nothing in the data is tagged: the caller reads
/// the fields of a record in their declared order.
/// </summary>
public sealed class ByteBuf
{
    private readonly byte[] _bytes;
    private readonly int _end;
    private int _position;
    private StringCache? _strings;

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

    /// <summary>
    /// Room for <paramref name="count"/> elements of at least <paramref name="minElementBytes"/> bytes
    /// each, but never for more than the unread bytes can hold: a damaged count cannot allocate much.
    /// </summary>
    public int CapacityFor(int count, int minElementBytes)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(minElementBytes, 1);
        return count <= 0 ? 0 : Math.Min(count, Remaining / minElementBytes);
    }

    public uint ReadCompactUint()
    {
        // Most ints and counts are below 128: one byte, read without a second bounds check.
        int p = _position;
        if (p < _end)
        {
            uint lead = At(p);
            if (lead < 0x80)
            {
                _position = p + 1;
                return lead;
            }
        }

        return ReadLongCompactUint();
    }

    private uint ReadLongCompactUint()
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
        return At(_position++) != 0;
    }

    public float ReadFloat()
    {
        Need(4);
        float x = BitConverter.IsLittleEndian
            ? Unsafe.ReadUnaligned<float>(ref At(_position))
            : BinaryPrimitives.ReadSingleLittleEndian(_bytes.AsSpan(_position, 4));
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

        string s = n <= StringCache.MaxBytes && Strings() is StringCache strings
            ? strings.Get(_bytes, _position, n)
            : Encoding.UTF8.GetString(_bytes, _position, n);
        _position += n;
        return s;
    }

    public List<T> ReadList<T>(Func<ByteBuf, T> readElement)
    {
        ArgumentNullException.ThrowIfNull(readElement);
        int n = ReadCount();

        // The capacity never exceeds the unread bytes, so a damaged count cannot allocate much.
        var list = new List<T>(CapacityFor(n, 1));
        for (int i = 0; i < n; i++)
        {
            list.Add(readElement(this));
        }

        return list;
    }

    /// <summary>
    /// A list or an array, as an array of exactly its count (the shared empty array for none).
    /// Every element takes at least one byte, so a count beyond the unread bytes fails in the
    /// element reads, where the data runs out, and the array is never larger than the data.
    /// </summary>
    public T[] ReadArray<T>(Func<ByteBuf, T> readElement)
    {
        ArgumentNullException.ThrowIfNull(readElement);
        int n = ReadCount();
        if (n == 0)
        {
            return [];
        }

        var array = new T[CapacityFor(n, 1)];
        for (int i = 0; i < n; i++)
        {
            T element = readElement(this);
            array[CheckedIndex(i, array.Length)] = element;
        }

        return array;
    }

    /// <summary>A list or an array of floats; see <see cref="ReadArray{T}"/>.</summary>
    public float[] ReadFloatArray()
    {
        int n = ReadCount();
        if (n == 0)
        {
            return [];
        }

        var array = new float[CapacityFor(n, sizeof(float))];
        if (n > array.Length)
        {
            // A damaged count: read float by float, so the failure names where the data ran out.
            for (int i = 0; i < n; i++)
            {
                float element = ReadFloat();
                array[CheckedIndex(i, array.Length)] = element;
            }

            return array;
        }

        ReadOnlySpan<byte> bytes = _bytes.AsSpan(_position, n * sizeof(float));
        if (BitConverter.IsLittleEndian)
        {
            MemoryMarshal.Cast<byte, float>(bytes).CopyTo(array);
        }
        else
        {
            for (int i = 0; i < n; i++)
            {
                array[i] = BinaryPrimitives.ReadSingleLittleEndian(bytes[(i * sizeof(float))..]);
            }
        }

        _position += n * sizeof(float);
        return array;
    }

    public Dictionary<TKey, TValue> ReadMap<TKey, TValue>(Func<ByteBuf, TKey> readKey, Func<ByteBuf, TValue> readValue)
        where TKey : notnull
    {
        ArgumentNullException.ThrowIfNull(readKey);
        ArgumentNullException.ThrowIfNull(readValue);
        int n = ReadCount();
        var map = new Dictionary<TKey, TValue>(CapacityFor(n, 1) * 3 / 2);
        for (int i = 0; i < n; i++)
        {
            TKey key = readKey(this);
            map.Add(key, readValue(this));
        }

        return map;
    }

    // Only an element that took no byte could reach past the array, which the data can never make.
    private int CheckedIndex(int index, int length) =>
        index < length ? index : throw new TableDataException($"An element read no byte at offset {_position}.");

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

    // A file of a few rows repeats few texts: only a larger one is worth the cache.
    private StringCache? Strings() =>
        _strings ?? (_end - _position > StringCache.MinDataBytes ? _strings = new StringCache(_end - _position) : null);

    // The byte at an offset that a bounds check (Need, or the end of the data) has already passed.
    private ref byte At(int offset) => ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(_bytes), offset);

    private void Need(int count)
    {
        if (_end - _position < count)
        {
            throw new TableDataException($"A read of {count} bytes at offset {_position} passes the end of the data ({_end - _position} bytes left).");
        }
    }
}
