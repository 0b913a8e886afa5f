namespace Game.HotUpdate;

/// <summary>A loaded hot-update code module, as the host reaches into it: classes by exact name, static operations by name.</summary>
public interface IHotFixModule
{
    /// <summary>Makes an object of the module's class of that name, or none when the module has no such class.</summary>
    object? CreateInstance(string typeName);

    /// <summary>Runs a static operation of one of the module's classes and returns its result (none when there is no such operation).</summary>
    object? InvokeStatic(string typeName, string methodName, params object?[] args);
}
