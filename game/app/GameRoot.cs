using System.Diagnostics.CodeAnalysis;
using Game.Assets;
using Game.Foundation;
using Game.Render;
using Game.Simulation;
using Game.Tables.Core;
using Game.UI;
using Host;
using Host.Assets;
using Velmora;
using cfgNoHotfix;

namespace Game.App;

/// <summary>
/// The application root on the launcher scene's root object. Its statics give every subsystem the framework
/// components (cached when it starts), the configuration tables and the logic updater (both made on first use).
/// It drains the main thread's action queue every frame and shuts the framework down when it is destroyed.
/// </summary>
public sealed class GameRoot : ScriptComponent
{
    public const string TableFolderAddress = "Assets/ClientServer/Data/Tables/Gen/NoHotfix/";

    private static cfgNoHotfix.Tables? m_Tables;
    private static Func<string, ByteBuf>? m_TableLoader;
    private static LocalLogicUpdater? _localLogicUpdater;

    private SynchronizationContext? _previousContext;

    /// <summary>Set only by the developer option for market mode.</summary>
    public static bool EnableMarketMode { get; set; }

    public static BaseComponent? Base { get; private set; }

    public static EventComponent? Event { get; private set; }

    public static MessageComponent? Message { get; private set; }

    public static ReferencePoolComponent? ReferencePool { get; private set; }

    public static ModuleComponent? Module { get; private set; }

    public static LodControllerComponent? LodController { get; private set; }

    public static AdaptivePerformanceComponent? AdaptivePerformance { get; private set; }

    /// <summary>The page component.</summary>
    public static UIComponent? UI { get; private set; }

    /// <summary>
    /// The configuration tables, decoded from the table files on the first read after none is stored. A read that
    /// fails (a file missing or damaged) stores nothing, so the next read tries again. Setting none makes the next
    /// read decode the files afresh. Main thread only.
    /// </summary>
    [AllowNull]
    public static cfgNoHotfix.Tables Tables
    {
        get
        {
            if (m_Tables is { } tables)
            {
                return tables;
            }

            var made = new cfgNoHotfix.Tables(m_TableLoader ??= LoadTableFile);
            m_Tables = made;
            return made;
        }
        set => m_Tables = value;
    }

    /// <summary>The logic updater, made idle on first use; the same one serves every game.</summary>
    public static LocalLogicUpdater LocalLogicUpdater => _localLogicUpdater ??= new LocalLogicUpdater();

    /// <summary>The address of a table file, from its name without folder or extension.</summary>
    public static string TableAddress(string fileName) => TableFolderAddress + fileName + ".bytes";

    protected override void Start()
    {
        _previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(ThreadSynchronizationContext.Instance);
        Base = GameEntry.GetComponent<BaseComponent>();
        Event = GameEntry.GetComponent<EventComponent>();
        Message = GameEntry.GetComponent<MessageComponent>();
        ReferencePool = GameEntry.GetComponent<ReferencePoolComponent>();
        Module = GameEntry.GetComponent<ModuleComponent>();
        LodController = GameEntry.GetComponent<LodControllerComponent>();
        AdaptivePerformance = GameEntry.GetComponent<AdaptivePerformanceComponent>();
        UI = GameEntry.GetComponent<UIComponent>();
        KeepAcrossSceneLoads(SceneObject);
    }

    protected override void Update() => ThreadSynchronizationContext.Instance.Update();

    protected override void OnDestroy()
    {
        VelmoraEntry.Shutdown();
        if (ReferenceEquals(SynchronizationContext.Current, ThreadSynchronizationContext.Instance))
        {
            SynchronizationContext.SetSynchronizationContext(_previousContext);
        }
    }

    private static ByteBuf LoadTableFile(string fileName)
    {
        string address = TableAddress(fileName);
        TextAsset? asset = ResourceMgr.Instance.LoadAssetSync<TextAsset>(address, null);
        return EngineObject.IsAlive(asset)
            ? new ByteBuf(asset.Bytes)
            : throw new FileNotFoundException($"Table file '{address}' could not be loaded: the resource manager has no asset at that address.", address);
    }
}
