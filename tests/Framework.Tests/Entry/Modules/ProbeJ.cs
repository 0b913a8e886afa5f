namespace Velmora.Tests.Modules;

public interface IProbeJ;

public sealed class ProbeJ() : ProbeModule(1), IProbeJ;
