using System.Numerics;

namespace Gameplay.Server;

/// <summary>The trigger zone of one state of a level event.</summary>
public sealed class StateAreaInfo
{
    public int StateId { get; set; }

    /// <summary>Row of "Gameplay.GameplayObjectTable" whose trigger shape forms the zone.</summary>
    public int GameplayObjectConfigId { get; set; }

    public Vector3 Position { get; set; }

    public Quaternion Rotation { get; set; }

    public Vector3 Scale { get; set; }
}
