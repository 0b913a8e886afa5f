using System.Numerics;

namespace Gameplay.Server;

/// <summary>One placed gameplay object of a level, as "GameplayObjectInstanceConfig.json" holds it.</summary>
public sealed class GameplayObjectInstanceConfig
{
    public Vector3 Position { get; set; }

    public Quaternion Rotation { get; set; }

    public Vector3 Scale { get; set; }

    /// <summary>The placed object's identity within the level; level events, spawn entries and areas name the object by it.</summary>
    public int InstanceId { get; set; }

    /// <summary>Row of "Gameplay.GameplayObjectTable"; 0 makes a purely visual object.</summary>
    public int GameplayObjectConfigId { get; set; }

    /// <summary>View template of a purely visual object; required when <see cref="GameplayObjectConfigId"/> is 0.</summary>
    public string? PureViewPrefabPath { get; set; }

    public bool IsIndicator { get; set; }

    public bool VisibleOnInit { get; set; }

    public IndicatorType IndicatorType { get; set; }

    /// <summary>The minimap settings below replace those of the object's row.</summary>
    public bool OverrideMinimapConfig { get; set; }

    public string? MiniMapIconPath { get; set; }

    public int MinimapLevelLimit { get; set; }
}
