using System.Collections;

namespace Host;

/// <summary>
/// The reusable record of one running routine: its owner, the stack of nested steps and what it waits for.
/// </summary>
internal sealed class Routine
{
    public int Generation { get; set; }

    public bool Running { get; set; }

    public ScriptComponent? Owner { get; set; }

    public string? Name { get; set; }

    public List<IEnumerator> Stack { get; } = [];

    public WaitKind Wait { get; set; }

    public double ResumeAt { get; set; }

    public int ResumeFrame { get; set; }

    public IWaitable? Waitable { get; set; }

    public int LastStepFrame { get; set; }

    public int Slot { get; set; }
}
