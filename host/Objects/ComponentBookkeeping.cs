using System.Runtime.CompilerServices;

namespace Host;

/// <summary>
/// What the engine keeps of one script component besides its enabled flags: which per-frame
/// callbacks its type overrides, whether it has woken and started, its places in the callback
/// lists and how many routines it runs. Kept in an object of its own so that a component's own
/// fields begin close to the start of its object: the frame's walk reads the start of every
/// component it calls, and its callback mostly touches its own fields, so the two then share one
/// cache line more often.
/// </summary>
internal sealed class ComponentBookkeeping
{
    public ComponentBookkeeping(CallbackMask callbacks)
    {
        Callbacks = callbacks;
        ((Span<int>)Slots).Fill(-1);
    }

    public CallbackMask Callbacks { get; }

    public bool Awoken { get; set; }

    public bool Started { get; set; }

    public bool StartQueued { get; set; }

    public int RoutineCount { get; set; }

    // By CallbackList kind; -1 while the component is not in that list.
    public SlotArray Slots;

    [InlineArray(CallbackList.All + 1)]
    public struct SlotArray
    {
        private int _first;
    }
}
