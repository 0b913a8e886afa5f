namespace Host.UI;

/// <summary>A component told when the pointer that went down over it was released, wherever it is now.</summary>
public interface IPointerUpReceiver
{
    void OnPointerReleased(PointerEvent pointer);
}
