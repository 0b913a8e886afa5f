using Host;
using Host.UI;

namespace Game.View;

/// <summary>
/// The cooldown display of a skill button: the filled image that grows while the skill recharges, the object shown
/// when it is ready and the mask shown over the button while it is not.
/// </summary>
[Serializable]
public class FillAmountConfig
{
    public Image? ImageSlider;
    public SceneObject? ActiveObj;
    public SceneObject? MaskObj;

    /// <summary>Not ready: the empty cooldown image and the mask show.</summary>
    public void Inactive()
    {
        if (!EngineObject.IsAlive(ImageSlider))
        {
            return;
        }

        if (EngineObject.IsAlive(ActiveObj))
        {
            ActiveObj.SetActive(false);
            ImageSlider.SceneObject.SetActive(true);
        }

        ImageSlider.FillAmount = 0f;
        if (EngineObject.IsAlive(MaskObj))
        {
            MaskObj.SetActive(true);
        }
    }

    /// <summary>Ready: the ready object shows in place of the cooldown image, and the mask goes; the fill stays as it is.</summary>
    public void Active()
    {
        if (!EngineObject.IsAlive(ImageSlider))
        {
            return;
        }

        if (EngineObject.IsAlive(ActiveObj))
        {
            ImageSlider.SceneObject.SetActive(false);
            ActiveObj.SetActive(true);
        }

        if (EngineObject.IsAlive(MaskObj))
        {
            MaskObj.SetActive(false);
        }
    }
}
