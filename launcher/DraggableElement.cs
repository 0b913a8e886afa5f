using Host;
using Host.UI;

namespace Launcher;

/// <summary>Lets the pointer pick its element up and carry it: the element keeps the spot under the pointer where it was grabbed.</summary>
public sealed class DraggableElement : ScriptComponent, IPointerDownReceiver, IDragReceiver
{
    private Vector2 _grab;

    public void OnPointerPressed(PointerEvent pointer)
    {
        if (Transform is RectangleTransform rect && ParentPoint(pointer.Position, out Vector2 local))
        {
            _grab = rect.AnchoredPosition - local;
        }
    }

    public void OnDragMoved(PointerEvent pointer)
    {
        if (Transform is RectangleTransform rect && ParentPoint(pointer.Position, out Vector2 local))
        {
            rect.AnchoredPosition = local + _grab;
        }
    }

    // The pointer in the parent's rectangle, where the anchored position is measured.
    private bool ParentPoint(Vector2 screenPoint, out Vector2 local)
    {
        local = Vector2.Zero;
        return Transform.Parent is RectangleTransform parent
            && parent.TryScreenPointToLocalPoint(screenPoint, GetComponentInParent<Canvas>()?.EventCamera, out local);
    }
}
