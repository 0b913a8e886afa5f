using System.Globalization;
using System.Reflection;

namespace Host.DebugPanel;

/// <summary>
/// One row of an option container: a public property (read, and written when it has a public
/// setter) or a public method without arguments (a button). The shown value is read when the row is
/// made, after each write, and when the container says the property may have changed.
/// </summary>
public sealed class OptionRow
{
    public const string DefaultCategory = "Default";

    private readonly PropertyInfo? _property;
    private readonly MethodInfo? _method;

    private OptionRow(object container, MemberInfo member, Type? valueType, OptionRowKind kind)
    {
        Container = container;
        Name = member.Name;
        Kind = kind;
        ValueType = valueType;
        Category = member.GetCustomAttribute<OptionCategoryAttribute>()?.Category ?? DefaultCategory;
        DisplayName = member.GetCustomAttribute<OptionDisplayNameAttribute>()?.DisplayName ?? member.Name;
        SortPriority = member.GetCustomAttribute<OptionSortAttribute>()?.SortPriority ?? 0;
        _property = member as PropertyInfo;
        _method = member as MethodInfo;
    }

    public object Container { get; }

    public string Name { get; }

    public string Category { get; }

    public string DisplayName { get; }

    public int SortPriority { get; }

    public OptionRowKind Kind { get; }

    // The property's type; none for a button.
    public Type? ValueType { get; }

    // The value as last read from the property.
    public object? ShownValue { get; private set; }

    public bool IsWritable => _property?.SetMethod is { IsPublic: true };

    // Reads the property again (nothing for a button).
    public void Refresh()
    {
        if (_property is not null)
        {
            ShownValue = _property.GetValue(Container);
        }
    }

    // Writes the property, converting numbers and enumeration names to its type, then reads it back.
    // An exception of the setter reaches the caller as thrown.
    public void SetValue(object? value)
    {
        if (_property is null || !IsWritable)
        {
            throw new InvalidOperationException($"Row '{Name}' cannot be written.");
        }

        var converted = Convert(value, _property.PropertyType);
        try
        {
            _property.SetValue(Container, converted);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerException);
        }

        Refresh();
    }

    // Runs the button's method; an exception of the method reaches the caller as thrown.
    public void Invoke()
    {
        if (_method is null)
        {
            throw new InvalidOperationException($"Row '{Name}' is not a button.");
        }

        try
        {
            _method.Invoke(Container, null);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerException);
        }
    }

    public override string ToString() => $"{Category}/{DisplayName}";

    internal static OptionRow ForProperty(object container, PropertyInfo property)
    {
        var type = property.PropertyType;
        var kind = property.SetMethod is not { IsPublic: true } ? OptionRowKind.ReadOnly
            : type == typeof(bool) ? OptionRowKind.Toggle
            : type == typeof(string) ? OptionRowKind.Text
            : type.IsEnum ? OptionRowKind.Choice
            : IsNumber(type) ? OptionRowKind.Number
            : OptionRowKind.ReadOnly;
        var row = new OptionRow(container, property, type, kind);
        row.Refresh();
        return row;
    }

    internal static OptionRow ForMethod(object container, MethodInfo method) => new(container, method, null, OptionRowKind.Button);

    internal static bool IsShowable(PropertyInfo property) =>
        property.GetMethod is { IsPublic: true, IsStatic: false } && property.GetIndexParameters().Length == 0;

    private static bool IsNumber(Type type) =>
        type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(byte)
        || type == typeof(uint) || type == typeof(ulong) || type == typeof(ushort) || type == typeof(sbyte)
        || type == typeof(float) || type == typeof(double) || type == typeof(decimal);

    private static object? Convert(object? value, Type type)
    {
        if (value is null || type.IsInstanceOfType(value))
        {
            return value;
        }

        if (type.IsEnum)
        {
            return value is string name ? Enum.Parse(type, name) : Enum.ToObject(type, value);
        }

        return System.Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
    }
}
