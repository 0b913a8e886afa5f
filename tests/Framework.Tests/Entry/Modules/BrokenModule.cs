namespace Velmora.Tests.Modules;

public interface IBrokenModule;

/// <summary>A module whose constructor fails.</summary>
public sealed class BrokenModule : ProbeModule, IBrokenModule
{
    public BrokenModule()
        : base(0) => throw new InvalidOperationException("broken on purpose");
}
