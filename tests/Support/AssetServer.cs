using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Tests.Support;

/// <summary>
/// A static web server on a free loopback port that serves a folder as an asset server does, answering range
/// requests, with faults a test switches on per path: a 404, a connection cut after some bytes, a connection that
/// stalls after some bytes, other bytes of the same size, or no answer until the server is disposed. It records every request it received. It can also ignore
/// range requests, as some static servers do, and answer them with the whole file.
/// </summary>
public sealed class AssetServer : IDisposable
{
    private readonly HttpListener _listener;
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;

    public AssetServer(string root)
    {
        Root = Path.GetFullPath(root);
        (_listener, Url) = Listen();
        _loop = Task.Run(ServeAsync);
    }

    /// <summary>What the server does instead of sending a file.</summary>
    public enum FaultKind
    {
        Missing,
        Cut,
        Stall,
        Corrupt,
        Hold,
    }

    public string Root { get; }

    /// <summary>The server's base URL, ending in "/".</summary>
    public Uri Url { get; }

    /// <summary>Faults by path below the root ("Android/Assets/catalog.json"); Cut and Stall take the bytes to send before cutting or stalling.</summary>
    public ConcurrentDictionary<string, (FaultKind Kind, long Bytes)> Faults { get; } = new(StringComparer.Ordinal);

    /// <summary>Whether a range request is answered with the whole file (200) instead of the part asked for (206).</summary>
    public bool IgnoresRanges { get; set; }

    /// <summary>Every request: its path below the root and its Range header (none when it had none).</summary>
    public ConcurrentQueue<(string Path, string? Range)> Requests { get; } = new();

    /// <summary>A base URL on which nothing listens: a port taken and let go again.</summary>
    public static Uri UnusedUrl()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return new Uri($"http://127.0.0.1:{port}/");
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Close();
        try
        {
            _loop.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
            // The loop ends with the listener's own error once it is closed.
        }

        _stop.Dispose();
    }

    // HttpListener takes no port 0, so a free port is found first; another process may take it meanwhile, hence the tries.
    private static (HttpListener Listener, Uri Url) Listen()
    {
        for (int attempt = 0; ; attempt++)
        {
            Uri url = UnusedUrl();
            var listener = new HttpListener();
            listener.Prefixes.Add(url.AbsoluteUri);
            try
            {
                listener.Start();
                return (listener, url);
            }
            catch (HttpListenerException) when (attempt < 10)
            {
                listener.Close();
            }
        }
    }

    private async Task ServeAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            _ = Task.Run(() => AnswerAsync(context));
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        HttpListenerResponse response = context.Response;
        try
        {
            string path = Uri.UnescapeDataString(context.Request.Url!.AbsolutePath.TrimStart('/'));
            string? range = context.Request.Headers["Range"];
            Requests.Enqueue((path, range));
            string file = Path.GetFullPath(Path.Combine(Root, path));
            Faults.TryGetValue(path, out (FaultKind Kind, long Bytes) fault);
            bool faulty = Faults.ContainsKey(path);
            if (faulty && fault.Kind == FaultKind.Hold)
            {
                await Task.Delay(Timeout.Infinite, _stop.Token).ConfigureAwait(false);
            }

            if ((faulty && fault.Kind == FaultKind.Missing) || !file.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal) || !File.Exists(file))
            {
                response.StatusCode = 404;
                response.Close();
                return;
            }

            byte[] bytes = await File.ReadAllBytesAsync(file).ConfigureAwait(false);
            if (faulty && fault.Kind == FaultKind.Corrupt)
            {
                bytes = [.. bytes.Select(b => (byte)~b)];
            }

            long from = !IgnoresRanges && range is { } r && r.StartsWith("bytes=", StringComparison.Ordinal) && r.EndsWith('-')
                ? long.Parse(r["bytes=".Length..^1], CultureInfo.InvariantCulture)
                : 0;
            if (from > 0)
            {
                response.StatusCode = 206;
                response.Headers["Content-Range"] = $"bytes {from}-{bytes.Length - 1}/{bytes.Length}";
            }

            response.ContentLength64 = bytes.Length - from;
            if (faulty && fault.Kind is FaultKind.Cut or FaultKind.Stall)
            {
                await response.OutputStream.WriteAsync(bytes.AsMemory((int)from, (int)Math.Min(fault.Bytes, bytes.Length - from))).ConfigureAwait(false);
                await response.OutputStream.FlushAsync().ConfigureAwait(false);

                // A stalled connection stays open, sending nothing more, until the server is disposed.
                if (fault.Kind == FaultKind.Stall)
                {
                    await Task.Delay(Timeout.Infinite, _stop.Token).ConfigureAwait(false);
                }

                response.Abort();
                return;
            }

            await response.OutputStream.WriteAsync(bytes.AsMemory((int)from)).ConfigureAwait(false);
            response.Close();
        }
        catch (Exception e) when (e is OperationCanceledException or HttpListenerException or IOException or ObjectDisposedException)
        {
            response.Abort();
        }
    }
}
