using Host.UI;

namespace Host.TouchControls;

/// <summary>
/// An on-screen button held by one finger at a time. It reports the finger's press, drag and
/// release with its ButtonIndex, shows its state through the image's colour and the rectangle's
/// scale, and, when aimable, shows an aiming ring (the aimer) with a knob (the pointer) that
/// follows the finger and turns into AimDirection. Releasing a ready button fires the skill, or
/// calls it off when the finger is over the cancel area. A button that is not ready still reports
/// press, drag and release, so its owner can answer them, but fires nothing.
/// </summary>
public class TouchButton : ScriptComponent, IPointerDownReceiver, IPointerUpReceiver, IBeginDragReceiver, IDragReceiver
{
    // The finger id while no finger holds the button.
    public const int NoFinger = -99;

    private const string LogChannel = "TouchControls";

    public int ButtonIndex;

    // The ready flag: State is Active while it is set and no finger holds the button, Inactive while it is not.
    public bool IsActive = true;

    public bool Aimable;
    public RectangleTransform? Aimer;
    public RectangleTransform? Pointer;

    // How far, in the aimer's units, the finger's offset counts; the knob stays within it.
    public float AimerRadius = 100f;

    // The share of AimerRadius inside which the aim counts as no direction at all.
    public float DeadZone = 0.1f;

    public CanvasScaler? Scaler;
    public Image? ButtonImage;
    public Color InactiveColor = new(0.5f, 0.5f, 0.5f);
    public SkillCancelArea? CancelArea;
    public bool DebugLog = true;

    public event Action<int>? Pressed;

    public event Action<int>? Dragged;

    public event Action<int>? Released;

    public event Action<int>? SkillActivated;

    public event Action<int>? SkillCancelled;

    public TouchButtonState State { get; protected set; }

    public bool HasFinger { get; private set; }

    public int FingerId { get; private set; } = NoFinger;

    // The rectangle that shows the state by its scale and whose screen area ScreenBounds holds.
    public RectangleTransform? ButtonRect { get; protected set; }

    // Where ButtonRect lies on the screen (pixels, origin top-left, y down), as of the last bounds update.
    public Rect ScreenBounds { get; private set; }

    public Vector3 RestScale { get; protected set; } = Vector3.One;

    public Vector3 PressedScale { get; protected set; } = Vector3.One;

    public Color ActiveColor { get; protected set; } = Color.White;

    // The finger in the aimer's space, and its offset from the aimer's centre (at most AimerRadius long); z is 0.
    public Vector3 FingerPosition { get; protected set; }

    public Vector3 RawDirection { get; protected set; }

    // A unit vector towards the finger, or zero inside the dead zone and while not aiming.
    public Vector3 AimDirection { get; private set; }

    public virtual void OnPointerPressed(PointerEvent pointer) => HandlePress(pointer);

    public void OnDragStarted(PointerEvent pointer) => HandleDrag(pointer);

    public void OnDragMoved(PointerEvent pointer) => HandleDrag(pointer);

    public void OnPointerReleased(PointerEvent pointer)
    {
        if (!HasFinger || pointer.PointerId != FingerId)
        {
            return;
        }

        var cancelled = IsAlive(CancelArea) && CancelArea.Contains(pointer.Position);
        var fires = State == TouchButtonState.Pressed;
        DropFinger();
        if (DebugLog)
        {
            var outcome = !fires ? "not ready" : cancelled ? "cancelled" : "fired";
            Log.Debug(LogChannel, $"{Name} released (button {ButtonIndex}, {outcome})");
        }

        if (fires)
        {
            (cancelled ? SkillCancelled : SkillActivated)?.Invoke(ButtonIndex);
        }

        Released?.Invoke(ButtonIndex);
        RawDirection = Vector3.Zero;
        AimDirection = Vector3.Zero;
    }

    // Moves the knob towards the finger, within the ring, and updates the direction. The plain
    // button measures the finger in the aimer's parent space, from the aimer's centre.
    public virtual void UpdateAiming(PointerEvent pointer)
    {
        if (!IsAlive(Aimer) || Aimer.Parent is not RectangleTransform space)
        {
            return;
        }

        var camera = GetComponentInParent<Canvas>()?.EventCamera;
        var centre = (Vector3)Aimer.LayoutPosition();
        FingerPosition = space.TryScreenPointToLocalPoint(pointer.Position, camera, out var local) ? (Vector3)local : centre;
        RawDirection = ClampLength(FingerPosition - centre, AimerRadius);
        if (IsAlive(Pointer))
        {
            Pointer.AnchoredPosition = Aimer.AnchoredPosition + (Vector2)RawDirection;
        }

        UpdateDirection();
    }

    protected override void Awake()
    {
        ButtonRect = Transform as RectangleTransform;
        UpdateBounds();
        RestScale = Transform.LocalScale;
        PressedScale = RestScale;
        if (IsAlive(ButtonImage))
        {
            ActiveColor = ButtonImage.Color;
        }

        if (Aimable)
        {
            ShowAimer(false);
        }

        UpdateButtonState();
    }

    // A button switched off while held lets its finger go without firing.
    protected override void OnDisable()
    {
        if (HasFinger)
        {
            DropFinger();
            Released?.Invoke(ButtonIndex);
            RawDirection = Vector3.Zero;
            AimDirection = Vector3.Zero;
        }
    }

    protected void UpdateBounds()
    {
        if (!IsAlive(ButtonRect))
        {
            ScreenBounds = default;
            return;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        ButtonRect.ApplyLayoutUpwards();
        ButtonRect.GetWorldCorners(corners);
        var camera = GetComponentInParent<Canvas>()?.EventCamera;
        var height = SceneObject.Engine.ScreenHeight;
        var min = new Vector2(float.MaxValue, float.MaxValue);
        var max = new Vector2(float.MinValue, float.MinValue);
        foreach (var corner in corners)
        {
            var p = camera is null ? new Vector3(corner.X, height - corner.Y, 0f) : camera.WorldToScreenPoint(corner);
            min = new Vector2(MathF.Min(min.X, p.X), MathF.Min(min.Y, p.Y));
            max = new Vector2(MathF.Max(max.X, p.X), MathF.Max(max.Y, p.Y));
        }

        ScreenBounds = Rect.FromMinMax(min, max);
    }

    // The state follows the ready flag; the colour follows the state.
    protected void UpdateButtonState()
    {
        State = IsActive ? TouchButtonState.Active : TouchButtonState.Inactive;
        UpdateColor();
    }

    // Turns the raw direction, as a share of the aimer radius, into a unit direction or none.
    protected void UpdateDirection()
    {
        var share = AimerRadius > 0f ? RawDirection.Magnitude / AimerRadius : 0f;
        AimDirection = share < DeadZone || share <= 0f ? Vector3.Zero : RawDirection.Normalized;
    }

    // Takes the finger when no other holds the button; a ready button shrinks and, when
    // aimable, shows its ring with the knob at the centre.
    protected void HandlePress(PointerEvent pointer)
    {
        if (HasFinger)
        {
            return;
        }

        HasFinger = true;
        FingerId = pointer.PointerId;
        RawDirection = Vector3.Zero;
        AimDirection = Vector3.Zero;
        if (IsActive)
        {
            State = TouchButtonState.Pressed;
            Transform.LocalScale = PressedScale;
            UpdateColor();
            if (Aimable)
            {
                ShowAimer(true);
                if (IsAlive(Aimer) && IsAlive(Pointer))
                {
                    Pointer.AnchoredPosition = Aimer.AnchoredPosition;
                }
            }
        }

        if (DebugLog)
        {
            Log.Debug(LogChannel, $"{Name} pressed (button {ButtonIndex}, finger {FingerId})");
        }

        Pressed?.Invoke(ButtonIndex);
    }

    // The length-limited vector: shortened to maxLength, keeping its direction, when longer.
    protected static Vector3 ClampLength(Vector3 v, float maxLength)
    {
        maxLength = MathF.Max(maxLength, 0f);
        return v.SqrMagnitude > maxLength * maxLength ? v.Normalized * maxLength : v;
    }

    private void HandleDrag(PointerEvent pointer)
    {
        if (!HasFinger || pointer.PointerId != FingerId)
        {
            return;
        }

        UpdateAiming(pointer);
        Dragged?.Invoke(ButtonIndex);
    }

    private void DropFinger()
    {
        HasFinger = false;
        FingerId = NoFinger;
        Transform.LocalScale = RestScale;
        UpdateButtonState();
        if (Aimable)
        {
            ShowAimer(false);
        }
    }

    private void UpdateColor()
    {
        if (IsAlive(ButtonImage))
        {
            ButtonImage.Color = State == TouchButtonState.Inactive ? InactiveColor : ActiveColor;
        }
    }

    // The ring, the knob and the cancel area are shown together while an aimable button is held.
    protected void ShowAimer(bool shown)
    {
        if (IsAlive(Aimer))
        {
            Aimer.SceneObject.SetActive(shown);
        }

        if (IsAlive(Pointer))
        {
            Pointer.SceneObject.SetActive(shown);
        }

        if (IsAlive(CancelArea))
        {
            CancelArea.SceneObject.SetActive(shown);
        }
    }
}
