using Host.UI;

namespace Host.TouchControls;

/// <summary>
/// The place a finger is released over to call off the skill it was aiming. Touch buttons that
/// name it show it while they are held and ask it, on release, whether the finger is over it.
/// </summary>
public sealed class SkillCancelArea : ScriptComponent
{
    // Whether a screen point (pixels, origin top-left, y down) falls inside this area's rectangle.
    public bool Contains(Vector2 screenPoint)
    {
        if (Transform is not RectangleTransform rect || !SceneObject.ActiveInHierarchy)
        {
            return false;
        }

        var camera = GetComponentInParent<Canvas>()?.EventCamera;
        return rect.TryScreenPointToLocalPoint(screenPoint, camera, out var local) && rect.Rect.Contains(local);
    }
}
