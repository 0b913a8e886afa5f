/*
 * Gathers a reflected port field with its direction, edge rule and display hints. All of it is
 * fixed at construction except the port behaviour, which can be attached later. The field name
 * comes from the reflected field, so it can differ from the name the caller passes.
 */
using System.Reflection;

namespace Weftspan;

// What a node knows of one of its port fields.
public sealed class NodeFieldInformation
{
    public NodeFieldInformation(FieldInfo info, string name, bool input, bool isMultiple, string? tooltip, bool vertical, bool showPortIcon, string? portIconName)
    {
        this.info = info;
        fieldName = info.Name;
        this.name = name;
        this.input = input;
        this.isMultiple = isMultiple;
        this.tooltip = tooltip;
        this.vertical = vertical;
        this.showPortIcon = showPortIcon;
        this.portIconName = portIconName;
    }

    public string name { get; }
    public string fieldName { get; }
    public FieldInfo info { get; }
    public bool input { get; }
    public bool isMultiple { get; }
    public string? tooltip { get; }
    /// <summary>
    /// Null until a behaviour is assigned.
    /// </summary>
    public CustomPortBehaviorDelegate? behavior { get; set; }
    public bool vertical { get; }
    public bool showPortIcon { get; }
    public string? portIconName { get; }
}
