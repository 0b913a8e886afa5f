namespace Host.UI;

/// <summary>A component told when the pointer went down and up over it without dragging.</summary>
public interface IPointerClickReceiver
{
    void OnPointerClicked(PointerEvent pointer);
}
