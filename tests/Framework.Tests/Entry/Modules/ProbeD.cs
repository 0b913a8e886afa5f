namespace Velmora.Tests.Modules;

public interface IProbeD;

public sealed class ProbeD() : ProbeModule(-1), IProbeD;
