namespace Game.App;

/// <summary>One file of a content set: its path below the content root, its size in bytes and its SHA-256 (lower-case hex).</summary>
public sealed record UpdateFileEntry(string Path, long Size, string Sha256);
