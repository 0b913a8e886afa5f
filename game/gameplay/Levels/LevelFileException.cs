namespace Game.Gameplay.Levels;

/// <summary>A level's layout file that cannot be used; the message names the file and the place in it.</summary>
public sealed class LevelFileException : Exception
{
    public LevelFileException(string path, string problem, Exception? inner = null)
        : base($"The level file '{path}' cannot be used: {problem}", inner)
    {
        Path = path;
    }

    public string Path { get; }
}
