using System.Diagnostics;
using Game.Assets;
using Game.Foundation;
using Game.HotUpdate;
using Host.Assets;

namespace Game.App;

/// <summary>
/// The login procedure, the steps of it this client has, in order: the addressable content is initialised and
/// awaited, the content update runs, the tables are decoded from the content then in use and the hot-update module
/// may translate their display texts, and then the game is entered. Runs on the main thread; the awaits resume
/// there through its synchronization context.
/// </summary>
public sealed class ProcedureLogin
{
    private readonly Action _enterGame;

    /// <param name="settings">Where the content update looks for new content.</param>
    /// <param name="enterGame">The last step: opens the battle pages and starts the level.</param>
    public ProcedureLogin(AssetUpdateSettings settings, Action enterGame)
    {
        ArgumentNullException.ThrowIfNull(enterGame);
        AssetUpdate = new AssetUpdateMgr(settings);
        _enterGame = enterGame;
    }

    public AssetUpdateMgr AssetUpdate { get; }

    public async Task<StartupReport> RunAsync()
    {
        long started = Stopwatch.GetTimestamp();
        try
        {
            AssetUpdate.UseKeptContent();
            await Completion(ResourceMgr.Instance.Init());
            await AssetUpdate.RunAsync();
        }
        finally
        {
            AssetUpdate.Dispose();
        }

        cfgNoHotfix.Tables tables = GameRoot.Tables;
        HotFixInterface.PreMultiLanguageHelper.TranslateGameRootTables();
        var report = new StartupReport(tables.TableCount, tables.SkillTable.DataList.Count, Stopwatch.GetElapsedTime(started), AssetUpdate.ContentVersion);
        Logger.Info(report.ToString());
        _enterGame();
        return report;
    }

    private static Task Completion<T>(OperationHandle<T> handle)
    {
        var done = new TaskCompletionSource();
        handle.Completed += h =>
        {
            if (h.Status == OperationStatus.Succeeded)
            {
                done.SetResult();
            }
            else
            {
                done.SetException(h.OperationException ?? new InvalidOperationException($"{h.DebugName} did not succeed."));
            }
        };
        return done.Task;
    }
}
