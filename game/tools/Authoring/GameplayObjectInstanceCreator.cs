using Gameplay.Server;
using Host;

namespace Gameplay;

/// <summary>
/// Marks a placed gameplay object. The object's identity in every layout file of the level is the instance id of
/// this marker's scene object.
/// </summary>
public sealed class GameplayObjectInstanceCreator : ScriptComponent
{
    public int GameplayObjectConfigId;

    /// <summary>View template of a purely visual object; the export tooling writes its asset path.</summary>
    public SceneObject? PureViewPrefab;

    public bool IsIndicator;
    public IndicatorType IndicatorType = IndicatorType.Clue;
    public bool OverrideMinimapConfig;
    public string? MiniMapIconPath;
    public int MinimapLevelLimit;

    public int InstanceIdInEditor => SceneObject.InstanceId;

    public bool IsGameplayObjectConfigIdValid => GameplayObjectConfigId != 0;

    public bool IsPureViewPrefabValid => PureViewPrefab != null;

    /// <summary>A level event drives this object.</summary>
    public bool AssociateLevelEvent => GetComponent<LevelEventObjectCreator>() != null;

    /// <summary>The record of this object, with "PureViewPrefabPath" left for the tooling; an object with neither a config id nor a template is logged and exported all the same.</summary>
    public GameplayObjectInstanceConfig GenerateInstanceConfig()
    {
        var config = new GameplayObjectInstanceConfig
        {
            Position = Transform.Position.ToVector3(),
            Rotation = Transform.Rotation.ToQuaternion(),
            Scale = Transform.LocalScale.ToVector3(),
            InstanceId = InstanceIdInEditor,
            GameplayObjectConfigId = GameplayObjectConfigId,
            IsIndicator = IsIndicator,
            IndicatorType = IndicatorType,
            OverrideMinimapConfig = OverrideMinimapConfig,
            MiniMapIconPath = MiniMapIconPath,
            MinimapLevelLimit = MinimapLevelLimit,

            // An object driven by a level event starts hidden until the event shows it.
            VisibleOnInit = !AssociateLevelEvent,
        };

        // The tooling fills the path from the template afterwards, so a missing template is what leaves it empty.
        if (GameplayObjectConfigId == 0 && !IsPureViewPrefabValid)
        {
            Log.Error("错误，" + GetPath() + " 配置错误，GameplayObjectConfigId=0 且 prefab为空");
        }

        return config;
    }

    /// <summary>The inspector's change callback of <see cref="GameplayObjectConfigId"/>; it changes nothing.</summary>
    public void OnGameplayObjectConfigIdChanged()
    {
    }

    /// <summary>The inspector's change callback of <see cref="PureViewPrefab"/>; it changes nothing.</summary>
    public void OnPureViewPrefabChanged()
    {
    }

    /// <summary>The inspector's change callback of <see cref="OverrideMinimapConfig"/>; it changes nothing.</summary>
    public void OnOverrideMinimapChange()
    {
    }

    /// <summary>The names of the marker's object and its ancestors, from the root down, joined by "/".</summary>
    public string GetPath() => Transform.Path;
}
