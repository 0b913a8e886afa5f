/*
 * Adds, removes, changes and looks up the exposed parameters that a graph keeps in its
 * exposedParameters list. A name or a GUID leads to a parameter through a linear search that
 * returns the first match. Adding and removing raise onExposedParameterListChanged, while
 * UpdateExposedParameter and a rename raise onExposedParameterModified. The events come after the
 * change, so a listener sees the new state.
 */
using System.Globalization;
using Host;

namespace Weftspan;

public partial class BaseGraph
{
    // Value-type parameters start from their type's default, whatever value is given.
    public string? AddExposedParameter(string name, Type type, object? value = null)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(ExposedParameter).IsAssignableFrom(type))
        {
            // A wrong type is logged and answered with null instead of an exception, so the caller
            // has to test the result.
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Can't add parameter of type {0}, the type doesn't inherit from ExposedParameter.", type));
            return null;
        }

        var parameter = (ExposedParameter)Activator.CreateInstance(type)!;
        var valueType = parameter.GetValueType();
        if (valueType.IsValueType)
        {
            value = Activator.CreateInstance(valueType);
        }

        parameter.Initialize(name, value);
        exposedParameters.Add(parameter);
        onExposedParameterListChanged?.Invoke();
        return parameter.guid;
    }

    public string? AddExposedParameter(ExposedParameter parameter)
    {
        ArgumentNullException.ThrowIfNull(parameter);
        // A GUID the parameter already had is replaced, so a search by the old one no longer finds
        // it.
        parameter.guid = Guid.NewGuid().ToString();
        exposedParameters.Add(parameter);
        onExposedParameterListChanged?.Invoke();
        return parameter.guid;
    }

    public void RemoveExposedParameter(ExposedParameter parameter)
    {
        exposedParameters.Remove(parameter);
        // Raised even when the parameter was not in the list, unlike the GUID overload, which
        // stays silent if nothing was removed.
        onExposedParameterListChanged?.Invoke();
    }

    public void RemoveExposedParameter(string guid)
    {
        if (exposedParameters.RemoveAll(p => p.guid == guid) > 0)
        {
            onExposedParameterListChanged?.Invoke();
        }
    }

    public void UpdateExposedParameter(string? guid, object? value)
    {
        var parameter = GetExposedParameterFromGUID(guid);
        if (parameter is null)
        {
            return;
        }

        var valueType = parameter.GetValueType();
        // Null has no runtime type and skips the test. No numeric conversion is made: an int for a
        // float parameter throws, since float is not assignable from int.
        if (value is not null && !valueType.IsAssignableFrom(value.GetType()))
        {
            throw new InvalidOperationException("Type mismatch when updating parameter " + parameter.name + ": from " + valueType + " to " + value.GetType().FullName);
        }

        parameter.value = value;
        onExposedParameterModified?.Invoke(parameter);
    }

    public void UpdateExposedParameterName(ExposedParameter parameter, string name)
    {
        ArgumentNullException.ThrowIfNull(parameter);
        // The name is not tested for duplicates. If two parameters share one, GetExposedParameter
        // finds the earlier in the list.
        parameter.name = name;
        onExposedParameterModified?.Invoke(parameter);
    }

    public void NotifyExposedParameterChanged(ExposedParameter parameter) => onExposedParameterModified?.Invoke(parameter);

    public void NotifyExposedParameterValueChanged(ExposedParameter parameter) => onExposedParameterValueChanged?.Invoke(parameter);

    public ExposedParameter? GetExposedParameter(string name) => exposedParameters.Find(p => p.name == name);

    public ExposedParameter? GetExposedParameterFromGUID(string? guid) => exposedParameters.Find(p => p.guid == guid);

    // Raises no event; a value of another type fails with an invalid-cast error.
    public bool SetParameterValue(string name, object? value)
    {
        var parameter = GetExposedParameter(name);
        if (parameter is null)
        {
            return false;
        }

        parameter.value = value;
        return true;
    }

    /// <summary>
    /// Null means either that no parameter has the name or that its value is null.
    /// </summary>
    public object? GetParameterValue(string name) => GetExposedParameter(name)?.value;

    /// <summary>
    /// The cast unboxes, so a value type must match exactly: a stored int read as float throws.
    /// </summary>
    public T? GetParameterValue<T>(string name) => (T?)GetParameterValue(name);
}
