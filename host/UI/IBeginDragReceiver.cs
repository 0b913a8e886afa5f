namespace Host.UI;

/// <summary>A component told when the pointer that went down over it moved past the drag threshold.</summary>
public interface IBeginDragReceiver
{
    void OnDragStarted(PointerEvent pointer);
}
