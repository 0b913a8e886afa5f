using Host;
using Host.Assets;
using Host.Rendering;

namespace Game.Render.GammaCorrection;

/// <summary>
/// Passes the finished image of the camera of the authoring tool's scene view through the gamma-correction material assigned in the scene,
/// which it never changes or releases. For authoring and preview set-ups; nothing in the program creates it.
/// </summary>
public sealed class SceneViewGammaCorrection : ScriptComponent, IFinishedImageReceiver
{
    public Material? mat;
    public Camera? m_Camera;

    private readonly ImageBlit _blit = new();

    public void OnFinishedImage(Camera camera, RenderImage source, RenderImage? destination) =>
        GammaBlit.Copy(_blit, source, destination, mat);

    protected override void Awake() => m_Camera = GetComponent<Camera>();
}
