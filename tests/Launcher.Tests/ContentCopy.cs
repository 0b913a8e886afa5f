/*
 * Gives a test its own content files to alter. The constructor copies the repository's Assets
 * folder to a temporary one, then resets the asset system and points the static ContentFolder.Root
 * at the copy. Dispose resets again, points the root back at the shipped folder and deletes the
 * copy. The root is shared by the whole process, so two copies alive at once would redirect each
 * other.
 */
using Host.Assets;

namespace Launcher.Tests;

/// <summary>A temporary copy of the shipped addressable content, made current with a fresh asset system until disposed.</summary>
internal sealed class ContentCopy : IDisposable
{
    private readonly string _shipped;

    public ContentCopy()
    {
        _shipped = Path.Combine(RepositoryRoot(), "content");
        Root = Directory.CreateTempSubdirectory("launcher-content-").FullName;
        string assets = Path.Combine(_shipped, "Assets");
        foreach (string file in Directory.EnumerateFiles(assets, "*", SearchOption.AllDirectories))
        {
            // The path relative to Assets keeps the subfolders, so addresses resolve in the copy
            // as they do in the shipped folder.
            string copy = Path.Combine(Root, "Assets", Path.GetRelativePath(assets, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        AssetSystem.Reset();
        ContentFolder.Root = Root;
    }

    public string Root { get; }

    public void DeleteTable(string fileName) =>
        File.Delete(Path.Combine(Root, GameRoot.TableAddress(fileName)));

    public void Dispose()
    {
        AssetSystem.Reset();
        ContentFolder.Root = _shipped;
        Directory.Delete(Root, recursive: true);
    }

    private static string RepositoryRoot()
    {
        // Climbs from the folder the tests run in to the first one holding the solution file.
        // Parent is null above the drive's root, which ends the loop and leads to the exception.
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Client.sln")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException($"No Client.sln above {AppContext.BaseDirectory}.");
    }
}
