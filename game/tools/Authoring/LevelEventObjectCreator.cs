using System.Globalization;
using CoreExtensions;
using Gameplay.Server;
using Host;
using Host.Assets;
using RuntimeStateConfig = Gameplay.Server.LevelEventStateConfig;

namespace Gameplay;

/// <summary>
/// Turns a placed gameplay object into the scene side of a level event: one look-and-collision entry per state and the
/// trigger zones of states, which are the nodes "状态{0}区域" under the child "事件状态区域设置".
/// </summary>
public sealed class LevelEventObjectCreator : ScriptComponent
{
    public const string StateAreaRootName = "事件状态区域设置";
    public const string StateAreaNodeNameFormat = "状态{0}区域";

    public int EventId;
    public LevelEventStateConfig[] LevelEventStateConfigArray = [];

    /// <summary>State id to the gameplay-object config id of the state's trigger zone.</summary>
    public IntIntSerializedDictionary StateAreaMap = new();

    // The mapping for which zone nodes have been set up. Not read-only: loading a scene sets it.
    [SerializedField]
#pragma warning disable IDE0044
    private IntIntSerializedDictionary _stateAreaCreateMap = new();
#pragma warning restore IDE0044

    public static string StateAreaNodeName(int stateId) => string.Format(CultureInfo.InvariantCulture, StateAreaNodeNameFormat, stateId);

    public LevelEventObjetConfig GenerateConfig()
    {
        var creator = GetComponent<GameplayObjectInstanceCreator>();
        if (creator == null)
        {
            Log.Error("错误，" + Name + " 挂了LevelEventObjectCreator，但没有GameplayObjectInstanceCreator");
        }

        var states = new RuntimeStateConfig[LevelEventStateConfigArray.Length];
        for (var i = 0; i < states.Length; i++)
        {
            var entry = LevelEventStateConfigArray[i];
            states[i] = new RuntimeStateConfig
            {
                AnimationName = entry.AnimationName,
                AnimationTransitionTime = entry.AnimationTransitionTime,
                EnableCollider = entry.EnableCollider,
            };
        }

        var config = new LevelEventObjetConfig
        {
            EventId = EventId,
            GameplayObjectInstanceIdInEditor = creator?.InstanceIdInEditor ?? 0,
            EventStateConfigArray = states,
            StateAreaList = [],
        };

        var root = Transform.Find(StateAreaRootName);
        if (root == null)
        {
            if (StateAreaMap.Count > 0)
            {
                Log.Error("错误，" + Name + " 配置了状态对应区域但没创建根节点");
            }

            return config;
        }

        foreach (var (stateId, configId) in StateAreaMap)
        {
            var node = root.Find(StateAreaNodeName(stateId));
            if (node == null)
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "错误，{0} 配置了状态{1}对应的区域，但没有创建节点", Name, stateId));
                continue;
            }

            config.StateAreaList.Add(new StateAreaInfo
            {
                StateId = stateId,
                GameplayObjectConfigId = configId,
                Position = node.Position.ToVector3(),
                Rotation = node.Rotation.ToQuaternion(),
                Scale = node.LocalScale.ToVector3(),
            });
        }

        return config;
    }

    /// <summary>Keeps the zone nodes in step after <see cref="StateAreaMap"/> changed: removes the nodes of unmapped states, and the root once nothing is mapped.</summary>
    public void OnStateAreaChanged()
    {
        var root = Transform.Find(StateAreaRootName);
        if (root == null)
        {
            root = new SceneObject(StateAreaRootName).Transform;
            root.SetParent(Transform, false);
            root.LocalIdentity();
        }

        foreach (var (stateId, configId) in StateAreaMap)
        {
            if (!_stateAreaCreateMap.TryGetValue(stateId, out var created) || created != configId)
            {
                _stateAreaCreateMap[stateId] = configId;
            }
        }

        foreach (var stateId in _stateAreaCreateMap.Keys.ToArray())
        {
            if (StateAreaMap.ContainsKey(stateId))
            {
                continue;
            }

            var node = root.Find(StateAreaNodeName(stateId));
            if (node != null)
            {
                DestroyImmediate(node.SceneObject);
            }

            _stateAreaCreateMap.Remove(stateId);
        }

        if (StateAreaMap.Count == 0)
        {
            DestroyImmediate(root.SceneObject);
        }
    }

    /// <summary>The look and collision of the driven object in one state.</summary>
    [Serializable]
    public sealed class LevelEventStateConfig
    {
        public const string PresetNull = "无动画";
        public const string PresetOpen = "开启";
        public const string PresetClose = "关闭";

        private static readonly string[] Presets = [PresetNull, PresetOpen, PresetClose];

        public string PresetAnimationConfig = PresetNull;
        public string? AnimationName;
        public float AnimationTransitionTime;
        public bool EnableCollider;

        /// <summary>The inspector's choices of <see cref="PresetAnimationConfig"/>, in this order.</summary>
        public static IReadOnlyList<string> PresetAnimationChoices => Presets;

        /// <summary>Applies the chosen preset's animation and blend time; any other text changes nothing.</summary>
        public void OnPresetAnimationConfigChanged()
        {
            var index = Array.IndexOf(Presets, PresetAnimationConfig);
            if (index < 0)
            {
                return;
            }

            (AnimationName, AnimationTransitionTime) = (PresetAnimationConfigType)index switch
            {
                PresetAnimationConfigType.Open => ("Open", 0.5f),
                PresetAnimationConfigType.Close => ("Idle", 0.5f),
                _ => (string.Empty, 0f),
            };
        }
    }
}
