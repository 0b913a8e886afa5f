/*
 * Checks how FillAmountConfig switches a cooldown image, a ready object and a mask when some of
 * them are missing. Without an image both calls do nothing; without a ready object or mask the
 * rest still works. Each test sets the objects to the opposite of what a working switch would
 * give, so that a change would show.
 */
using Game.View;
using Host;
using Host.Testing;
using Host.UI;

namespace Game.Tests.View;

[Collection(ProcessStateCollection.Name)]
public sealed class FillAmountConfigTests : IDisposable
{
    private readonly HeadlessEngine _host = new();
    private readonly Image _image;
    private readonly SceneObject _ready = new("Ready");
    private readonly SceneObject _mask = new("Mask");

    public FillAmountConfigTests()
    {
        _image = new SceneObject("Cooldown").AddComponent<Image>();
        // Not zero, so that a reset by Inactive can be seen.
        _image.FillAmount = 0.4f;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Without_a_cooldown_image_neither_switch_changes_anything()
    {
        var config = new FillAmountConfig { ActiveObj = _ready, MaskObj = _mask };
        _mask.SetActive(false);

        config.Inactive();
        Assert.Equal((true, false), (_ready.ActiveSelf, _mask.ActiveSelf));
        _ready.SetActive(false);
        _mask.SetActive(true);
        config.Active();
        Assert.Equal((false, true), (_ready.ActiveSelf, _mask.ActiveSelf));

        // A destroyed image counts as none.
        config.ImageSlider = _image;
        // Destroyed at once, as no frame runs here; the config still holds a reference that is not
        // null.
        EngineObject.DestroyImmediate(_image.SceneObject);
        config.Active();
        Assert.Equal((false, true), (_ready.ActiveSelf, _mask.ActiveSelf));
    }

    [Fact]
    public void Without_a_ready_object_the_switches_still_reset_the_fill_and_move_the_mask_but_leave_the_image_shown()
    {
        var config = new FillAmountConfig { ImageSlider = _image, MaskObj = _mask };
        _mask.SetActive(false);

        config.Inactive();
        Assert.Equal((0f, true, true), (_image.FillAmount, _mask.ActiveSelf, _image.SceneObject.ActiveSelf));
        _image.FillAmount = 0.5f;
        config.Active();
        // Active keeps the fill at 0.5; only Inactive sets it to 0.
        Assert.Equal((0.5f, false, true), (_image.FillAmount, _mask.ActiveSelf, _image.SceneObject.ActiveSelf));

        // Nor is a mask needed.
        config.MaskObj = null;
        config.Inactive();
        Assert.Equal(0f, _image.FillAmount);
    }
}
