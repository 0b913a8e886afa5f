namespace Velmora.Tests.Modules;

public interface IProbeB;

public sealed class ProbeB() : ProbeModule(7), IProbeB;
