namespace Host;

/// <summary>
/// An object whose stored fields are a view of other state: it refreshes them before they are saved (or copied by
/// cloning) and rebuilds that state after they were loaded (from a template, or into a clone).
/// </summary>
public interface ISerializationHooks
{
    void OnBeforeSave();

    void OnAfterLoad();
}
