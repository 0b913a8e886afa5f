namespace Host.Tests;

[Collection(ProcessStateCollection.Name)]
public sealed class InputTests : EngineTestBase
{
    [Fact]
    public void Pressed_and_released_hold_for_the_frame_in_which_the_state_changed()
    {
        var reader = new SceneObject("r").AddComponent<Reader>();
        Host.Input.SetKey(Key.Space, true);
        Host.Input.SetMouseButton(MouseButton.Left, true);
        Host.Input.MousePosition = new Vector2(3, 4);
        Host.RunFrame();
        Host.RunFrame();
        Host.Input.SetKey(Key.Space, false);
        Host.Input.SetMouseButton(MouseButton.Left, false);
        Host.RunFrame();

        Assert.Equal(["down pressed click (3, 4)", "down click (3, 4)", "released unclick (3, 4)"], reader.Seen);
    }

    private sealed class Reader : ScriptComponent
    {
        public List<string> Seen = [];

        protected override void Update()
        {
            var parts = new List<string>();
            if (Input.IsKeyHeld(Key.Space))
            {
                parts.Add("down");
            }

            if (Input.WasKeyPressed(Key.Space))
            {
                parts.Add("pressed");
            }

            if (Input.WasKeyReleased(Key.Space))
            {
                parts.Add("released");
            }

            if (Input.WasMouseButtonPressed(MouseButton.Left) || Input.IsMouseButtonHeld(MouseButton.Left))
            {
                parts.Add("click");
            }

            if (Input.WasMouseButtonReleased(MouseButton.Left))
            {
                parts.Add("unclick");
            }

            parts.Add(Input.MousePosition.ToString());
            Seen.Add(string.Join(' ', parts));
        }
    }
}
