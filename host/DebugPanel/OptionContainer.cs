using System.ComponentModel;
using System.Reflection;

namespace Host.DebugPanel;

/// <summary>
/// An object registered with the debug panel and the rows found on it: each public instance
/// property and each public instance method without arguments declared below the base object type,
/// in category order and then by sort number (ties keep declaration order). When the object
/// notifies a property change, that row is read again; a notification without a name reads every row.
/// </summary>
public sealed class OptionContainer : IDisposable
{
    private readonly List<OptionRow> _rows = [];
    private readonly INotifyPropertyChanged? _notifier;

    internal OptionContainer(object target)
    {
        Target = target;
        var type = target.GetType();
        var found = new List<OptionRow>();
        foreach (var property in type.GetProperties(BindingFlags.Instance | BindingFlags.Public))
        {
            if (OptionRow.IsShowable(property))
            {
                found.Add(OptionRow.ForProperty(target, property));
            }
        }

        foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.Public))
        {
            if (!method.IsSpecialName && method.DeclaringType != typeof(object) && method.GetParameters().Length == 0
                && !method.ContainsGenericParameters)
            {
                found.Add(OptionRow.ForMethod(target, method));
            }
        }

        _rows.AddRange(found.OrderBy(r => r.Category, StringComparer.Ordinal).ThenBy(r => r.SortPriority));
        _notifier = target as INotifyPropertyChanged;
        if (_notifier is not null)
        {
            _notifier.PropertyChanged += OnPropertyChanged;
        }
    }

    // Raised after rows were read again on the container's notification (none: every row).
    public event Action<OptionContainer, string?>? RowsRefreshed;

    public object Target { get; }

    public IReadOnlyList<OptionRow> Rows => _rows;

    public OptionRow? FindRow(string name) => _rows.Find(r => r.Name == name);

    public void RefreshRows()
    {
        foreach (var row in _rows)
        {
            row.Refresh();
        }
    }

    public void Dispose()
    {
        if (_notifier is not null)
        {
            _notifier.PropertyChanged -= OnPropertyChanged;
        }
    }

    private void OnPropertyChanged(object? sender, PropertyChangedEventArgs e)
    {
        var name = e.PropertyName;
        foreach (var row in _rows)
        {
            if (string.IsNullOrEmpty(name) || row.Name == name)
            {
                row.Refresh();
            }
        }

        RowsRefreshed?.Invoke(this, string.IsNullOrEmpty(name) ? null : name);
    }
}
