namespace Velmora.Tests.Modules;

public interface IProbeE;

public sealed class ProbeE() : ProbeModule(6), IProbeE;
