namespace Weftspan;

// A parameter that keeps its value in a typed field: writing a value of another type fails
// with an invalid-cast error; writing none stores the type's default (none for references).
[Serializable]
public abstract class ExposedParameter<T> : ExposedParameter
{
    public T? val;

    public override object? value
    {
        get => val;
        set => val = value is null ? default : (T)value;
    }

    public override Type GetValueType() => typeof(T);
}
