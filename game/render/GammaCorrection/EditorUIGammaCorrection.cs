using Host;
using Host.Assets;
using Host.Rendering;

namespace Game.Render.GammaCorrection;

/// <summary>
/// Passes the finished image of a camera that renders pages of the user interface through the gamma-correction material assigned in the scene,
/// which it never changes or releases. For authoring and preview set-ups; nothing in the program creates it.
/// </summary>
public sealed class EditorUIGammaCorrection : ScriptComponent, IFinishedImageReceiver
{
    public Camera? m_Camera;
    public Material? mat;

    private readonly ImageBlit _blit = new();

    public void OnFinishedImage(Camera camera, RenderImage source, RenderImage? destination) =>
        GammaBlit.Copy(_blit, source, destination, mat);

    protected override void Awake() => m_Camera = GetComponent<Camera>();
}
