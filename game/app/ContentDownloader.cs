using System.Net;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using Game.Assets;

namespace Game.App;

/// <summary>
/// Fetches the manifest and content files from the asset server with plain HTTP GET. A file is written under a
/// temporary name (its path + ".part"), resumed with a range request when a part is already there, checked against
/// the manifest's size and SHA-256, then moved into place; a file that fails the check is deleted. The server must
/// answer within the timeout, and each further read of a file must bring bytes within it too. Runs off the main thread.
/// </summary>
public sealed class ContentDownloader : IDisposable
{
    public const string PartSuffix = ".part";

    private const int BufferSize = 64 * 1024;

    private readonly AssetUpdateSettings _settings;
    private readonly HttpClient _client;
    private long _downloadedBytes;

    public ContentDownloader(AssetUpdateSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        _settings = settings;
        var handler = new SocketsHttpHandler { ConnectTimeout = settings.Timeout, AutomaticDecompression = DecompressionMethods.None };
        _client = new HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    }

    /// <summary>Bytes of content files received so far, counting the parts kept from an earlier run; read from any thread.</summary>
    public long DownloadedBytes => Interlocked.Read(ref _downloadedBytes);

    /// <summary>The manifest's bytes, refused when they are larger than the setting's limit.</summary>
    public async Task<byte[]> FetchManifestAsync(CancellationToken cancel)
    {
        Uri url = _settings.FileUrl(AddressableHelper.UpdateFileInfoName);
        int limit = _settings.MaxManifestBytes;
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        try
        {
            timeout.CancelAfter(_settings.Timeout);
            using HttpResponseMessage response = await SendAsync(url, null, timeout.Token).ConfigureAwait(false);
            ThrowIfNotOk(response, url);
            if (response.Content.Headers.ContentLength > limit)
            {
                throw TooLarge(limit);
            }

            using Stream body = await response.Content.ReadAsStreamAsync(timeout.Token).ConfigureAwait(false);
            using var bytes = new MemoryStream();
            byte[] buffer = new byte[BufferSize];
            int read;
            while ((read = await ReadAsync(body, buffer, timeout, url, cancel).ConfigureAwait(false)) > 0)
            {
                if (bytes.Length + read > limit)
                {
                    throw TooLarge(limit);
                }

                bytes.Write(buffer, 0, read);
            }

            return bytes.ToArray();
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            throw TimedOut(url);
        }
    }

    /// <summary>Downloads one file into <paramref name="target"/>, resuming a part left there; fails naming the file.</summary>
    public async Task DownloadAsync(UpdateFileEntry file, string target, CancellationToken cancel)
    {
        ArgumentNullException.ThrowIfNull(file);
        Uri url = _settings.FileUrl(file.Path);
        string part = target + PartSuffix;
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        long kept = File.Exists(part) ? new FileInfo(part).Length : 0;
        if (kept > file.Size)
        {
            File.Delete(part);
            kept = 0;
        }

        Interlocked.Add(ref _downloadedBytes, kept);
        if (kept < file.Size || file.Size == 0)
        {
            await ReceiveAsync(file, url, part, kept, cancel).ConfigureAwait(false);
        }

        Install(file, part, target);
    }

    /// <summary>Copies a file the program already has (shipped, or of the set in use) into the new set, checked like a download.</summary>
    public static async Task CopyAsync(UpdateFileEntry file, string source, string target, CancellationToken cancel)
    {
        ArgumentNullException.ThrowIfNull(file);
        string part = target + PartSuffix;
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        await using (var from = new FileStream(source, FileMode.Open, FileAccess.Read, FileShare.Read, BufferSize, useAsync: true))
        await using (var to = new FileStream(part, FileMode.Create, FileAccess.Write, FileShare.None, BufferSize, useAsync: true))
        {
            await from.CopyToAsync(to, cancel).ConfigureAwait(false);
            to.Flush(flushToDisk: true);
        }

        Install(file, part, target);
    }

    /// <summary>Whether a file on disk has the size and SHA-256 the manifest gives.</summary>
    public static bool Matches(UpdateFileEntry file, string path)
    {
        ArgumentNullException.ThrowIfNull(file);
        var info = new FileInfo(path);
        return info.Exists && info.Length == file.Size && string.Equals(HashOf(path), file.Sha256, StringComparison.Ordinal);
    }

    public void Dispose() => _client.Dispose();

    private static string HashOf(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, BufferSize);
        return Convert.ToHexStringLower(SHA256.HashData(stream));
    }

    // The part is checked and then moved over the final name in one step; a part that fails is deleted.
    private static void Install(UpdateFileEntry file, string part, string target)
    {
        long size = new FileInfo(part).Length;
        string? problem = size != file.Size
            ? $"it has {size} bytes, the manifest gives {file.Size}"
            : HashOf(part) is var hash && !string.Equals(hash, file.Sha256, StringComparison.Ordinal)
                ? $"its SHA-256 is {hash}, the manifest gives {file.Sha256}"
                : null;
        if (problem is not null)
        {
            File.Delete(part);
            throw new InvalidDataException($"'{file.Path}' failed its check and was deleted: {problem}.");
        }

        File.Move(part, target, overwrite: true);
    }

    private static InvalidDataException TooLarge(int limit) => new($"the manifest is larger than the limit of {limit} bytes");

    private static void ThrowIfNotOk(HttpResponseMessage response, Uri url)
    {
        if (!response.IsSuccessStatusCode)
        {
            throw new HttpRequestException(
                $"the server answered {(int)response.StatusCode} ({response.ReasonPhrase}) for {url}", null, response.StatusCode);
        }
    }

    private async Task ReceiveAsync(UpdateFileEntry file, Uri url, string part, long kept, CancellationToken cancel)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        try
        {
            timeout.CancelAfter(_settings.Timeout);
            using HttpResponseMessage response = await SendAsync(url, kept > 0 ? kept : null, timeout.Token).ConfigureAwait(false);

            // The server's file is shorter than the part: the part is not of this file, so it goes.
            if (response.StatusCode == HttpStatusCode.RequestedRangeNotSatisfiable)
            {
                File.Delete(part);
                Interlocked.Add(ref _downloadedBytes, -kept);
            }

            ThrowIfNotOk(response, url);

            // A server that ignores the range sends the whole file: start the part again.
            bool resumed = kept > 0 && response.StatusCode == HttpStatusCode.PartialContent
                && response.Content.Headers.ContentRange is { From: var from } && from == kept;
            if (!resumed && kept > 0)
            {
                Interlocked.Add(ref _downloadedBytes, -kept);
                kept = 0;
            }

            using Stream body = await response.Content.ReadAsStreamAsync(timeout.Token).ConfigureAwait(false);
            await using var output = new FileStream(part, resumed ? FileMode.Append : FileMode.Create, FileAccess.Write, FileShare.None, BufferSize, useAsync: true);
            byte[] buffer = new byte[BufferSize];
            long received = kept;
            int read;
            while ((read = await ReadAsync(body, buffer, timeout, url, cancel).ConfigureAwait(false)) > 0)
            {
                if (received + read > file.Size)
                {
                    output.Close();
                    File.Delete(part);
                    throw new InvalidDataException($"'{file.Path}': the server sent more than the {file.Size} bytes the manifest gives; the part was deleted.");
                }

                await output.WriteAsync(buffer.AsMemory(0, read), cancel).ConfigureAwait(false);
                received += read;
                Interlocked.Add(ref _downloadedBytes, read);
            }

            output.Flush(flushToDisk: true);
            if (received < file.Size)
            {
                throw new IOException($"'{file.Path}': the download ended after {received} of {file.Size} bytes; it resumes from there.");
            }
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            throw TimedOut(url);
        }
    }

    private async Task<HttpResponseMessage> SendAsync(Uri url, long? from, CancellationToken cancel)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, url);
        if (from is { } start)
        {
            request.Headers.Range = new RangeHeaderValue(start, null);
        }

        try
        {
            return await _client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
        }
        catch (HttpRequestException e) when (e.StatusCode is null)
        {
            throw new HttpRequestException($"the asset server cannot be reached at {url} ({e.Message})", e);
        }
    }

    // Each read must bring something within the timeout; a cut connection is an error that keeps the part.
    private async Task<int> ReadAsync(Stream body, byte[] buffer, CancellationTokenSource timeout, Uri url, CancellationToken cancel)
    {
        timeout.CancelAfter(_settings.Timeout);
        try
        {
            return await body.ReadAsync(buffer, timeout.Token).ConfigureAwait(false);
        }
        catch (Exception e) when (e is IOException or HttpRequestException && !cancel.IsCancellationRequested && !timeout.IsCancellationRequested)
        {
            throw new IOException($"the connection to {url} was cut ({e.Message})", e);
        }
    }

    private TimeoutException TimedOut(Uri url) =>
        new($"the server did not answer within {_settings.Timeout.TotalSeconds:0.#} s for {url}");
}
