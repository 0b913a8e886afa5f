/*
 * Drives mouse input through whole frames and checks the touches that come out of it. The first
 * test sets the position and button between frames, while TouchReader polls the input in its
 * Update and adds one line per frame to the list it shares with the test. The second test needs no
 * reader and asks for the touch count straight after the frame.
 */
namespace Host.Tests.UI;

public sealed class TouchTests : EngineTestBase
{
    [Fact]
    public void The_left_button_is_one_finger_that_begins_moves_rests_and_ends()
    {
        var seen = new List<string>();
        var reader = new SceneObject("Reader").AddComponent<TouchReader>();
        reader.Seen = seen;
        Host.Input.MousePosition = new Vector2(100f, 200f);
        Host.RunFrame();
        Host.Input.SetMouseButton(MouseButton.Left, true);
        Host.RunFrame();
        Host.Input.MousePosition = new Vector2(130f, 190f);
        Host.RunFrame();
        // Nothing changes before this second frame, so the held finger rests: Stationary with a
        // zero delta, after the move of (130 - 100, 190 - 200) = (30, -10).
        Host.RunFrame();
        Host.Input.SetMouseButton(MouseButton.Left, false);
        Host.RunFrame();
        Host.RunFrame();

        Assert.Equal(
            ["none", "0 Began (100, 200) (0, 0)", "0 Moved (130, 190) (30, -10)", "0 Stationary (130, 190) (0, 0)", "0 Ended (130, 190) (0, 0)", "none"],
            seen);
        // The finger is gone one frame after Ended, so index 0 is out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => Host.Input.GetTouch(0));
    }

    [Fact]
    public void Only_the_left_button_makes_a_touch()
    {
        Host.Input.SetMouseButton(MouseButton.Right, true);
        Host.RunFrame();

        Assert.Equal(0, Host.Input.TouchCount);
    }

    private sealed class TouchReader : ScriptComponent
    {
        public List<string> Seen { get; set; } = [];

        protected override void Update()
        {
            if (Input.TouchCount == 0)
            {
                Seen.Add("none");
                return;
            }

            var touch = Input.GetTouch(0);
            Seen.Add($"{touch.FingerId} {touch.Phase} {touch.Position} {touch.DeltaPosition}");
        }
    }
}
