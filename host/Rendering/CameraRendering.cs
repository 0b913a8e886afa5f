/*
 * Works through the cameras once per Run. For each, the receivers on its scene object are
 * collected into lists shared by all cameras, the engine's immediate drawing is pointed at the
 * camera for the rendered callbacks and reset, and the camera's image then goes to the
 * finished-image receivers. In the editor a last pass draws authoring aids through the first
 * camera. An exception thrown by a receiver or drawer is logged, so the others still run.
 */
namespace Host.Rendering;

/// <summary>
/// Runs, after the frame's drawing, each enabled camera's rendered callbacks and then hands its
/// finished image to its image receivers. Cameras run in the order they were enabled.
/// </summary>
internal sealed class CameraRendering(Engine engine)
{
    private readonly List<Camera> _cameras = [];
    private readonly List<ICameraRenderedReceiver> _rendered = [];
    private readonly List<IFinishedImageReceiver> _finished = [];
    /// <summary>
    /// Filled on demand by ImageOf, so a camera without a finished-image receiver gets no entry.
    /// </summary>
    private readonly Dictionary<Camera, RenderImage> _images = [];

    public int CameraCount => _cameras.Count;

    public void Add(Camera camera)
    {
        // A camera listed twice would have its callbacks run twice a frame.
        if (!_cameras.Contains(camera))
        {
            _cameras.Add(camera);
        }
    }

    public void Remove(Camera camera)
    {
        _cameras.Remove(camera);
        // Drops the cached image too, so the dictionary does not keep a removed camera alive.
        _images.Remove(camera);
    }

    public void Run()
    {
        var immediate = engine.Immediate;
        // Goes by index because a callback may add a camera; one added at the end is still reached
        // in this run.
        for (int i = 0; i < _cameras.Count; i++)
        {
            var camera = _cameras[i];
            _rendered.Clear();
            camera.SceneObject.GetComponents(_rendered);
            immediate.Camera = camera;
            if (_rendered.Count > 0)
            {
                // What the frame drew before is drawn now, so a callback that times its own drawing does not time it.
                immediate.Flush();
            }

            foreach (var receiver in _rendered)
            {
                // Tested right before each call, so a receiver that an earlier one disabled is
                // skipped.
                if (receiver is ScriptComponent { IsActiveAndEnabled: true })
                {
                    Invoke(receiver, camera);
                }
            }

            // Clears the immediate camera and any matrices left pushed, so the finished-image
            // receivers draw in screen pixels.
            immediate.Reset();
            _finished.Clear();
            camera.SceneObject.GetComponents(_finished);
            foreach (var receiver in _finished)
            {
                if (receiver is ScriptComponent { IsActiveAndEnabled: true })
                {
                    Invoke(receiver, camera, ImageOf(camera));
                }
            }
        }

        // Lets go of the last camera's components until the next frame.
        _rendered.Clear();
        _finished.Clear();
        if (engine.Settings.IsEditor && _cameras.Count > 0)
        {
            DrawAuthoringAids(_cameras[0]);
        }
    }

    private void DrawAuthoringAids(Camera camera)
    {
        var immediate = engine.Immediate;
        immediate.Camera = camera;
        var all = engine.Lifecycle.All;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is IAuthoringAidDrawer drawer and ScriptComponent { IsActiveAndEnabled: true })
            {
                try
                {
                    drawer.DrawAuthoringAids();
                }
                catch (Exception e)
                {
                    Log.Exception(e);
                }
            }
        }

        immediate.Reset();
    }

    private static void Invoke(ICameraRenderedReceiver receiver, Camera camera)
    {
        try
        {
            receiver.OnCameraRendered(camera);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private static void Invoke(IFinishedImageReceiver receiver, Camera camera, RenderImage image)
    {
        try
        {
            receiver.OnFinishedImage(camera, image, null);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    // The camera's own image, remade when the screen size changes.
    private RenderImage ImageOf(Camera camera)
    {
        // With an image of 1280 by 720 and a screen now 1920 by 1080, the widths differ and a new
        // image replaces the cached one.
        if (!_images.TryGetValue(camera, out var image) || image.Width != engine.ScreenWidth || image.Height != engine.ScreenHeight)
        {
            image = new RenderImage(camera.Name, engine.ScreenWidth, engine.ScreenHeight);
            _images[camera] = image;
        }

        return image;
    }
}
