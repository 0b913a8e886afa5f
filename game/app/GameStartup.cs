using System.Diagnostics;
using cfgNoHotfix;
using Host.Assets;

/// <summary>
/// The login procedure's start-up steps that this client has: the addressable content is initialised and awaited
/// before anything reads the tables, then the tables are decoded, then the hot-update module may translate their
/// display texts. Runs on the main thread; the awaits resume there through its synchronization context.
/// </summary>
public static class GameStartup
{
    public static async Task<StartupReport> RunAsync()
    {
        long started = Stopwatch.GetTimestamp();
        await Completion(ResourceMgr.Instance.Init());
        Tables tables = GameRoot.Tables;
        HotFixInterface.PreMultiLanguageHelper.TranslateGameRootTables();
        var report = new StartupReport(tables.TableCount, tables.SkillTable.DataList.Count, Stopwatch.GetElapsedTime(started));
        Logger.Info(report.ToString());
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
