using System.Reflection;
using Game.App;
using Host.Assets;

namespace Launcher;

/// <summary>
/// Start-up spends much of its time loading types and reading their members by reflection (component names in
/// templates, start-up hooks, option rows). That work is shared by every thread, so a pool thread does it while
/// the main thread builds the scene and the native layer opens the window; the main thread then finds it done.
/// Nothing here changes what the program does.
/// </summary>
internal static class StartupWarmUp
{
    private const BindingFlags AnyMember = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    public static void Begin(IReadOnlyList<Assembly> assemblies) =>
        ThreadPool.UnsafeQueueUserWorkItem(static list => LoadMembers(list), assemblies, preferLocal: false);

    private static void LoadMembers(IReadOnlyList<Assembly> assemblies)
    {
        try
        {
            // The component map behind template names; it is built under its own lock.
            ComponentTypes.Resolve(nameof(GameRoot));
            foreach (Assembly assembly in assemblies)
            {
                foreach (Type type in assembly.GetTypes())
                {
                    _ = type.GetMethods(AnyMember);
                    _ = type.GetFields(AnyMember);
                }
            }
        }
        catch (Exception e) when (e is ReflectionTypeLoadException or ArgumentException)
        {
            // The main thread meets the same problem and reports it where it matters.
        }
    }
}
