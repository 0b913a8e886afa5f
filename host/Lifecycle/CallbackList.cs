namespace Host;

// A list of script components for one callback kind. Removal leaves a hole (so a walk in progress
// is not disturbed) that Compact closes between frames; each component remembers its slot.
internal sealed class CallbackList
{
    public const int FixedUpdate = 0;
    public const int Update = 1;
    public const int LateUpdate = 2;
    public const int Draw = 3;
    public const int All = 4;

    private readonly List<ScriptComponent?> _items = [];
    private readonly int _kind;
    private int _holes;

    public CallbackList(int kind) => _kind = kind;

    public int Count => _items.Count;

    public ScriptComponent? this[int index] => _items[index];

    public void Add(ScriptComponent component)
    {
        if (component.Slots[_kind] >= 0)
        {
            return;
        }

        component.Slots[_kind] = _items.Count;
        _items.Add(component);
    }

    public void Remove(ScriptComponent component)
    {
        var slot = component.Slots[_kind];
        if (slot < 0)
        {
            return;
        }

        _items[slot] = null;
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
        for (var read = 0; read < _items.Count; read++)
        {
            var item = _items[read];
            if (item is null)
            {
                continue;
            }

            item.Slots[_kind] = write;
            _items[write++] = item;
        }

        _items.RemoveRange(write, _items.Count - write);
        _holes = 0;
    }
}
