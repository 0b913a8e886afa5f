namespace Host;

/// <summary>
/// A compact array of script components for one callback kind, walked by index every frame. Removal
/// leaves a hole (so a walk in progress is not disturbed) that Compact closes between frames; the
/// array is rebuilt only then, when the set has changed. Each component remembers its slot. A walk
/// holds the array as it was when the walk began; a removal clears the slot there too, should an
/// addition meanwhile have moved the list to a larger array.
/// </summary>
internal sealed class CallbackList
{
    public const int FixedUpdate = 0;
    public const int Update = 1;
    public const int LateUpdate = 2;
    public const int Draw = 3;
    public const int All = 4;

    private readonly int _kind;
    private ScriptComponent?[] _items = new ScriptComponent?[16];
    private ScriptComponent?[]? _walking;
    private int _count;
    private int _holes;

    public CallbackList(int kind) => _kind = kind;

    public int Count => _count;

    // The slot whose callback the frame walk is calling, so a throw can resume after it.
    public int Calling { get; set; }

    public ScriptComponent? this[int index] => (uint)index < (uint)_count
        ? _items[index]
        : throw new ArgumentOutOfRangeException(nameof(index));

    // The slots to walk, holes included; components added from now on wait for the next walk.
    public ReadOnlySpan<ScriptComponent?> BeginWalk()
    {
        _walking = _items;
        return _items.AsSpan(0, _count);
    }

    public void EndWalk() => _walking = null;

    public void Add(ScriptComponent component)
    {
        if (component.Slots[_kind] >= 0)
        {
            return;
        }

        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        component.Slots[_kind] = _count;
        _items[_count++] = component;
    }

    public void Remove(ScriptComponent component)
    {
        var slot = component.Slots[_kind];
        if (slot < 0)
        {
            return;
        }

        _items[slot] = null;
        if (_walking is { } walking && !ReferenceEquals(walking, _items))
        {
            walking[slot] = null;
        }

        component.Slots[_kind] = -1;
        _holes++;
    }

    public void Compact()
    {
        if (_holes == 0)
        {
            return;
        }

        var write = 0;
        for (var read = 0; read < _count; read++)
        {
            var item = _items[read];
            if (item is null)
            {
                continue;
            }

            item.Slots[_kind] = write;
            _items[write++] = item;
        }

        Array.Clear(_items, write, _count - write);
        _count = write;
        _holes = 0;
    }
}
