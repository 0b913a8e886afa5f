using Host;
using Host.UI;
using Velmora.UI;

/// <summary>The object a page group draws under: its canvas sorts the group's pages above every lower group.</summary>
public sealed class UIPageGroupHelper : ScriptComponent, IPageGroupHelper
{
    /// <summary>Sorting orders a group's depth is worth; a group's pages sort inside this span.</summary>
    public const int DepthFactor = 10000;

    private Canvas? m_CachedCanvas;

    public int Depth { get; private set; }

    public void SetDepth(int depth)
    {
        Depth = depth;
        Canvas canvas = CachedCanvas;
        canvas.OverrideSorting = true;
        canvas.SortingOrder = DepthFactor * depth;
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
