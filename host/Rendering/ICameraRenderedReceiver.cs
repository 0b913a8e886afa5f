namespace Host.Rendering;

// A component on a camera's object that is called after that camera has drawn its frame. Immediate
// drawing inside the call is projected through that camera.
public interface ICameraRenderedReceiver
{
    void OnCameraRendered(Camera camera);
}
