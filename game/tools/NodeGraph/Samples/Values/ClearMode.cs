namespace Game.Tools.NodeGraph.Samples.Values;

// How a camera clears its image before drawing (numbered as the engine's).
public enum ClearMode
{
    Skybox = 1,
    SolidColor = 2,
    Depth = 3,
    Nothing = 4,
}
