namespace Velmora.Tests.Modules;

public interface IProbeA;

public sealed class ProbeA() : ProbeModule(0), IProbeA;
