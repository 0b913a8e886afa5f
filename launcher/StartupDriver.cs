using Game.App;
using Game.Foundation;
using Host;

namespace Launcher;

/// <summary>
/// Runs the client's start-up when the launcher scene starts and shows its outcome on the status line. A failure
/// is logged and shown; when <see cref="QuitOnFailure"/> is set the application then quits.
/// </summary>
public sealed class StartupDriver : ScriptComponent
{
    public const string StartingText = "Starting… · 正在启动";

    public const string StartedText = "Client started · 客户端已启动";

    public const string FailedText = "Start-up failed · 启动失败";

    /// <summary>What the launcher says when its run ended before start-up succeeded or failed.</summary>
    public const string UnfinishedText = "start-up did not finish";

    /// <summary>Characters on one line of a failure message in the window.</summary>
    public const int WrapWidth = 90;

    public static readonly Color FailureColor = new(1f, 0.45f, 0.4f);

    private Task<StartupReport>? _startup;

    public StatusLine? Status { get; set; }

    /// <summary>Where the content update looks for new content; the default has no server, so start-up is offline.</summary>
    public AssetUpdateSettings AssetUpdate { get; set; } = new();

    /// <summary>The login procedure while it runs and after.</summary>
    public ProcedureLogin? Login { get; private set; }

    public bool QuitOnFailure { get; set; }

    /// <summary>The level to run once start-up is done; none runs start-up only.</summary>
    public string? Level { get; set; }

    /// <summary>What runs the level, once start-up has started it.</summary>
    public RunningLevel? RunningLevel { get; private set; }

    /// <summary>The start-up's error once it has failed; none while it runs or after it succeeded.</summary>
    public Exception? Failure { get; private set; }

    public StartupReport? Report { get; private set; }

    /// <summary>True once start-up has succeeded or failed; false before it began and while it runs.</summary>
    public bool IsFinished => Report is not null || Failure is not null;

    protected override void Start()
    {
        SetStatus(StartingText, null);
        Login = new ProcedureLogin(AssetUpdate, () => RunningLevel = LauncherScene.EnterGame(Level));
        _startup = Login.RunAsync();
    }

    protected override void Update()
    {
        if (_startup is not { IsCompleted: true } startup)
        {
            return;
        }

        _startup = null;
        if (startup.IsCompletedSuccessfully)
        {
            Report = startup.Result;
            SetStatus($"{StartedText}: {Report.TableCount} tables, {Report.SkillRowCount} skills, {Report.ContentText}", null);
            Log.Info("Launcher", "Status: " + Status?.Text);
            return;
        }

        Failure = startup.Exception?.GetBaseException() ?? new OperationCanceledException("The start-up was cancelled.");
        Log.Write(LogLevel.Error, Logger.Channel.GameRoot, $"{FailedText}: {Failure.Message}", Failure);
        SetStatus(FailedText + "\n" + Wrap(Failure.Message), FailureColor);
        if (QuitOnFailure)
        {
            Application.Quit();
        }
    }

    /// <summary>Breaks a message into lines of at most <see cref="WrapWidth"/> characters at spaces, so it fits the window.</summary>
    public static string Wrap(string message) => TextWrap.Wrap(message, WrapWidth);

    private void SetStatus(string text, Color? color)
    {
        if (EngineObject.IsAlive(Status))
        {
            Status.Text = text;
            if (color is { } c)
            {
                Status.Color = c;
            }
        }
    }
}
