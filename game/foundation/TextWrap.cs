using System.Text;

namespace Game.Foundation;

/// <summary>Breaks text for labels that do not wrap on their own.</summary>
public static class TextWrap
{
    /// <summary>Lines of at most <paramref name="width"/> characters, broken at spaces; a longer word keeps a line of its own.</summary>
    public static string Wrap(string message, int width)
    {
        ArgumentNullException.ThrowIfNull(message);
        var text = new StringBuilder(message.Length + 8);
        int lineStart = 0;
        foreach (string word in message.Split(' '))
        {
            if (text.Length > lineStart && text.Length - lineStart + 1 + word.Length > width)
            {
                text.Append('\n');
                lineStart = text.Length;
            }
            else if (text.Length > lineStart)
            {
                text.Append(' ');
            }

            text.Append(word);
        }

        return text.ToString();
    }
}
