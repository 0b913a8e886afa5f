namespace Velmora.Tests.Modules;

public interface IProbeG;

public sealed class ProbeG() : ProbeModule(2), IProbeG;
