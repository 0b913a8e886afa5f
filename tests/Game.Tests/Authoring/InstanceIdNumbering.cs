/*
 * Makes exports of a level comparable by replacing session-bound object ids with the position of
 * their record in the placed-object list. Renumber parses each text, builds one id-to-number table
 * from that list, and only then lets Walk rewrite the parsed trees in place, with Number
 * translating each id. The table has to be complete first, since ids in the other files point at
 * those records.
 */
using System.Text.Json.Nodes;
using Game.Gameplay;

namespace Game.Tests.Authoring;

/// <summary>
/// Renumbers the placed objects' instance ids of a level's files 1, 2, 3… in the order of
/// "GameplayObjectInstanceConfig.json". The engine hands out instance ids anew in every session, so two exports of
/// one scene agree only up to this numbering.
/// </summary>
internal static class InstanceIdNumbering
{
    private static readonly string[] IdMembers = ["InstanceId", "GameplayObjectInstanceIdInEditor", "ObjectInstanceUniqueId"];
    private static readonly string[] IdListMembers = ["RelateGuideObjectInstanceIdList", "RelateGameplayObjectInstanceIdInEditorList"];

    public static Dictionary<string, string> Renumber(IEnumerable<(string FileName, string Text)> files)
    {
        var nodes = files.ToDictionary(f => f.FileName, f => JsonNode.Parse(f.Text)!);
        var numbers = new Dictionary<int, int>();
        foreach (var record in nodes["GameplayObjectInstanceConfig.json"]["ConfigList"]!.AsArray())
        {
            // The next number is the table's size plus one, so ids 900, 350, 900 give 900→1 and
            // 350→2; a repeated id keeps its first number and leaves no gap.
            numbers.TryAdd(record!["InstanceId"]!.GetValue<int>(), numbers.Count + 1);
        }

        foreach (var (fileName, node) in nodes)
        {
            Walk(node, numbers, fileName);
        }

        return nodes.ToDictionary(n => n.Key, n => n.Value.ToJsonString(LayoutJson.Options) + "\n");
    }

    private static void Walk(JsonNode? node, Dictionary<int, int> numbers, string fileName)
    {
        if (node is JsonArray array)
        {
            foreach (var item in array)
            {
                Walk(item, numbers, fileName);
            }
        }
        else if (node is JsonObject obj)
        {
            // The keys are copied first, because assigning a member while enumerating the object
            // would break the enumeration.
            foreach (var name in obj.Select(m => m.Key).ToArray())
            {
                if (IdMembers.Contains(name))
                {
                    obj[name] = Number(obj[name]!.GetValue<int>(), numbers, fileName, name);
                }
                else if (IdListMembers.Contains(name) && obj[name] is JsonArray ids)
                {
                    obj[name] = new JsonArray([.. ids.Select(id => (JsonNode)Number(id!.GetValue<int>(), numbers, fileName, name))]);
                }
                else
                {
                    Walk(obj[name], numbers, fileName);
                }
            }
        }
    }

    /// <summary>
    /// Zero stays zero, as it means no object; an unknown id throws, so a dangling reference cannot
    /// pass as a number.
    /// </summary>
    private static int Number(int id, Dictionary<int, int> numbers, string fileName, string member) =>
        id == 0 ? 0
        : numbers.TryGetValue(id, out var number) ? number
        : throw new InvalidDataException($"{fileName}: {member} {id} names no placed gameplay object.");
}
