namespace Velmora.Tests.Modules;

public interface IArgumentModule;

/// <summary>A module that has no constructor without arguments.</summary>
public sealed class ArgumentModule(int priority) : ProbeModule(priority), IArgumentModule;
