namespace Host.UI;

/// <summary>A component told when the pointer it is dragged with moved.</summary>
public interface IDragReceiver
{
    void OnDragMoved(PointerEvent pointer);
}
