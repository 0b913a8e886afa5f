/*
 * Checks how anchors, pivot and size place a rectangle in its parent, and how a screen point is
 * converted into a rectangle's local space. The conversion tests cover overlay canvases, where the
 * camera argument is null, and canvases shown through a camera. They place a button, convert a
 * pixel at a known distance from its pivot and compare the result in canvas units. The failure
 * cases arrange geometry in which no local point can be found.
 */
using Host.Rendering;
using Host.UI;
using static Host.Tests.UI.UiBuilder;

namespace Host.Tests.UI;

public sealed class RectangleTransformTests : EngineTestBase
{
    // Parent: 400 x 200 with its pivot in the middle, so its rectangle runs from (-200, -100).
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 100f, 50f, 0f, 0f, -50f, -25f, 100f, 50f, 0f, 0f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, -20f, -20f, 0f, 0f, -190f, -90f, 380f, 180f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 100f, 50f, 10f, 5f, 0f, 0f, 100f, 50f, -190f, -95f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 100f, 50f, -10f, -5f, -100f, -50f, 100f, 50f, 190f, 95f)]
    [InlineData(0f, 0.5f, 1f, 0.5f, 0f, 0.5f, 0f, 30f, 0f, 0f, 0f, -15f, 400f, 30f, -200f, 0f)]
    public void Anchors_pivot_and_size_place_the_rectangle_in_its_parent(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float sizeX, float sizeY, float posX, float posY,
        float rectX, float rectY, float rectW, float rectH, float localX, float localY)
    {
        // The anchors' span times the parent's size, plus SizeBeyondAnchors, gives the size: in
        // the second row 400 - 20 = 380 by 200 - 20 = 180. Rect starts at minus pivot times size,
        // here (-190, -90).
        var parent = Element("Parent", null, size: new Vector2(400f, 200f)).Rect();
        var child = Element("Child", parent).Rect();
        child.AnchorMin = new Vector2(minX, minY);
        child.AnchorMax = new Vector2(maxX, maxY);
        child.Pivot = new Vector2(pivotX, pivotY);
        child.SizeBeyondAnchors = new Vector2(sizeX, sizeY);
        child.AnchoredPosition = new Vector2(posX, posY);

        // Turns the settings above into Rect and LocalPosition. The position is the anchor point
        // plus AnchoredPosition: in the third row the corner (-200, -100) plus (10, 5) gives
        // (-190, -95).
        child.ApplyLayout();

        Assert.Equal(new Rect(rectX, rectY, rectW, rectH), child.Rect);
        Assert.Equal(new Vector3(localX, localY, 0f), child.LocalPosition);
    }

    [Fact]
    public void A_screen_point_becomes_a_local_point_of_an_overlay_canvas_scaled_by_its_scaler()
    {
        var canvas = Canvas("Canvas", 0);
        canvas.SceneObject.AddComponent<CanvasScaler>().ScaleFactor = 2f;
        var button = Element("Button", canvas.Transform, new Vector2(50f, 0f)).Rect();

        // The button's pivot is 100 pixels right of the screen's centre (640, 360); y grows upwards locally.
        Assert.True(button.TryScreenPointToLocalPoint(new Vector2(760f, 340f), null, out var local));
        // The pivot is at pixel (740, 360), so the point lies 20 pixels right of it and 20 above;
        // the scale of 2 halves both.
        Assert.Equal(new Vector2(10f, 10f), local);
        Assert.Equal(2f, canvas.ScaleFactor);
        // The scaler shrinks the canvas in its own units: 1280 by 720 pixels become 640 by 360.
        Assert.Equal(new Vector2(640f, 360f), canvas.Rect().Size);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Through_the_canvas_camera_a_pixel_on_the_canvas_plane_is_a_canvas_unit(bool orthographic)
    {
        var camera = CameraAt(orthographic, Quaternion.Identity);
        var canvas = Canvas("Canvas", 0);
        canvas.RenderMode = CanvasRenderMode.Camera;
        canvas.WorldCamera = camera;
        var button = Element("Button", canvas.Transform, new Vector2(-40f, 20f)).Rect();

        // The button at (-40, 20) has its pivot at pixel (600, 340), one pixel per unit from the
        // centre with y turned round. The second point is 64 pixels right and 32 up, under either
        // projection.
        Assert.True(button.TryScreenPointToLocalPoint(new Vector2(600f, 340f), camera, out var centre));
        Assert.True(button.TryScreenPointToLocalPoint(new Vector2(664f, 308f), camera, out var offset));

        AssertClose(Vector2.Zero, centre);
        AssertClose(new Vector2(64f, 32f), offset);
    }

    /// <summary>
    /// Public because a public test method cannot take a parameter of a less accessible type.
    /// </summary>
    public enum Failure
    {
        EdgeOnInOverlay,
        EdgeOnToCamera,
        ZeroScale,
        PlaneBehindCamera,
    }

    [Theory]
    [InlineData(Failure.EdgeOnInOverlay)]
    [InlineData(Failure.EdgeOnToCamera)]
    [InlineData(Failure.ZeroScale)]
    [InlineData(Failure.PlaneBehindCamera)]
    public void A_point_whose_ray_misses_the_rectangle_plane_fails_and_gives_the_origin(Failure failure)
    {
        // The edge-on case needs parallel rays: through a perspective camera, the ray to this
        // off-centre pixel would cross the turned plane.
        var camera = CameraAt(orthographic: failure != Failure.PlaneBehindCamera, Quaternion.Identity);
        var canvas = Canvas("Canvas", 0);
        if (failure is Failure.EdgeOnToCamera or Failure.PlaneBehindCamera)
        {
            canvas.RenderMode = CanvasRenderMode.Camera;
            canvas.WorldCamera = camera;
        }

        var button = Element("Button", canvas.Transform, new Vector2(30f, 30f)).Rect();
        // Null selects the overlay conversion, which uses no camera.
        Camera? through = failure is Failure.EdgeOnInOverlay or Failure.ZeroScale ? null : camera;
        switch (failure)
        {
            case Failure.ZeroScale:
                // With no width left, no local x can be worked out from a point.
                button.LocalScale = new Vector3(0f, 1f, 1f);
                break;
            case Failure.PlaneBehindCamera:
                // Convert through a second camera at the same place looking the other way.
                through = CameraAt(orthographic: false, Quaternion.Euler(0f, 180f, 0f));
                break;
            default:
                // A quarter turn about y leaves the plane parallel to the viewing direction, for
                // the overlay and the camera alike.
                button.LocalRotation = Quaternion.Euler(0f, 90f, 0f);
                break;
        }

        // The pixel is the button's unturned pivot, (30, 30) from the centre, so the call fails
        // because of the geometry and not because the point lies outside.
        Assert.False(button.TryScreenPointToLocalPoint(new Vector2(670f, 330f), through, out var local));
        Assert.Equal(Vector2.Zero, local);
    }

    private static Camera CameraAt(bool orthographic, Quaternion rotation)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Orthographic = orthographic;
        // Away from the origin on every axis, so a conversion that ignored the camera's position
        // would give a wrong point.
        camera.Transform.Position = new Vector3(3f, -2f, -10f);
        camera.Transform.Rotation = rotation;
        return camera;
    }

    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        // Camera conversions go through rounded float arithmetic, so each coordinate may be off by
        // up to 0.01.
        Assert.InRange(actual.X, expected.X - 1e-2f, expected.X + 1e-2f);
        Assert.InRange(actual.Y, expected.Y - 1e-2f, expected.Y + 1e-2f);
    }
}
