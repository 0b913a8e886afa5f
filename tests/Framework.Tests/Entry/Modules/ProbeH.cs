namespace Velmora.Tests.Modules;

public interface IProbeH;

public sealed class ProbeH() : ProbeModule(-2), IProbeH;
