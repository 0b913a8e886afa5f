namespace Velmora.Tests.Modules;

public interface IUnrelatedModule;

/// <summary>A framework module with the interface's name that does not implement the interface.</summary>
public sealed class UnrelatedModule : VelmoraModule
{
    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
    }

    public override void Shutdown()
    {
    }
}
