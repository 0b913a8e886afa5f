/*
 * Scans the program's types for concrete ITypeAdapter classes and files their static methods under
 * the exact pair of parameter type and return type. AreAssignable and Convert start that scan on
 * first use through EnsureLoaded, while AreIncompatible and GetConvertionMethod read only what is
 * already loaded. IsReallyAssignableFrom stands apart: it asks reflection and never touches the
 * registry.
 */
using System.Globalization;
using System.Reflection;
using Host;

namespace Weftspan;

// The registry of conversions between port types, filled once from the program's providers.
// It only answers whether types can be joined: pulls never convert.
public static class TypeAdapter
{
    private static Dictionary<(Type from, Type to), Func<object?, object?>> adapters = [];
    /// <summary>
    /// Keeps the same keys as adapters, holding the method itself rather than a delegate that
    /// invokes it.
    /// </summary>
    private static Dictionary<(Type from, Type to), MethodInfo> adapterMethods = [];
    private static List<(Type, Type)> incompatibleTypes = [];
    private static bool adaptersLoaded;

    public static void LoadAllAdapters()
    {
        foreach (var type in GraphTypes.ProgramTypes)
        {
            if (!typeof(ITypeAdapter).IsAssignableFrom(type) || type.IsAbstract)
            {
                continue;
            }

            // A provider needs a parameterless constructor, which may be private; the instance
            // serves only to list its incompatible pairs.
            var adapter = (ITypeAdapter)Activator.CreateInstance(type, nonPublic: true)!;
            foreach (var (a, b) in adapter.GetIncompatibleTypes())
            {
                // Stored in both orders so that AreIncompatible can compare one way only.
                incompatibleTypes.Add((a, b));
                incompatibleTypes.Add((b, a));
            }

            // Private static helpers are picked up too, so a one-parameter helper that returns a
            // value becomes a conversion.
            foreach (var method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            {
                Register(method);
            }
        }

        // A missing reverse is only logged and the one-way conversion stays: float to Vector4
        // expects Vector4 to float as well.
        foreach (var (from, to) in adapters.Keys)
        {
            if (!adapters.ContainsKey((to, from)))
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "Missing convertion method. There is one for {0} to {1} but not for {2} to {3}", from, to, to, from));
            }
        }

        adaptersLoaded = true;
    }

    // Reads the list as loaded so far.
    public static bool AreIncompatible(Type from, Type to) => incompatibleTypes.Exists(p => p.Item1 == from && p.Item2 == to);

    public static bool AreAssignable(Type from, Type to)
    {
        EnsureLoaded();
        // An incompatible pair wins over a registered conversion. Only exact pairs count, so equal
        // or derived types are not assignable here without an entry.
        return !AreIncompatible(from, to) && adapters.ContainsKey((from, to));
    }

    /// <summary>
    /// Throws KeyNotFoundException for an unregistered pair, and does not trigger loading.
    /// </summary>
    public static MethodInfo GetConvertionMethod(Type from, Type to) => adapterMethods[(from, to)];

    public static object? Convert(object? value, Type targetType)
    {
        EnsureLoaded();
        // Looks up the value's runtime type, not a declared or base type; a null value or an
        // unknown pair gives null.
        return value is not null && adapters.TryGetValue((value.GetType(), targetType), out var convert) ? convert(value) : null;
    }

    // Assignable either way, or an explicit conversion declared from otherType to type.
    public static bool IsReallyAssignableFrom(this Type type, Type otherType)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(otherType);
        if (type.IsAssignableFrom(otherType) || otherType.IsAssignableFrom(type))
        {
            return true;
        }

        // The operator may be declared on either type, so both are searched for the same otherType
        // to type direction.
        return HasExplicitConversion(type, otherType, type) || HasExplicitConversion(otherType, otherType, type);
    }

    // Forgets every provider, so the next use reads them again.
    internal static void ResetForTests()
    {
        adapters = [];
        adapterMethods = [];
        incompatibleTypes = [];
        adaptersLoaded = false;
    }

    private static void EnsureLoaded()
    {
        if (!adaptersLoaded)
        {
            LoadAllAdapters();
        }
    }

    private static void Register(MethodInfo method)
    {
        var parameters = method.GetParameters();
        if (parameters.Length != 1)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Ignoring convertion method {0} because it does not have exactly one parameter", method));
            return;
        }

        if (method.ReturnType == typeof(void))
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Ignoring convertion method {0} because it does not returns anything", method));
            return;
        }

        var key = (parameters[0].ParameterType, method.ReturnType);
        try
        {
            // Add throws on a duplicate pair before adapterMethods is touched, so the first method
            // registered stays in both tables and the later one is logged.
            adapters.Add(key, value => method.Invoke(null, [value]));
            adapterMethods.Add(key, method);
        }
        catch (ArgumentException e)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Failed to load the type convertion method: {0}\n{1}", method, e));
        }
    }

    private static bool HasExplicitConversion(Type declaring, Type from, Type to) =>
        declaring.GetMethods(BindingFlags.Public | BindingFlags.Static).Any(m =>
            m.Name == "op_Explicit" && m.ReturnType == to && m.GetParameters() is [{ } p] && p.ParameterType == from);
}
