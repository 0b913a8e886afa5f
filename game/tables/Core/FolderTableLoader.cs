/*
 * Reads a whole table file into memory on each Load and wraps the bytes in a new ByteBuf; nothing
 * is cached between calls.
 */
namespace Game.Tables.Core;

/// <summary>Loads table files from a folder ("&lt;folder&gt;/&lt;file name&gt;.bytes"), for tests and tools.</summary>
public sealed class FolderTableLoader
{
    private readonly string _folder;

    public FolderTableLoader(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        _folder = folder;
    }

    public ByteBuf Load(string fileName)
    {
        // Callers pass the name without its extension: "a" in folder "t" opens "a.bytes" there.
        string path = Path.Combine(_folder, fileName + ".bytes");
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"Table file '{path}' was not found.", path);
        }

        return new ByteBuf(File.ReadAllBytes(path));
    }
}
