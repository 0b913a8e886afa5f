using Velmora;

// Framework modules are found beside their interface in a namespace of the framework, so the probe lives in one.
namespace Velmora.Probe;

public interface IProbeManager
{
    IReadOnlyList<(float Elapse, float RealElapse)> Updates { get; }
}

/// <summary>A framework module that records the times it was updated with.</summary>
public sealed class ProbeManager : VelmoraModule, IProbeManager
{
    private readonly List<(float Elapse, float RealElapse)> m_Updates = [];

    public IReadOnlyList<(float Elapse, float RealElapse)> Updates => m_Updates;

    public override void Update(float elapseSeconds, float realElapseSeconds) => m_Updates.Add((elapseSeconds, realElapseSeconds));

    public override void Shutdown() => m_Updates.Clear();
}
