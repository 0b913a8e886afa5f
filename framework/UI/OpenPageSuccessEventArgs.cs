namespace Velmora.UI;

/// <summary>A page was opened; pooled, and cleared as soon as every subscriber has seen it.</summary>
public sealed class OpenPageSuccessEventArgs : VelmoraEventArgs
{
    public IPage? Page { get; set; }

    /// <summary>Seconds reported for the template's load; 0 for a pooled instance or a synchronous open.</summary>
    public float Duration { get; set; }

    public object? UserData { get; set; }

    public static OpenPageSuccessEventArgs Create(IPage page, float duration, object? userData)
    {
        OpenPageSuccessEventArgs e = ReferencePool.Acquire<OpenPageSuccessEventArgs>();
        e.Page = page;
        e.Duration = duration;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        Page = null;
        Duration = 0f;
        UserData = null;
    }
}
