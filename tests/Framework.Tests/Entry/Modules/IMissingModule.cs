namespace Velmora.Tests.Modules;

/// <summary>An interface without a module class beside it.</summary>
public interface IMissingModule;
