/*
 * Pulls an optional object into obj, turns it into text and writes that text to the host log at
 * the level picked by logType.
 */
using Host;
using Weftspan;

namespace Weftwork.Examples;

// Logs its object's text, or its stored text when there is no object.
[Serializable]
[NodeMenuItem("Debug/Console Log")]
public sealed class ConsoleNode : LinearConditionalNode
{
    [Input("Object")]
    public object? obj;

    // Not pulled: the stored text is logged.
    [Input("Log"), FieldTooltip("If Object is null, this will be the log.")]
    public string logText = "Log";

    [Setting("Log Type")]
    public LogSeverity logType = LogSeverity.Log;

    [ShowInInspector]
    public Dictionary<string, string> TestDic = [];

    public override string name => "Console Log";

    protected override void Process()
    {
        TryGetInputValue(nameof(obj), ref obj);
        // An object whose ToString returns null logs an empty string; logText is used only when
        // obj itself is null.
        var text = obj is not null ? obj.ToString() ?? string.Empty : logText;
        switch (logType)
        {
            // Exception shares the error path, so just the text is logged, with no exception
            // object.
            case LogSeverity.Error:
            case LogSeverity.Exception:
                Log.Error(text);
                break;
            case LogSeverity.Warning:
                Log.Warning(text);
                break;
            case LogSeverity.Log:
                Log.Info(text);
                break;
        }
    }
}
