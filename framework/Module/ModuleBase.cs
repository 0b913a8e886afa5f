using Velmora.Module;

/// <summary>Base of the named game modules, which the hot-update code drives by name through <see cref="HandleMsg"/>.</summary>
public class ModuleBase
{
#pragma warning disable CA1051 // The hot-update code reads and writes the flag directly.
    public bool isOpen;
#pragma warning restore CA1051

    public virtual void OnCreate()
    {
    }

    public virtual void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
    }

    public virtual bool GetIsOpen() => isOpen;

    public virtual void OnRelease()
    {
    }

    /// <summary>
    /// Runs this module's own operation named <paramref name="msg"/> (declared here or inherited, public or not)
    /// with <paramref name="args"/> as its positional arguments and returns its result; null when there is no
    /// such operation. Operations of <see cref="object"/> are never run.
    /// </summary>
    public virtual object? HandleMsg(string msg, object?[]? args) =>
        ModuleOperationTable.Of(GetType()).Invoke(this, msg, args);
}
