using System.Security.Cryptography;
using ContentPublisher;
using Game.App;
using Game.Assets;
using Game.UI;
using Host;
using Host.Assets;
using Host.Drawing;
using Host.Testing;
using TableGen;
using Velmora;

namespace Game.Tests.App;

/// <summary>
/// A started launcher-like scene (the root, the message and page components) over a copy of the shipped content,
/// an asset server on a loopback port serving what <see cref="Publish"/> wrote, and a cache folder of its own.
/// Frames run in real time here: the transfers happen on other threads.
/// </summary>
internal sealed class UpdateScene : IDisposable
{
    public const string TipTable = "gameplay_tip";

    private readonly ContentCopy _content = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("asset-update-").FullName;

    public UpdateScene()
    {
        GameRoot.Tables = null;
        ContentFolder.Downloaded = null;
        ComponentTypes.Register(typeof(GameRoot).Assembly);
        new SceneObject("GameRoot").AddComponent<GameRoot>();
        var framework = new SceneObject("Velmora");
        framework.AddComponent<BaseComponent>();
        framework.AddComponent<EventComponent>();
        framework.AddComponent<MessageComponent>();
        framework.AddComponent<UIComponent>();
        Host.RunFrame();
        Server = new AssetServer(Path.Combine(_folder, "server"));
    }

    public HeadlessEngine Host { get; } = new();

    public AssetServer Server { get; }

    public string CacheFolder => Path.Combine(_folder, "cache");

    public string ServerPath(string path) => Path.Combine(Server.Root, AddressableHelper.BundlePlatformStr, path);

    public static string TipPath => GameRoot.TableAddress(TipTable);

    /// <summary>Publishes the shipped content as the version, with the tip of id 2 saying <paramref name="tip"/> when one is given.</summary>
    public void Publish(string version, string? tip = null)
    {
        string source = Path.Combine(_folder, "source-" + version);
        CopyTree(_content.Root, source);
        if (tip is not null)
        {
            string json = File.ReadAllText(Path.Combine(Repository.Content, "tables", TipTable + ".json"));
            json = json.Replace("强大的敌人出现了", tip, StringComparison.Ordinal);
            File.WriteAllBytes(Path.Combine(source, TipPath), TableSource.Parse(json, TipTable).Encode());
        }

        Publisher.Publish(source, Server.Root, version);
    }

    /// <summary>Replaces a published file and its manifest entry, as a server with other content would.</summary>
    public void ReplacePublished(string path, byte[] bytes)
    {
        File.WriteAllBytes(ServerPath(path), bytes);
        string manifestPath = ServerPath(AddressableHelper.UpdateFileInfoName);
        UpdateManifest manifest = UpdateManifest.Parse(File.ReadAllBytes(manifestPath));
        File.WriteAllBytes(manifestPath, UpdateManifest.Write(manifest.Version, manifest.Files.Select(f =>
            f.Path == path ? new UpdateFileEntry(path, bytes.Length, Convert.ToHexStringLower(SHA256.HashData(bytes))) : f)));
    }

    /// <summary>Forgets what the asset system and the tables read, as when the program is started again.</summary>
    public static void Restart()
    {
        AssetSystem.Reset();
        ResourceMgr.ResetForTests();
        ContentFolder.Downloaded = null;
        GameRoot.Tables = null;
    }

    /// <summary>A manager as start-up makes it: the kept content chosen, then the resource manager initialised.</summary>
    public AssetUpdateMgr Start(AssetUpdateSettings? settings = null)
    {
        var update = new AssetUpdateMgr((settings ?? new AssetUpdateSettings()) with
        {
            ServerBaseUrl = settings?.ServerBaseUrl ?? Server.Url,
            CacheFolder = CacheFolder,
        });
        update.UseKeptContent();
        ContentCopy.Initialize();
        return update;
    }

    /// <summary>Runs one whole update that must succeed; returns the folder of the set now in use.</summary>
    public string UpdateOnce()
    {
        using AssetUpdateMgr update = Start();
        Task run = update.RunAsync();
        RunUntilSettled(update, run);
        Assert.True(run.IsCompletedSuccessfully, update.Progress.Error);
        return update.Cache.ActiveFolder!;
    }

    /// <summary>Runs frames until the update is over or a step failed.</summary>
    public void RunUntilSettled(AssetUpdateMgr update, Task run) => RunUntil(() => run.IsCompleted || update.Progress.Failed);

    public void RunUntil(Func<bool> condition)
    {
        DateTime deadline = DateTime.UtcNow.AddSeconds(20);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
            {
                throw new TimeoutException("The update did not get there within 20 s.");
            }

            Host.RunFrame();
            Thread.Sleep(1);
        }
    }

    /// <summary>The tip of id 2 as the tables decode it now.</summary>
    public static string CurrentTip() => GameRoot.Tables.Tip.Get(2).Content;

    /// <summary>Clicks the centre of the first drawn rectangle of that colour with the mouse.</summary>
    public void Click(Color color)
    {
        Host.RunFrame();
        DrawCommand button = Host.Backend.Commands.First(c => c.Kind == DrawCommandKind.FilledRect && c.Color == color);
        Host.Input.MousePosition = new Vector2(button.Area.X + (button.Area.Width / 2), button.Area.Y + (button.Area.Height / 2));
        Host.Input.SetMouseButton(MouseButton.Left, true);
        Host.RunFrame();
        Host.Input.SetMouseButton(MouseButton.Left, false);
        Host.RunFrame();
    }

    public void Dispose()
    {
        Server.Dispose();
        VelmoraEntry.Shutdown();
        Host.Dispose();
        ContentFolder.Downloaded = null;
        GameRoot.Tables = null;
        _content.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private static void CopyTree(string from, string to)
    {
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}
