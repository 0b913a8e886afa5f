using System.Globalization;
using CoreExtensions;
using Game.Foundation;
using Gameplay.Server;
using Host;
using Host.Assets;
using RuntimeStateConfig = Gameplay.Server.LevelEventStateConfig;

namespace Gameplay;

/// <summary>
/// Turns a placed gameplay object into the scene side of a level event: one look-and-collision entry per state and the
/// trigger zones of states, which are the nodes "状态{0}区域" under the child "事件状态区域设置".
/// </summary>
public sealed partial class LevelEventObjectCreator : ScriptComponent
{
    public const string StateAreaRootName = "事件状态区域设置";
    public const string StateAreaNodeNameFormat = "状态{0}区域";

    public int EventId;
    public LevelEventStateConfig[] LevelEventStateConfigArray = [];

    /// <summary>State id to the gameplay-object config id of the state's trigger zone.</summary>
    public IntIntSerializedDictionary StateAreaMap = new();

    // The mapping for which zone nodes have been set up. Not read-only: loading a scene sets it.
    [StoredField]
#pragma warning disable IDE0044
    private IntIntSerializedDictionary _stateAreaCreateMap = new();
#pragma warning restore IDE0044

    /// <summary>A hook for creating the zone node of a newly mapped state; it does nothing, the designer creates the nodes.</summary>
    public void CreateStateArea(int stateId, int gameplayObjectId, Transform parent)
    {
    }

    public static string StateAreaNodeName(int stateId) => string.Format(CultureInfo.InvariantCulture, StateAreaNodeNameFormat, stateId);

    public LevelEventObjetConfig GenerateConfig()
    {
        var creator = GetComponent<GameplayObjectInstanceCreator>();
        if (creator == null)
        {
            Log.Error("错误，" + Name + " 挂了LevelEventObjectCreator，但没有GameplayObjectInstanceCreator");
        }

        if (LevelEventStateConfigArray == null)
        {
            Log.Error("错误，" + Name + " 的事件状态配置数组为空");
        }

        var entries = LevelEventStateConfigArray ?? [];
        var states = new RuntimeStateConfig[entries.Length];
        for (var i = 0; i < states.Length; i++)
        {
            var entry = entries[i];
            if (entry == null)
            {
                // The slot stays, as a state without animation or collider, so that later entries keep their states.
                Log.Error(string.Format(CultureInfo.InvariantCulture, "错误，{0} 的事件状态配置第{1}项为空", Name, i));
                states[i] = new RuntimeStateConfig();
                continue;
            }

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
}
