using Host;
using Host.DebugPanel;

namespace Game.Tools.DevTools;

/// <summary>
/// Opens the debug panel on its console tab when the user draws circles with one finger on a phone, or with the
/// primary mouse button held elsewhere (<see cref="numOfCircleToShow"/> of them in one stroke). Survives scene loads.
/// </summary>
public sealed class GestureShowPanel : ScriptComponent
{
    private const float MinSampleDistance = 10f;
    private const int MinSampleCount = 10;

    /// <summary>画几圈展示Log: circles needed in one stroke before the panel opens.</summary>
    public int numOfCircleToShow = 1;
    public List<Vector2> gestureDetector = [];
    public Vector2 gestureSum;
    public float gestureLength;
    public int gestureCount;

    /// <summary>
    /// Samples the stroke and tells whether it completed enough circles. A circle is a stroke of at least 10
    /// samples that never turns by more than 90 degrees between steps, is longer than a quarter of the screen's
    /// width plus height and ends closer to its start than an eighth of it. Called once per frame.
    /// </summary>
    public bool isGestureDone()
    {
        if (Application.IsMobilePlatform)
        {
            SampleTouch();
        }
        else
        {
            SampleMouse();
        }

        if (gestureDetector.Count < MinSampleCount)
        {
            return false;
        }

        gestureSum = Vector2.Zero;
        gestureLength = 0f;
        var previousStep = Vector2.Zero;
        for (int i = 1; i < gestureDetector.Count - 1; i++)
        {
            var step = gestureDetector[i] - gestureDetector[i - 1];
            gestureSum += step;
            gestureLength += step.Magnitude;
            if (i > 1 && Vector2.Dot(step, previousStep) < 0f)
            {
                gestureDetector.Clear();
                gestureCount = 0;
                return false;
            }

            previousStep = step;
        }

        int size = Screen.Width + Screen.Height;
        if (gestureLength <= size / 4 || gestureSum.Magnitude >= size / 8)
        {
            return false;
        }

        gestureDetector.Clear();
        gestureCount++;
        return gestureCount >= numOfCircleToShow;
    }

    protected override void Start() => KeepAcrossSceneLoads(SceneObject);

    protected override void Update()
    {
        var panel = Engine.Current!.DebugPanel;
        if (isGestureDone() && !panel.IsVisible)
        {
            panel.Show(DebugPanelTab.Console);
        }
    }

    // On a phone: one finger draws; any other number of fingers starts over, and lifting one ends the stroke.
    private void SampleTouch()
    {
        if (Input.FingerCount != 1)
        {
            gestureDetector.Clear();
            gestureCount = 0;
            return;
        }

        var touch = Input.GetFinger(0);
        if (touch.Phase is FingerPhase.Up or FingerPhase.Cancelled)
        {
            gestureDetector.Clear();
        }
        else if (touch.Phase == FingerPhase.Moving)
        {
            Offer(touch.Position);
        }
    }

    // Elsewhere: the primary mouse button draws, and releasing it starts over.
    private void SampleMouse()
    {
        if (Input.WasMouseButtonReleased(MouseButton.Left))
        {
            gestureDetector.Clear();
            gestureCount = 0;
        }
        else if (Input.IsMouseButtonHeld(MouseButton.Left))
        {
            Offer(Input.MousePosition);
        }
    }

    private void Offer(Vector2 point)
    {
        if (gestureDetector.Count == 0 || (point - gestureDetector[^1]).Magnitude > MinSampleDistance)
        {
            gestureDetector.Add(point);
        }
    }
}
