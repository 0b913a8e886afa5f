/*
 * Holds a graph parameter under a guid, which alone decides equality, and keeps its value as an
 * object that derived classes may store in typed form. Initialize gives a new parameter its guid,
 * settings and value. On load, OnAfterDeserialize moves a value stored in the older form into
 * value; Migrate can then turn an untyped parameter into the class that serves its type, so it
 * must run after loading to carry the value along.
 */
using Host;

namespace Weftspan;

// A named, typed value of a graph that its owner sets and reads and parameter nodes use.
[Serializable]
public class ExposedParameter : IEquatable<ExposedParameter>, ISerializationHooks
{
    /// <summary>
    /// Maps a value type to the parameter class that serves it; filled by the first Migrate and
    /// then kept.
    /// </summary>
    private static Dictionary<Type, Type>? exposedParameterTypeCache;

    public string? guid;
    public string? name;
    public string? type;
    public SerializableObject? serializedValue;
    public bool input = true;
    public Settings? settings;

    [NonSerialized] private object? _value;

    public virtual object? value
    {
        get => _value;
        set => _value = value;
    }

    public string? shortType => GetValueType()?.Name;

    public void Initialize(string name, object? value)
    {
        guid = Guid.NewGuid().ToString();
        // CreateSettings is virtual, so a derived class supplies its own settings type here; they
        // take the same guid as the parameter.
        settings = CreateSettings();
        settings.guid = guid;
        this.name = name;
        this.value = value;
    }

    protected virtual Settings CreateSettings() => new();

    /// <summary>
    /// Here the type follows the current value, so it is object while the value is null.
    /// </summary>
    public virtual Type GetValueType() => value?.GetType() ?? typeof(object);

    // The typed parameter that serves the older form's value type, or none.
    public ExposedParameter? Migrate()
    {
        if (exposedParameterTypeCache is null)
        {
            var cache = new Dictionary<Type, Type>();
            foreach (var parameterClass in GraphTypes.ProgramTypes)
            {
                if (typeof(ExposedParameter).IsAssignableFrom(parameterClass) && !parameterClass.IsAbstract && parameterClass.GetConstructor(Type.EmptyTypes) is not null)
                {
                    // A sample is made because only an instance can tell its value type. If two
                    // classes serve the same type, the later one wins.
                    var sample = (ExposedParameter)Activator.CreateInstance(parameterClass)!;
                    cache[sample.GetValueType()] = parameterClass;
                }
            }
            // Assigned only once complete, so no caller sees a half-filled map.
            exposedParameterTypeCache = cache;
        }

        var valueType = GraphTypes.FindType(type);
        if (valueType is null || !exposedParameterTypeCache.TryGetValue(valueType, out var serving))
        {
            return null;
        }

        var migrated = (ExposedParameter)Activator.CreateInstance(serving)!;
        // Keeping the guid makes the result equal to the old parameter, so lookups by guid still
        // find it.
        migrated.guid = guid;
        migrated.name = name;
        migrated.input = input;
        migrated.settings = migrated.CreateSettings();
        migrated.settings.guid = guid;

        // The older value, read back after loading, would otherwise be lost with this object.
        if (value is not null)
        {
            migrated.value = value;
        }
        return migrated;
    }

    /// <summary>
    /// The clone has the same guid, so it equals this parameter, and it shares the settings object
    /// and any reference value with it.
    /// </summary>
    public ExposedParameter Clone()
    {
        var clone = (ExposedParameter)Activator.CreateInstance(GetType())!;
        clone.guid = guid;
        clone.name = name;
        clone.input = input;
        clone.settings = settings;
        clone.value = value;
        return clone;
    }

    public virtual void OnAfterDeserialize()
    {
        if (serializedValue?.value is null)
        {
            return;
        }

        // The older form names its value's type itself; a typed parameter has its own.
        var valueType = GetType() == typeof(ExposedParameter) ? GraphTypes.FindType(type) ?? typeof(object) : GetValueType();
        // Checked before the assignment, so a mismatched value stops the load with both types
        // named and leaves value untouched.
        if (!valueType.IsInstanceOfType(serializedValue.value))
        {
            throw new InvalidDataException($"holds an older value of type {serializedValue.value.GetType()} for a parameter of type {valueType}");
        }

        value = serializedValue.value;
        Log.Info("Migrated: " + serializedValue.value + " | " + serializedValue.serializedName);
        // Once cleared, a second call returns early and cannot overwrite a value set since.
        serializedValue.value = null;
    }

    public virtual void OnBeforeSerialize()
    {
    }

    void ISerializationHooks.OnBeforeSave() => OnBeforeSerialize();

    void ISerializationHooks.OnAfterLoad() => OnAfterDeserialize();

    /// <summary>
    /// Names and values are not compared; two parameters that both lack a guid are equal.
    /// </summary>
    public bool Equals(ExposedParameter? other) => other is not null && (ReferenceEquals(this, other) || guid == other.guid);

    public override bool Equals(object? obj) => obj is ExposedParameter other && Equals(other);

    /// <summary>
    /// Follows guid, so a parameter must not be given a new guid while it is a key in a hash table.
    /// </summary>
    public override int GetHashCode() => guid?.GetHashCode(StringComparison.Ordinal) ?? 0;

    public static bool operator ==(ExposedParameter? left, ExposedParameter? right) => left is null ? right is null : left.Equals(right);

    public static bool operator !=(ExposedParameter? left, ExposedParameter? right) => !(left == right);

    // Editing state of a parameter; typed settings compare their own fields too.
    [Serializable]
    public class Settings : IEquatable<Settings>
    {
        public bool isHidden;
        public bool expanded;
        public string? guid;

        /// <summary>
        /// The exact type must match, so plain settings never equal typed ones; guid is left out of
        /// both the comparison and the hash.
        /// </summary>
        public virtual bool Equals(Settings? other) => other is not null && other.GetType() == GetType() && isHidden == other.isHidden && expanded == other.expanded;

        public override bool Equals(object? obj) => obj is Settings other && Equals(other);

        public override int GetHashCode() => HashCode.Combine(isHidden, expanded);
    }
}
