namespace Velmora.Tests.Modules;

public interface IProbeF;

public sealed class ProbeF() : ProbeModule(0), IProbeF;
