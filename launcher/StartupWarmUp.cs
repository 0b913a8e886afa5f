using System.Reflection;
using Game.App;
using Game.Gameplay;
using Game.Gameplay.DisasterRoad;
using Host;
using Host.Assets;
using Velmora;

namespace Launcher;

/// <summary>
/// Much of start-up is first-time work of the runtime: loading types, reading their members by reflection (component
/// names in templates, start-up hooks, option rows), compiling the code that maps the level's layout files. That work
/// is shared by every thread, so pool threads do it while the native layer keeps the main thread busy opening the
/// window; the main thread then finds it done. Nothing here changes what the program does: results are thrown away,
/// and a problem is left for the main thread to meet and report where it matters.
/// </summary>
internal static class StartupWarmUp
{
    private const BindingFlags AnyMember = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <param name="level">The level the run starts, whose layout files are read once ahead; none without a level.</param>
    public static void Begin(string? level)
    {
        Queue(static _ => LoadMembers([typeof(GameRoot).Assembly, typeof(VelmoraComponent).Assembly, typeof(Engine).Assembly]), 0);
        Queue(static _ => LoadRuntimeServices(), 0);
        if (level is not null)
        {
            Queue(static name => ReadLayouts(name), level);
        }
    }

    private static void Queue<T>(Action<T> work, T state) =>
        ThreadPool.UnsafeQueueUserWorkItem(work, state, preferLocal: false);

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
        catch (Exception)
        {
            // Whatever fails here fails on the main thread too, which reports it.
        }
    }

    // The parser behind type names (the framework finds its modules by name) and the console the log writes to.
    private static void LoadRuntimeServices()
    {
        _ = typeof(VelmoraComponent).Assembly.GetType(typeof(VelmoraComponent).FullName!, throwOnError: false);
        _ = Console.Out;
    }

    // The shipped files, straight from the content folder: the level itself reads them through the resource manager
    // (perhaps updated ones) later, on the main thread.
    private static void ReadLayouts(string level)
    {
        try
        {
            string folder = Path.Combine(ContentFolder.Root, GameplayHelper.GetServerResourceRoot(DisasterRoadGameplay.GameplayName, level));
            foreach (string fileName in GameplayHelper.LevelFileNames)
            {
                string path = Path.Combine(folder, fileName);
                if (File.Exists(path))
                {
                    _ = LayoutJson.DeserializeFile(fileName, File.ReadAllText(path));
                }
            }
        }
        catch (Exception)
        {
            // A file the level cannot read fails its start, which says why.
        }
    }
}
