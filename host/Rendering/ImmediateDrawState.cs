using System.Numerics;

namespace Host.Rendering;

/// <summary>
/// The matrix stack, colour and open line batch of one engine's immediate drawing.
/// </summary>
internal sealed class ImmediateDrawState(Engine engine)
{
    private readonly Stack<Matrix4x4> _stack = new();
    private Matrix4x4 _matrix = Matrix4x4.Identity;
    private bool _inBatch;
    private bool _hasFirst;
    private bool _firstVisible;
    private Vector2 _first;
    private ScreenProjection _projection;

    public Color Color { get; set; } = Color.White;

    // The camera whose rendered callback is running, if any.
    public Camera? Camera { get; set; }

    public void Push() => _stack.Push(_matrix);

    public void Pop()
    {
        if (!_stack.TryPop(out _matrix))
        {
            _matrix = Matrix4x4.Identity;
            throw new InvalidOperationException("PopMatrix was called more often than PushMatrix.");
        }
    }

    public void Multiply(in Matrix4x4 matrix) => _matrix = matrix * _matrix;

    // The camera stands still while a batch is described, so its projection is worked out once per batch.
    public void Begin()
    {
        _inBatch = true;
        _hasFirst = false;
        if (Camera is { } camera)
        {
            _projection = camera.Projection;
        }
    }

    // Every two vertices make one line; a line with an end behind the camera is not drawn.
    public void Vertex(Vector3 vertex)
    {
        if (!_inBatch)
        {
            throw new InvalidOperationException("Vertex was called outside BeginLines and End.");
        }

        var world = System.Numerics.Vector3.Transform(new System.Numerics.Vector3(vertex.X, vertex.Y, vertex.Z), _matrix);
        var screen = Project(new Vector3(world.X, world.Y, world.Z), out bool visible);
        if (!_hasFirst)
        {
            _first = screen;
            _firstVisible = visible;
            _hasFirst = true;
            return;
        }

        if (visible && _firstVisible)
        {
            engine.Drawing.Line(_first, screen, 1f, Color);
        }

        _hasFirst = false;
    }

    // A backend that draws as it goes gets the batch now, so the time spent on it is spent drawing.
    public void End()
    {
        _inBatch = false;
        Flush();
    }

    /// <summary>Hands a backend that draws as it goes what the frame has described so far.</summary>
    public void Flush()
    {
        if (engine.RenderBackend is Drawing.IImmediateRenderBackend backend)
        {
            backend.DrawNow(engine.DescribedFrame());
        }
    }

    // After every camera's callbacks, so a stack left unbalanced does not leak into the next camera.
    public void Reset()
    {
        _stack.Clear();
        _matrix = Matrix4x4.Identity;
        _inBatch = false;
        Camera = null;
    }

    private Vector2 Project(Vector3 world, out bool visible)
    {
        if (Camera is null)
        {
            visible = true;
            return new Vector2(world.X, world.Y);
        }

        var p = _projection.Project(world);
        visible = p.Z >= 0f;
        return new Vector2(p.X, p.Y);
    }
}
