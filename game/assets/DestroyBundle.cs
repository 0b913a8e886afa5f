using Host;
using Host.Assets;

namespace Game.Assets;

/// <summary>
/// Records on a scene object which addresses it holds. A holder flagged <see cref="SceneObjectType"/> (a clone, or an
/// object a loaded asset was attached to) counts its addresses; the last counted holder of an address to be destroyed
/// releases it through <see cref="ResourceMgr.UnloadAsset"/>. A template's holder is flagged <see cref="ObjectType"/>
/// and counts nothing: its clones copy its records.
/// </summary>
public sealed class DestroyBundle : ScriptComponent
{
    public const string SceneObjectType = "SceneObject";
    public const string ObjectType = "Object";

    // Live counted holders per address, shared by every holder.
    private static readonly Dictionary<string, int> _loadCountDic = new(StringComparer.Ordinal);

    // Fields, not properties: cloning copies a holder's records and flag to its clone.
    public List<BundleInfo> BundleInfoList = [];

    public string? FlagType;

    internal static IReadOnlyDictionary<string, int> HolderCounts => _loadCountDic;

    public void AddBundleInfo(string path, OperationHandle handle, string flagType)
    {
        ArgumentNullException.ThrowIfNull(path);
        BundleInfoList.Add(new BundleInfo(path, handle));
        FlagType = flagType;
        if (flagType == SceneObjectType)
        {
            _loadCountDic[path] = _loadCountDic.GetValueOrDefault(path) + 1;
        }
    }

    /// <summary>Takes the source holder's records in place of its own; nothing at all when there is no source.</summary>
    public void AddBundleInfos(DestroyBundle? originalDestroyBundle, string flagType)
    {
        if (originalDestroyBundle == null)
        {
            return;
        }

        BundleInfoList.Clear();
        BundleInfoList.AddRange(originalDestroyBundle.BundleInfoList);
        FlagType = flagType;
        if (flagType == SceneObjectType)
        {
            CountAll();
        }
    }

    public void Reset()
    {
        BundleInfoList.Clear();
        FlagType = ObjectType;
    }

    internal static void ResetForTests() => _loadCountDic.Clear();

    protected override void Awake()
    {
        // A copy of a counted holder (an engine clone of a clone) counts its records as its own.
        if (FlagType == SceneObjectType)
        {
            CountAll();
        }
    }

    protected override void OnDestroy() => UnloadBundles();

    private void CountAll()
    {
        foreach (var info in BundleInfoList)
        {
            _loadCountDic[info.Path] = _loadCountDic.GetValueOrDefault(info.Path) + 1;
        }
    }

    /// <summary>
    /// A record whose address has no live count (a holder that never counted, such as an engine copy of a template)
    /// lowers nothing and releases nothing: the address belongs to the holders that did count it.
    /// </summary>
    private void UnloadBundles()
    {
        foreach (var info in BundleInfoList)
        {
            if (!_loadCountDic.TryGetValue(info.Path, out var count) || count <= 0)
            {
                continue;
            }

            if (--count > 0)
            {
                _loadCountDic[info.Path] = count;
                continue;
            }

            _loadCountDic.Remove(info.Path);
            ResourceMgr.Instance.UnloadAsset(info.Path);
        }

        BundleInfoList.Clear();
    }
}
