namespace Velmora.UI;

/// <summary>Applies a page group's depth to whatever draws the group.</summary>
public interface IPageGroupHelper
{
    void SetDepth(int depth);
}
