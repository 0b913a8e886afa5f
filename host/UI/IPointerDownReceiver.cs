namespace Host.UI;

/// <summary>A component told when the pointer went down over it.</summary>
public interface IPointerDownReceiver
{
    void OnPointerPressed(PointerEvent pointer);
}
