using Game.Assets;

namespace Game.App;

/// <summary>Where the content update looks for new content and how long it waits; without a server the update is skipped.</summary>
public sealed record AssetUpdateSettings
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);

    /// <summary>A manifest larger than this is refused before it is read to the end.</summary>
    public const int DefaultMaxManifestBytes = 4 * 1024 * 1024;

    /// <summary>
    /// The asset server's base URL (http or https); files are fetched below it, in the folder named after the
    /// platform. None: the program starts on the content it has.
    /// </summary>
    public Uri? ServerBaseUrl { get; init; }

    /// <summary>How long the server may take to answer, and to send the next part of a file.</summary>
    public TimeSpan Timeout { get; init; } = DefaultTimeout;

    public int MaxManifestBytes { get; init; } = DefaultMaxManifestBytes;

    /// <summary>Where downloaded content is kept; none: <see cref="AddressableHelper.PersistentDataPath4Res"/>.</summary>
    public string? CacheFolder { get; init; }

    /// <summary>The URL of a file below the server's platform folder; each path step is escaped on its own.</summary>
    public Uri FileUrl(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        Uri server = ServerBaseUrl ?? throw new InvalidOperationException("No asset server is set.");
        string steps = string.Join('/', path.Split('/').Select(Uri.EscapeDataString));
        string root = server.AbsoluteUri.TrimEnd('/');
        return new Uri(root + "/" + Uri.EscapeDataString(AddressableHelper.BundlePlatformStr) + "/" + steps);
    }
}
