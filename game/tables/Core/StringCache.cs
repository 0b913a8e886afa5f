using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Game.Tables.Core;

/// <summary>
/// The short texts already decoded from one buffer, so that a text the file repeats (a tag, a
/// path, an animation name) is one string shared by the rows instead of a copy per row. Strings
/// do not change, so sharing them changes no value. A slot holds the latest text of its hash.
/// </summary>
internal sealed class StringCache
{
    /// <summary>Longer texts are rarely repeated and are decoded every time.</summary>
    public const int MaxBytes = 64;

    /// <summary>Data smaller than this holds few repeats and is decoded without a cache.</summary>
    public const int MinDataBytes = 4096;

    private readonly string?[] _values;
    private readonly int[] _offsets;
    private readonly int[] _lengths;
    private readonly int _mask;

    /// <param name="dataBytes">The size of the data, which bounds how many texts it can hold.</param>
    public StringCache(int dataBytes)
    {
        int slots = (int)Math.Clamp(BitOperations.RoundUpToPowerOf2((uint)Math.Max(dataBytes / 16, 1)), 64, 1024);
        _values = new string?[slots];
        _offsets = new int[slots];
        _lengths = new int[slots];
        _mask = slots - 1;
    }

    /// <summary>The text of <paramref name="length"/> bytes at <paramref name="offset"/>, decoded once per slot.</summary>
    public string Get(byte[] bytes, int offset, int length)
    {
        ReadOnlySpan<byte> text = bytes.AsSpan(offset, length);
        int slot = Hash(text) & _mask;
        string? known = _values[slot];
        if (known is not null && _lengths[slot] == length && bytes.AsSpan(_offsets[slot], length).SequenceEqual(text))
        {
            return known;
        }

        string decoded = Encoding.UTF8.GetString(text);
        _values[slot] = decoded;
        _offsets[slot] = offset;
        _lengths[slot] = length;
        return decoded;
    }

    // The length and up to eight bytes from each end, mixed: cheap, and enough to tell short texts apart.
    private static int Hash(ReadOnlySpan<byte> text)
    {
        ulong head;
        ulong tail;
        if (text.Length >= sizeof(ulong))
        {
            head = BinaryPrimitives.ReadUInt64LittleEndian(text);
            tail = BinaryPrimitives.ReadUInt64LittleEndian(text[^sizeof(ulong)..]);
        }
        else
        {
            head = 0;
            foreach (byte b in text)
            {
                head = (head << 8) | b;
            }

            tail = 0;
        }

        ulong h = (head * 0x9E3779B97F4A7C15UL) ^ (tail * 0xC2B2AE3D27D4EB4FUL) ^ (ulong)text.Length;
        return (int)(h ^ (h >> 29) ^ (h >> 47));
    }
}
