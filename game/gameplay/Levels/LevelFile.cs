using System.Text.Json;

namespace Game.Gameplay.Levels;

/// <summary>Reads a layout file of the running level from the logic side's resource cache.</summary>
public static class LevelFile
{
    /// <summary>
    /// The file's root record; none when the cache has no text for the path or the text is empty (the level has no
    /// records of that kind). Malformed text fails with a <see cref="LevelFileException"/> naming the file and the
    /// place in it.
    /// </summary>
    public static T? Read<T>(string path)
        where T : class
    {
        string? text = ServerResourceHelper.LoadText(path);
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        try
        {
            return LayoutJson.Deserialize<T>(text);
        }
        catch (JsonException e)
        {
            throw new LevelFileException(path, e.Message, e);
        }
    }
}
