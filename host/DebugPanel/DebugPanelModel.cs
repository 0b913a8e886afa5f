namespace Host.DebugPanel;

/// <summary>
/// The in-game debug panel: whether it is shown and on which tab, and the option containers it lists
/// in the order they were added. An object added twice is listed once. Main thread only.
/// </summary>
public sealed class DebugPanelModel
{
    private readonly List<OptionContainer> _containers = [];

    // Raised after a container was added or removed.
    public event Action? ContainersChanged;

    public bool IsVisible { get; private set; }

    public DebugPanelTab ActiveTab { get; private set; } = DebugPanelTab.Console;

    public IReadOnlyList<OptionContainer> Containers => _containers;

    // Opening the panel reads every row again, so it shows current values.
    public void Show(DebugPanelTab tab)
    {
        if (!IsVisible)
        {
            foreach (var container in _containers)
            {
                container.RefreshRows();
            }
        }

        ActiveTab = tab;
        IsVisible = true;
    }

    public void Hide() => IsVisible = false;

    public OptionContainer AddOptionContainer(object container)
    {
        ArgumentNullException.ThrowIfNull(container);
        if (Find(container) is { } existing)
        {
            return existing;
        }

        var added = new OptionContainer(container);
        _containers.Add(added);
        ContainersChanged?.Invoke();
        return added;
    }

    public bool RemoveOptionContainer(object container)
    {
        ArgumentNullException.ThrowIfNull(container);
        if (Find(container) is not { } existing)
        {
            return false;
        }

        existing.Dispose();
        _containers.Remove(existing);
        ContainersChanged?.Invoke();
        return true;
    }

    public OptionContainer? Find(object container) => _containers.Find(c => ReferenceEquals(c.Target, container));
}
