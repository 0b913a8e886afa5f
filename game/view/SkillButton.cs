using Host;
using Host.TouchControls;
using Host.UI;

namespace Game.View;

/// <summary>
/// The aimable skill button of the input controller page. Touches are measured in its parent rectangle, from the
/// parent's lower-right corner when its pivot is centred: the aiming ring goes where the finger went down and the
/// knob follows the finger without leaving the ring. Its cooldown display follows the ready flag.
/// </summary>
public class SkillButton : TouchButton
{
    private const float PressedScaleFactor = 0.75f;

    /// <summary>The canvas whose camera converts screen points; the parent's canvas when the template sets none.</summary>
    public Canvas? Canvas;

    public FillAmountConfig? FillAmount;

    /// <summary>The knob's radius, worked out when the button wakes.</summary>
    public float PointerRadius;

    private RectangleTransform? _parentRectTrans;

    /// <summary>Ready (true) or not; only a change switches the button and its cooldown display.</summary>
    public void SetActiveState(bool active)
    {
        if (active == IsActive)
        {
            return;
        }

        IsActive = active;
        UpdateButtonState();
        if (FillAmount is null)
        {
            return;
        }

        if (active)
        {
            FillAmount.Active();
        }
        else
        {
            FillAmount.Inactive();
        }
    }

    /// <summary>Puts the ring under the finger, then takes the press. A second finger moves nothing.</summary>
    public override void OnPointerPressed(PointerEvent pointer)
    {
        if (!HasFinger && IsAlive(Aimer))
        {
            Aimer.AnchoredPosition = (Vector2)ToButtonSpace(pointer.Position);
        }

        HandlePress(pointer);
    }

    public override void UpdateAiming(PointerEvent pointer)
    {
        var centre = IsAlive(Aimer) ? (Vector3)Aimer.AnchoredPosition : Vector3.Zero;
        FingerPosition = ToButtonSpace(pointer.Position);
        RawDirection = ClampLength(FingerPosition - centre, AimerRadius);
        var knob = ClampLength(RawDirection, AimerRadius - PointerRadius);
        if (IsAlive(Pointer))
        {
            Pointer.AnchoredPosition = (Vector2)(centre + knob);
        }

        UpdateDirection();
    }

    protected override void Awake()
    {
        _parentRectTrans = Transform.Parent as RectangleTransform;
        if (Aimable)
        {
            ShowAimer(false);
        }

        if (!IsAlive(Canvas))
        {
            Canvas = Transform.Parent?.SceneObject.GetComponent<Canvas>();
        }

        ButtonRect = Transform as RectangleTransform;
        UpdateBounds();
        RestScale = Transform.LocalScale;
        PressedScale = RestScale * PressedScaleFactor;
        if (IsAlive(ButtonImage))
        {
            ActiveColor = ButtonImage.Color;
        }

        var pointerWidth = IsAlive(Pointer) ? Pointer.Rect.Width : 0f;
        PointerRadius = pointerWidth * 0.5f * (IsAlive(Scaler) ? Scaler.ScaleFactor : 1f);
        UpdateButtonState();
        if (State == TouchButtonState.Inactive)
        {
            FillAmount?.Inactive();
        }
    }

    // The screen point in the parent's space, moved by half its size (to its lower-right corner when its pivot is
    // centred); the origin when it cannot be converted.
    private Vector3 ToButtonSpace(Vector2 screenPoint)
    {
        if (!IsAlive(_parentRectTrans))
        {
            return Vector3.Zero;
        }

        var camera = IsAlive(Canvas) ? Canvas.EventCamera : null;
        if (!_parentRectTrans.TryScreenPointToLocalPoint(screenPoint, camera, out var local))
        {
            return Vector3.Zero;
        }

        var size = _parentRectTrans.Size;
        return new Vector3(local.X - (size.X * 0.5f), local.Y + (size.Y * 0.5f), 0f);
    }
}
