namespace Host.Rendering;

/// <summary>
/// A component on a camera's object that is called after that camera has drawn its frame. Immediate
/// drawing inside the call is projected through that camera.
/// </summary>
public interface ICameraRenderedReceiver
{
    void OnCameraRendered(Camera camera);
}
