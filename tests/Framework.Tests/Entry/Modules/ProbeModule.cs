namespace Velmora.Tests.Modules;

/// <summary>A module of a given priority that logs its calls and can be told to fail.</summary>
public abstract class ProbeModule(int priority) : VelmoraModule
{
    public override int Priority => priority;

    public Exception? UpdateError { get; set; }

    public Exception? ShutdownError { get; set; }

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        ModuleLog.Record(this, ModuleLog.UpdateCall);
        if (UpdateError is not null)
        {
            throw UpdateError;
        }
    }

    public override void Shutdown()
    {
        ModuleLog.Record(this, ModuleLog.ShutdownCall);
        if (ShutdownError is not null)
        {
            throw ShutdownError;
        }
    }
}
