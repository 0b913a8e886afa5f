using Host;
using Host.UI;
using Velmora;
using Velmora.UI;

namespace Game.UI;

/// <summary>The object a page group draws under: its canvas sorts the group's pages above every lower group.</summary>
public sealed class UIPageGroupHelper : ScriptComponent, IPageGroupHelper
{
    /// <summary>Sorting orders a group's depth is worth; a group's pages sort inside this span.</summary>
    public const int DepthFactor = 10000;

    /// <summary>The deepest group (either way) whose sorting order, and a span of pages above it, still fits.</summary>
    public const int MaxDepth = (int.MaxValue / DepthFactor) - 1;

    private Canvas? m_CachedCanvas;

    public int Depth { get; private set; }

    public void SetDepth(int depth)
    {
        CheckDepth(depth);
        Depth = depth;
        Canvas canvas = CachedCanvas;
        canvas.OverrideSorting = true;
        canvas.SortingOrder = DepthFactor * depth;
    }

    /// <summary>Refuses a depth whose sorting order would not fit, naming it, before anything is made or changed.</summary>
    public static void CheckDepth(int depth)
    {
        if (depth is > MaxDepth or < -MaxDepth)
        {
            throw new VelmoraException(Utility.Text.Format(
                "Page group depth '{0}' is out of range: a group sorts at its depth times {1}, so its depth must lie within -{2} and {2}.",
                depth, DepthFactor, MaxDepth));
        }
    }

    private Canvas CachedCanvas => m_CachedCanvas ??= GetComponent<Canvas>() ?? SceneObject.AddComponent<Canvas>();

    protected override void Awake()
    {
        if (Transform is not RectangleTransform)
        {
            RectangleTransform rect = SceneObject.AddComponent<RectangleTransform>();
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.SizeBeyondAnchors = Vector2.Zero;
        }

        m_CachedCanvas = CachedCanvas;
        m_CachedCanvas.OverrideSorting = true;
    }
}
