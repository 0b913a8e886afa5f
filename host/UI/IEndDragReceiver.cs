namespace Host.UI;

/// <summary>A component told when the pointer it was dragged with was released.</summary>
public interface IEndDragReceiver
{
    void OnDragEnded(PointerEvent pointer);
}
