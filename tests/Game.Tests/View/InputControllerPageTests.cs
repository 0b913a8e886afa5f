/*
 * Drives the on-screen skill buttons of the input page with simulated mouse input on a headless
 * engine. LevelScene builds the engine and a sample level for each test, and the constructor opens
 * the page on it. Buttons come either from a published snapshot, which names the front member and
 * the god's skills, or directly from ShowSkills. Press, Drag and Release then play the finger,
 * each running frames so that the page sees the input before the test reads counts, states and
 * fill amounts.
 */
using Game.Battle;
using Game.View;
using Host;
using Host.TouchControls;
using Host.UI;

namespace Game.Tests.View;

/// <summary>
/// The scene sets process-wide state such as GameRoot.Tables and registered component types, so the
/// class joins the collection whose tests xUnit runs one after another.
/// </summary>
[Collection(ProcessStateCollection.Name)]
public sealed class InputControllerPageTests : IDisposable
{
    // The first button's slot is centred here on the 1280 x 720 screen; the cancel area lies at the top right.
    private static readonly Vector2 FirstButton = new(1080f, 520f);
    private static readonly Vector2 OverCancelArea = new(1160f, 85f);

    private readonly LevelScene _scene = new();
    private readonly UIPageGameInputController _page;

    /// <summary>
    /// xUnit builds a new instance for each test, so every test gets its own engine and open page.
    /// The field initialiser has already created the scene when this runs.
    /// </summary>
    public InputControllerPageTests() => _page = _scene.OpenInputPage();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Read from the list on each use, so it follows ShowSkills replacing the buttons; it throws
    /// while the page has none.
    /// </summary>
    private UIPageGameInputController.SkillButtonLogic First => _page.SkillButtons[0];

    [Fact]
    public void The_page_shows_a_button_per_skill_of_the_front_member_and_its_god_from_the_template_and_follows_their_changes()
    {
        _scene.Publish([LevelScene.Entity(1, BattleEntityKind.TeamMember, 0f, 0f)]);
        _scene.Host.RunFrame();

        // The first character's skills: two aimed ones and one that is tapped.
        Assert.Equal([10001, 10002, 10003], _page.SkillButtons.Select(b => b.Skill.SkillId));
        Assert.Equal([0, 1, 2], _page.SkillButtons.Select(b => b.SkillButton.ButtonIndex));
        Assert.Equal([true, true, false], _page.SkillButtons.Select(b => b.SkillButton.Aimable));
        Assert.Equal("普通攻击", First.SkillButton.Transform.Find("Name")!.SceneObject.GetComponent<Label>()!.Text);
        Assert.Equal(new Vector2(-390f, 130f), ((RectangleTransform)_page.SkillButtons[1].SkillButton.Transform.Parent!).AnchoredPosition);

        // A super weapon granted to the god adds a button after them; the buttons already there stay the same.
        var kept = _page.SkillButtons.ToArray();
        // The extra argument becomes an ability of entity 9, which the published player names as
        // its god.
        _scene.Publish([LevelScene.Entity(1, BattleEntityKind.TeamMember, 0f, 0f)], 10011);
        _scene.Host.RunFrame();
        Assert.Equal([10001, 10002, 10003, 10011], _page.SkillButtons.Select(b => b.Skill.SkillId));
        Assert.Equal(kept, _page.SkillButtons.Take(3));

        // Taken away again, its button goes.
        var granted = _page.SkillButtons[3].SkillButton;
        _scene.Publish([LevelScene.Entity(1, BattleEntityKind.TeamMember, 0f, 0f)]);
        _scene.Host.RunFrame();
        Assert.Equal(3, _page.SkillButtons.Count);
        // The variable still holds its reference, so this relies on the engine's own equality,
        // which reports a destroyed object as null; Assert.Null would look at the bare reference
        // and fail.
        Assert.True(granted == null);
    }

    [Fact]
    public void A_skill_id_without_a_table_row_gets_no_button_and_one_warning()
    {
        _page.ShowSkills([10002, 424242]);
        // The same ids in another order make this a different list, and the unknown id must still
        // not be reported a second time.
        _page.ShowSkills([424242, 10002]);

        Assert.Equal([10002], _page.SkillButtons.Select(b => b.Skill.SkillId));
        Assert.Single(_scene.Host.Logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("424242", StringComparison.Ordinal));
    }

    [Fact]
    public void Press_drag_and_release_fire_the_skill_which_then_recharges_over_its_cooldown_and_a_release_over_the_cancel_area_calls_it_off()
    {
        _page.ShowSkills([10002]);    // cooldown 4 s, aimed
        var button = First.SkillButton;

        // Dragged beyond the ring and over the cancel area: called off, nothing recharges.
        Press(FirstButton);
        Assert.Equal(TouchButtonState.Pressed, button.State);
        Assert.True(button.Aimer!.SceneObject.ActiveInHierarchy);
        // The way there passes (1100, 411.25), (1120, 302.5) and (1140, 193.75), a frame at each,
        // before it ends over the cancel area.
        Drag(FirstButton, OverCancelArea);
        Release(OverCancelArea);
        Assert.Equal((0, 1, false, TouchButtonState.Active), (First.Activations, First.Cancellations, First.IsRecharging, button.State));

        // Released inside the ring to the left: fired that way.
        Press(FirstButton);
        // A drag to the left on the screen must come out as minus X in the world, since the camera
        // looks straight down with X to the right.
        Drag(FirstButton, FirstButton + new Vector2(-100f, 0f));
        Release(FirstButton + new Vector2(-100f, 0f));
        Assert.Equal((1, true), (First.Activations, First.IsRecharging));
        Assert.True(Vector3.Approximately(new Vector3(-1f, 0f, 0f), First.LastAimDirection), $"{First.LastAimDirection}");

        var fill = button.FillAmount!;
        Assert.Equal((TouchButtonState.Inactive, 0f, true), (button.State, fill.ImageSlider!.FillAmount, fill.MaskObj!.ActiveSelf));
        _scene.Host.RunFor(2.0);
        // Two of the four seconds give one half. One decimal of precision leaves room for the
        // recharge being counted in whole frames.
        Assert.Equal(0.5f, fill.ImageSlider.FillAmount, 1);
        Assert.Equal(TouchButtonState.Inactive, button.State);

        // Pressed while it recharges: heard, not fired.
        Press(FirstButton);
        Release(FirstButton);
        Assert.Equal(1, First.Activations);

        // With the two seconds before and the two frames of the press and release between,
        // slightly more than the 4 s cooldown has now passed.
        _scene.Host.RunFor(2.0);
        Assert.Equal((TouchButtonState.Active, 1f, false, false), (button.State, fill.ImageSlider.FillAmount, fill.MaskObj.ActiveSelf, First.IsRecharging));
    }

    [Fact]
    public void A_skill_that_is_not_aimed_fires_with_no_direction_however_it_was_dragged()
    {
        _page.ShowSkills([10003]);    // a click skill

        Press(FirstButton);
        Drag(FirstButton, FirstButton + new Vector2(-60f, 30f));
        Release(FirstButton + new Vector2(-60f, 30f));

        Assert.Equal((1, Vector3.Zero), (First.Activations, First.LastAimDirection));
    }

    [Fact]
    public void The_immediate_show_and_hide_messages_show_and_hide_the_page()
    {
        // FireNow reaches its listeners within the call, so no frame is run before the check.
        _scene.Messages.FireNow(UIPageGameInputController.MsgOnHideUIInputController, null);
        Assert.Equal((false, false), (_page.Visible, _page.SceneObject.ActiveSelf));

        _scene.Messages.FireNow(UIPageGameInputController.MsgOnShowUIInputController, null);
        Assert.Equal((true, true), (_page.Visible, _page.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_level_shown_shows_the_page_and_when_it_goes_the_page_hides_and_drops_its_buttons()
    {
        _scene.Publish([LevelScene.Entity(1, BattleEntityKind.TeamMember, 0f, 0f)]);
        _scene.Host.RunFrame();
        Assert.Equal(3, _page.SkillButtons.Count);

        // The level's camera, zoom and view sit on this one object and go together, so the later
        // part needs a whole new level.
        EngineObject.Destroy(_scene.View.SceneObject);
        _scene.Host.RunFrames(2);
        Assert.Equal((false, 0), (_page.Visible, _page.SkillButtons.Count));
        Assert.True(EngineObject.IsAlive(_page));
        // The page is hidden by now, so a search that skipped inactive objects would find nothing
        // even if buttons were left.
        Assert.Null(_page.GetComponentInChildren<SkillButton>(includeInactive: true));

        // Given the scene's own snapshot exchange, the new view reads what the scene's Publish
        // sends; _scene.View still refers to the destroyed one.
        var shown = LevelView.Show("DisasterRoad", LevelScene.Level, _scene.Snapshots, LevelScene.Uid);
        _scene.Publish([LevelScene.Entity(1, BattleEntityKind.TeamMember, 0f, 0f)]);
        _scene.Host.RunFrame();
        Assert.Equal((true, 3), (_page.Visible, _page.SkillButtons.Count));
        Assert.Same(shown, LevelView.Current);
        Assert.NotNull(shown.GetComponent<CameraZoom>());
    }

    /// <summary>
    /// The position is set before the button goes down, so the frame that sees the press sees it at
    /// the right place.
    /// </summary>
    private void Press(Vector2 at)
    {
        _scene.Host.Input.MousePosition = at;
        _scene.Host.Input.SetMouseButton(MouseButton.Left, true);
        _scene.Host.RunFrame();
    }

    /// <summary>
    /// Moves in four steps with a frame for each, leaving the mouse button as it is, so it belongs
    /// between Press and Release. From x 1080 to 980 the steps are 1055, 1030, 1005 and 980. The
    /// divisor is a float because whole-number division would make the first three steps zero.
    /// </summary>
    private void Drag(Vector2 from, Vector2 to)
    {
        for (int i = 1; i <= 4; i++)
        {
            _scene.Host.Input.MousePosition = from + ((to - from) * (i / 4f));
            _scene.Host.RunFrame();
        }
    }

    private void Release(Vector2 at)
    {
        _scene.Host.Input.MousePosition = at;
        _scene.Host.Input.SetMouseButton(MouseButton.Left, false);
        _scene.Host.RunFrame();
    }
}
