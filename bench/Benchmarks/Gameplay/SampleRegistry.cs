/*
 * Builds the game tables from .bytes files under the repository's content folder, calling back
 * once per table name the constructor asks for. The repository is found from the running binary,
 * not from the working directory.
 */
using Game.Tables.Core;

namespace Benchmarks.Gameplay;

// The registry decoded from the committed sample table files.
internal static class SampleRegistry
{
    public static cfgNoHotfix.Tables Build()
    {
        string folder = Path.Combine(RepositoryRoot(), "content", "Assets", "ClientServer", "Data", "Tables", "Gen", "NoHotfix");
        return new cfgNoHotfix.Tables(name => new ByteBuf(File.ReadAllBytes(Path.Combine(folder, name + ".bytes"))));
    }

    // The folder holding Client.sln.
    public static string RepositoryRoot()
    {
        string? dir = AppContext.BaseDirectory;
        while (dir is not null && !File.Exists(Path.Combine(dir, "Client.sln")))
        {
            // Yields null above the file system root, which ends the loop and leads to the
            // exception.
            dir = Path.GetDirectoryName(dir);
        }

        return dir ?? throw new DirectoryNotFoundException("No folder holding Client.sln.");
    }
}
