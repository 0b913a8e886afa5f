namespace Host.Rendering;

/// <summary>
/// A component on a camera's object that is handed the camera's finished image and the target it
/// must end up in (none: the screen). It is expected to copy the one into the other (a blit); every
/// such component of the camera is handed the same pair.
/// </summary>
public interface IFinishedImageReceiver
{
    void OnFinishedImage(Camera camera, RenderImage source, RenderImage? destination);
}
