namespace Host.DebugPanel;

/// <summary>
/// A vertical window of View pixels onto a list Content pixels tall: Offset is how far the list is
/// scrolled, always between 0 and the most that still fills the view.
/// </summary>
internal sealed class ScrollView
{
    public float Offset { get; private set; }

    public float Content { get; private set; }

    public float View { get; private set; }

    public float MaxOffset => MathF.Max(0f, Content - View);

    public void Resize(float content, float view)
    {
        Content = content;
        View = view;
        Offset = Math.Clamp(Offset, 0f, MaxOffset);
    }

    public void ScrollBy(float pixels) => Offset = Math.Clamp(Offset + pixels, 0f, MaxOffset);

    // Scrolls as little as needed for the span from top, height pixels tall, to lie in the view.
    public void Reveal(float top, float height)
    {
        if (top < Offset)
        {
            Offset = top;
        }
        else if (top + height > Offset + View)
        {
            Offset = top + height - View;
        }

        Offset = Math.Clamp(Offset, 0f, MaxOffset);
    }
}
