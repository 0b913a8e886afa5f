using System.Text;
using System.Text.Json;

namespace Weftspan;

// The older stored form of nodes: class name plus the JSON text of the stored fields.
public static class JsonSerializer
{
    public static JsonElement Serialize(object obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            FieldStore.WriteFields(writer, obj);
        }
        return new JsonElement(GraphTypes.NameOf(obj.GetType()), Encoding.UTF8.GetString(buffer.ToArray()));
    }

    public static JsonElement SerializeNode(BaseNode node) => Serialize(node);

    // Only a node class of the program is created; any other name gives none.
    public static BaseNode? DeserializeNode(JsonElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (element.jsonDatas is null)
        {
            return null;
        }

        var type = GraphTypes.FindNodeType(element.type);
        if (type is null)
        {
            Host.Log.Error($"The stored node names the class \"{element.type}\", which is not a node class of this program; it is left out.");
            return null;
        }

        // A damaged entry is left out, so the rest of the older graph still migrates.
        try
        {
            var node = (BaseNode)Activator.CreateInstance(type)!;
            using var document = GraphJson.Parse(element.jsonDatas, "the stored node");
            FieldStore.ReadFields(document.Root, node, document, JsonPath.Root);
            return node;
        }
        catch (InvalidDataException e)
        {
            Host.Log.Error($"The stored node of class \"{element.type}\" is damaged and left out: {e.Message}");
            return null;
        }
    }
}
