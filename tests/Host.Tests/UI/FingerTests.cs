/*
 * Checks how mouse and touch input turn into fingers and how a finger's phase changes from frame
 * to frame. A FingerReader component notes what the first finger looks like in each Update, so
 * every RunFrame adds one entry to the list that the test compares.
 */
namespace Host.Tests.UI;

public sealed class FingerTests : EngineTestBase
{
    [Fact]
    public void The_left_button_is_one_finger_that_begins_moves_rests_and_ends()
    {
        var seen = new List<string>();
        var reader = new SceneObject("Reader").AddComponent<FingerReader>();
        reader.Seen = seen;
        Host.Input.MousePosition = new Vector2(100f, 200f);
        Host.RunFrame();
        Host.Input.SetMouseButton(MouseButton.Left, true);
        Host.RunFrame();
        // Movement is the change since the previous frame: from (100, 200) to (130, 190) is (30,
        // -10). The next frame changes nothing, so the finger rests as Held.
        Host.Input.MousePosition = new Vector2(130f, 190f);
        Host.RunFrame();
        Host.RunFrame();
        Host.Input.SetMouseButton(MouseButton.Left, false);
        Host.RunFrame();
        Host.RunFrame();

        // The finger still exists in its Up frame and is gone one frame later.
        Assert.Equal(
            ["none", "0 Down (100, 200) (0, 0)", "0 Moving (130, 190) (30, -10)", "0 Held (130, 190) (0, 0)", "0 Up (130, 190) (0, 0)", "none"],
            seen);
        Assert.Throws<ArgumentOutOfRangeException>(() => Host.Input.GetFinger(0));
    }

    [Fact]
    public void Only_the_left_button_makes_a_finger()
    {
        Host.Input.SetMouseButton(MouseButton.Right, true);
        Host.RunFrame();

        Assert.Equal(0, Host.Input.FingerCount);
    }

    [Fact]
    public void Touches_set_for_a_frame_are_the_fingers_of_that_frame_in_place_of_the_mouse()
    {
        var seen = new List<string>();
        new SceneObject("Reader").AddComponent<FingerReader>().Seen = seen;
        Host.Input.MousePosition = new Vector2(100f, 200f);
        Host.Input.SetMouseButton(MouseButton.Left, true);
        Host.Input.SetTouches([new Finger(4, new Vector2(10f, 20f), new Vector2(1f, 0f), FingerPhase.Moving), new Finger(5, new Vector2(30f, 40f), Vector2.Zero, FingerPhase.Down)]);
        // Touches can be read as soon as they are set, before a frame runs.
        Assert.Equal((2, 5), (Host.Input.FingerCount, Host.Input.GetFinger(1).Id));
        Host.RunFrame();
        Host.RunFrame();

        // The touches last one frame. The mouse finger then appears as Held, not Down, since its
        // button went down during the frame that the touches covered.
        Assert.Equal(["4 Moving (10, 20) (1, 0)", "0 Held (100, 200) (0, 0)"], seen);
    }

    private sealed class FingerReader : ScriptComponent
    {
        public List<string> Seen { get; set; } = [];

        protected override void Update()
        {
            if (Input.FingerCount == 0)
            {
                Seen.Add("none");
                return;
            }

            // Later fingers are left out, which is why touch 5 is missing from the expected
            // entries.
            var finger = Input.GetFinger(0);
            Seen.Add($"{finger.Id} {finger.Phase} {finger.Position} {finger.Movement}");
        }
    }
}
