using Host.Assets;
using Weftspan;
using Weftwork.Examples;

// A flow step that holds the image it is fed, for a graph view to show.
[Serializable]
[NodeMenuItem("Custom/Texture2DPreview")]
public sealed class Texture2DPreviewNode : LinearConditionalNode
{
    [Input("Texture2D")]
    public Sprite? input;

    public override string name => "Texture2DPreview";

    protected override void Process() => TryGetInputValue(nameof(input), ref input);
}
