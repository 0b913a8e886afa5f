using Game.App;
using Game.Foundation;
using Host;
using Velmora;

namespace Game.View;

/// <summary>
/// The zoom of the level camera on its object. It answers the application's untyped messages
/// <see cref="MsgOnZoomIn"/> and <see cref="MsgOnZoomOut"/>, each a step of <see cref="Step"/> within the bounds. On
/// a desktop the mouse wheel and the + and - keys send those messages, as an on-screen zoom control would; the
/// wheel is left to the debug panel while the panel is shown.
/// </summary>
public sealed class CameraZoom : ScriptComponent
{
    public const string MsgOnZoomIn = "MsgOnZoomIn";
    public const string MsgOnZoomOut = "MsgOnZoomOut";

    public float MinPixelsPerUnit = 6f;
    public float MaxPixelsPerUnit = 60f;

    /// <summary>The factor one step of zoom changes the scale by.</summary>
    public float Step = 1.25f;

    private readonly Action<object?> _onZoomIn;
    private readonly Action<object?> _onZoomOut;
    private LevelCamera? _camera;
    private MessageComponent? _messages;

    public CameraZoom()
    {
        _onZoomIn = _ => ZoomIn();
        _onZoomOut = _ => ZoomOut();
    }

    /// <summary>One step closer, no closer than <see cref="MaxPixelsPerUnit"/>.</summary>
    public void ZoomIn() => SetScale(Scale * Step);

    /// <summary>One step further, no further than <see cref="MinPixelsPerUnit"/>.</summary>
    public void ZoomOut() => SetScale(Scale / Step);

    protected override void Awake() => _camera = GetComponent<LevelCamera>();

    protected override void Start()
    {
        _messages = GameRoot.Message;
        if (IsAlive(_messages))
        {
            _messages.Subscribe(MsgOnZoomIn, _onZoomIn);
            _messages.Subscribe(MsgOnZoomOut, _onZoomOut);
        }
        else
        {
            Logger.Warning(Logger.Channel.GameRoot, "The camera zoom hears no zoom messages: there is no message component.");
        }
    }

    protected override void Update()
    {
        if (!IsAlive(_messages))
        {
            return;
        }

        bool panelShown = Engine.Current?.DebugPanel.IsVisible ?? false;
        float wheel = panelShown ? 0f : Input.MouseWheel;
        if (wheel > 0f || Input.WasKeyPressed(Key.Equals))
        {
            _messages.Fire(MsgOnZoomIn, null);
        }
        else if (wheel < 0f || Input.WasKeyPressed(Key.Minus))
        {
            _messages.Fire(MsgOnZoomOut, null);
        }
    }

    protected override void OnDestroy()
    {
        if (IsAlive(_messages))
        {
            _messages.Unsubscribe(MsgOnZoomIn, _onZoomIn);
            _messages.Unsubscribe(MsgOnZoomOut, _onZoomOut);
        }
    }

    private float Scale => IsAlive(_camera) ? _camera.PixelsPerUnit : MinPixelsPerUnit;

    private void SetScale(float pixelsPerUnit)
    {
        if (IsAlive(_camera))
        {
            _camera.PixelsPerUnit = Math.Clamp(pixelsPerUnit, MinPixelsPerUnit, MaxPixelsPerUnit);
        }
    }
}
