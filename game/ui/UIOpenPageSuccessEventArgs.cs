using Velmora;
using Velmora.Event;
using Velmora.UI;

namespace Game.UI;

/// <summary>A page was opened: the page component's re-raise of the page manager's event through the event module.</summary>
public sealed class UIOpenPageSuccessEventArgs : GameEventArgs
{
    public static readonly int EventId = TypeIdentity.Of<UIOpenPageSuccessEventArgs>();

    public IPage? Page { get; private set; }

    public float Duration { get; private set; }

    public object? UserData { get; private set; }

    public static UIOpenPageSuccessEventArgs Create(OpenPageSuccessEventArgs e)
    {
        UIOpenPageSuccessEventArgs args = ReferencePool.Acquire<UIOpenPageSuccessEventArgs>();
        args.Page = e.Page;
        args.Duration = e.Duration;
        args.UserData = e.UserData;
        return args;
    }

    public override void Clear()
    {
        Page = null;
        Duration = 0f;
        UserData = null;
    }
}
