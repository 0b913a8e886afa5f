namespace Host.Assets;

/// <summary>A TrueType font or font collection: the file's path and bytes, for the backend to build glyphs from.</summary>
public sealed class Font : EngineObject
{
    public Font(string name, string sourcePath, byte[] bytes)
    {
        Name = name;
        SourcePath = sourcePath;
        Bytes = bytes;
    }

    public string SourcePath { get; }

    public byte[] Bytes { get; }

    /// <summary>Whether the file is a collection of faces (.ttc) rather than a single font.</summary>
    public bool IsCollection => Bytes.AsSpan().StartsWith("ttcf"u8);
}
