using Velmora;

namespace Game.Render;

/// <summary>
/// The application root's post-processing switches: the effect as a whole, anti-aliasing and bloom. The window
/// draws no post-processing effects yet; the switches are kept for what reads them.
/// </summary>
public sealed class PostProcessComponent : VelmoraComponent
{
    public bool IsActive { get; private set; } = true;

    public bool IsAntiAliasingActive { get; private set; } = true;

    public bool IsBloomActive { get; private set; } = true;

    public void SetActive(bool active) => IsActive = active;

    public void SetAntiAliasingActive(bool active) => IsAntiAliasingActive = active;

    public void SetBloomActive(bool active) => IsBloomActive = active;
}
