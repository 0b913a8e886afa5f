namespace Game.Render;

/// <summary>
/// The observable holder of one quality setting. The first write always notifies, even of the value it already
/// holds; later writes notify only when the value changes (the type's default equality).
/// </summary>
public sealed class AdaptiveValueProvider<T>
{
    private bool _hasValue;
    private T _value;

    public AdaptiveValueProvider(bool hasValue = false, T value = default!)
    {
        _hasValue = hasValue;
        _value = value;
    }

    public event Action? ValueChanged;

    public bool HasValue => _hasValue;

    public T Value
    {
        get => _value;
        set
        {
            if (_hasValue && EqualityComparer<T>.Default.Equals(value, _value))
            {
                return;
            }

            _value = value;
            _hasValue = true;
            ValueChanged?.Invoke();
        }
    }

    public void SetValueWithoutNotify(T value)
    {
        _value = value;
        _hasValue = true;
    }
}
