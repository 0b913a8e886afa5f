/*
 * A serializable record for PanelView's slot fields, with an object reference among them.
 */
namespace Host.Tests.Assets;

[Serializable]
public sealed class SlotRecord
{
    public string Label = string.Empty;
    public int Count;
    public Vector2 Offset;
    public SceneObject? Target;
}
