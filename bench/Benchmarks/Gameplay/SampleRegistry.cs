using Game.Tables;

namespace Benchmarks.Gameplay;

// The registry decoded from the committed sample table files.
internal static class SampleRegistry
{
    public static cfgNoHotfix.Tables Build()
    {
        string? dir = AppContext.BaseDirectory;
        while (dir is not null && !File.Exists(Path.Combine(dir, "Client.sln")))
        {
            dir = Path.GetDirectoryName(dir);
        }

        string folder = Path.Combine(dir ?? throw new DirectoryNotFoundException("No folder holding Client.sln."), "content", "Assets", "ClientServer", "Data", "Tables", "Gen", "NoHotfix");
        return new cfgNoHotfix.Tables(name => new ByteBuf(File.ReadAllBytes(Path.Combine(folder, name + ".bytes"))));
    }
}
