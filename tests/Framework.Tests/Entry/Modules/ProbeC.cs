namespace Velmora.Tests.Modules;

public interface IProbeC;

public sealed class ProbeC() : ProbeModule(7), IProbeC;
