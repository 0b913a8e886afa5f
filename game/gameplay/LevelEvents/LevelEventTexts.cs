using System.Globalization;
using Game.Foundation;

namespace Game.Gameplay.LevelEvents;

/// <summary>
/// The condition and result texts of the level-event table: items joined by "&amp;", each a kind name followed by
/// its arguments after ",". An item that cannot be read is logged and left out; a state whose condition cannot be
/// read therefore never moves on by that condition's text alone.
/// </summary>
public static class LevelEventTexts
{
    /// <summary>Radius of a zone that a condition makes at the driven object when the state has no zone of its own.</summary>
    public const float DefaultZoneRadius = 3f;

    public static List<LevelEventResult> ParseResults(int eventId, string? text)
    {
        var results = new List<LevelEventResult>();
        foreach (string[] item in Items(text))
        {
            if (Enum.TryParse(item[0], ignoreCase: false, out LevelEventResultType type) && Enum.IsDefined(type)
                && item.Length == 2 && int.TryParse(item[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
            {
                results.Add(new LevelEventResult(type, id));
            }
            else
            {
                LogHelper.Error(string.Format(CultureInfo.InvariantCulture, "错误！关卡事件{0}的结果无法识别：{1}", eventId, string.Join(',', item)));
            }
        }

        return results;
    }

    /// <summary>The kind and numeric arguments of each condition item; an item that cannot be read is logged and left out.</summary>
    public static List<(string Kind, float[] Arguments)> ParseConditions(int eventId, string? text)
    {
        var conditions = new List<(string, float[])>();
        foreach (string[] item in Items(text))
        {
            var arguments = new float[item.Length - 1];
            bool read = item[0] is "Time" or "Interact" or "AreaDefence" or "PlayerCount";
            for (int i = 1; read && i < item.Length; i++)
            {
                read = float.TryParse(item[i], NumberStyles.Float, CultureInfo.InvariantCulture, out arguments[i - 1]) && float.IsFinite(arguments[i - 1]);
            }

            read &= item[0] switch
            {
                "Interact" => arguments.Length <= 1,
                "Time" => arguments.Length == 1,
                _ => arguments.Length is 1 or 2,
            };
            if (read)
            {
                conditions.Add((item[0], arguments));
            }
            else
            {
                LogHelper.Error(string.Format(CultureInfo.InvariantCulture, "错误！关卡事件{0}的条件无法识别：{1}", eventId, string.Join(',', item)));
            }
        }

        return conditions;
    }

    private static IEnumerable<string[]> Items(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            yield break;
        }

        foreach (string item in text.Split('&', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            yield return item.Split(',', StringSplitOptions.TrimEntries);
        }
    }
}
