namespace Velmora.Tests.Modules;

public interface INotAModule;

/// <summary>Has the module's name and interface but is no framework module.</summary>
public sealed class NotAModule : INotAModule;
