namespace Framework.Tests.Entry;

/// <summary>An interface outside the framework's namespace.</summary>
public interface IOutsideModule;
