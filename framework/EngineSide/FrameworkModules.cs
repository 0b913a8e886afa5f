using Host;

namespace Velmora;

/// <summary>How the engine-side components reach their module when they wake.</summary>
internal static class FrameworkModules
{
    /// <summary>The module behind <typeparamref name="T"/>, or none after logging <paramref name="invalidText"/> as fatal with the cause.</summary>
    public static T? Fetch<T>(string invalidText)
        where T : class
    {
        try
        {
            return VelmoraEntry.GetModule<T>();
        }
        catch (VelmoraException exception)
        {
            Log.Write(LogLevel.Fatal, string.Empty, invalidText, exception);
            return null;
        }
    }
}
