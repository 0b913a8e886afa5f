using Game.Tests.Tables;
using Game.View;
using Host;
using Host.Assets;
using Host.Testing;
using Host.UI;

namespace Game.Tests.View;

/// <summary>
/// A headless engine with the shipped skill-button template on screen (1280 x 720), a logic that records what it
/// hears, and the mouse as the finger. The slot's centre is at (1080, 520) on the screen; its lower-right corner,
/// the origin of the button's space, at (1160, 600).
/// </summary>
internal sealed class SkillButtonScene : IDisposable
{
    public const string Address = "UI/Battle/SkillButton.json";

    public static readonly Vector2 SlotCentre = new(1080f, 520f);

    public SkillButtonScene(Action<SkillButton>? beforeWaking = null)
    {
        AssetSystem.Reset();
        ContentFolder.Root = Path.Combine(SampleTables.RepositoryRoot, "content");
        ComponentTypes.Register(typeof(SkillButton).Assembly);
        Template = AssetSystem.LoadAssetAsync<SceneObject>(Address).WaitForCompletion()!;
        beforeWaking?.Invoke(Template.GetComponentInChildren<SkillButton>(includeInactive: true)!);
        Canvas = EngineObject.Instantiate(Template);
        Button = Canvas.GetComponentInChildren<SkillButton>(includeInactive: true)!;
        Logic = new RecordingLogic(Button);
        Host.RunFrame();
    }

    public HeadlessEngine Host { get; } = new();

    public SceneObject Template { get; }

    public SceneObject Canvas { get; }

    public SkillButton Button { get; }

    public RecordingLogic Logic { get; }

    public FillAmountConfig Fill => Button.FillAmount!;

    public SceneObject Cancel => Button.CancelArea!.SceneObject;

    /// <summary>Where a rectangle's pivot is on the screen (pixels, y down), for the overlay canvas.</summary>
    public Vector2 ScreenPoint(RectangleTransform rect)
    {
        rect.ApplyLayoutUpwards();
        var p = rect.Position;
        return new Vector2(p.X, Host.Engine.ScreenHeight - p.Y);
    }

    public void Press(Vector2 at, MouseButton button = MouseButton.Left)
    {
        Host.Input.MousePosition = at;
        Host.Input.SetMouseButton(button, true);
        Host.RunFrame();
    }

    public void MoveTo(Vector2 at)
    {
        Host.Input.MousePosition = at;
        Host.RunFrame();
    }

    public void Release(Vector2 at, MouseButton button = MouseButton.Left)
    {
        Host.Input.MousePosition = at;
        Host.Input.SetMouseButton(button, false);
        Host.RunFrame();
    }

    public void Dispose()
    {
        Logic.Dispose();
        Host.Dispose();
        AssetSystem.Reset();
    }

    /// <summary>A skill-button logic that writes down each event it hears with the button's index.</summary>
    internal sealed class RecordingLogic(SkillButton button) : UIPageGameInputController.SkillButtonLogicBase(button)
    {
        public List<string> Heard { get; } = [];

        protected override void OnPress(int buttonIndex) => Heard.Add($"press {buttonIndex}");

        protected override void OnDrag(int buttonIndex) => Heard.Add($"drag {buttonIndex}");

        protected override void OnRelease(int buttonIndex) => Heard.Add($"release {buttonIndex}");

        protected override void OnActivateSkill(int buttonIndex) => Heard.Add($"activate {buttonIndex}");

        protected override void OnCancelSkill(int buttonIndex) => Heard.Add($"cancel {buttonIndex}");
    }
}
