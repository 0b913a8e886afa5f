namespace Velmora.Tests.Modules;

public interface IProbeI;

public sealed class ProbeI() : ProbeModule(3), IProbeI;
