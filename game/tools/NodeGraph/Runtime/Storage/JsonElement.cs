namespace Weftspan;

// A node in the older stored form: its class name and the JSON text of its stored fields.
[Serializable]
public sealed class JsonElement
{
    public string? type;
    public string? jsonDatas;

    public JsonElement()
    {
    }

    public JsonElement(string type, string jsonDatas)
    {
        this.type = type;
        this.jsonDatas = jsonDatas;
    }

    public override string ToString() => "type: " + type + " | JSON: " + jsonDatas;
}
