using Host.Assets;

namespace Host.Tests.Assets;

// A component with a field of every kind a template can set.
public sealed class PanelView : ScriptComponent
{
    public int Score;
    public float Speed;
    public string Title = string.Empty;
    public bool Visible;
    public PanelMode Mode;
    public PanelMode Fallback;
    public Vector3 Offset;
    public Color Tint;
    public ValueRange Limits;
    public List<int> Steps = [];
    public SlotRecord[] Slots = [];
    public SlotRecord Main = new();
    public Transform? Header;
    public Badge? Badge;
    public Sprite? Icon;
    public PlainRecord? Plain;
    public int AwakeCalls;

    // Counts every wake in the process, for tests that check nothing woke.
    public static int AwakeTotal { get; set; }

    [StoredField]
    private long _hidden;

    private int _unmarked;

    public long Hidden
    {
        get => _hidden;
        set => _hidden = value;
    }

    public int Unmarked => _unmarked;

    protected override void Awake()
    {
        AwakeCalls++;
        AwakeTotal++;
        _unmarked = AwakeCalls;
    }
}
