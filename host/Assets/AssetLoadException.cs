namespace Host.Assets;

/// <summary>A content file (catalog, template, scene or asset) that is missing or malformed; the message names the file.</summary>
public sealed class AssetLoadException : Exception
{
    public AssetLoadException(string filePath, string problem)
        : base($"'{filePath}': {problem}")
    {
        FilePath = filePath;
        Problem = problem;
    }

    public AssetLoadException(string filePath, string problem, Exception inner)
        : base($"'{filePath}': {problem}", inner)
    {
        FilePath = filePath;
        Problem = problem;
    }

    public string FilePath { get; }

    public string Problem { get; }
}
