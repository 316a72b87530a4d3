using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tiles.Tests;

/// <summary>
/// A small HTTP server on 127.0.0.1 for the network tests: each path answers as a test set it (a status and body, a
/// body cut short, a redirect, or byte ranges of a file), and every request is kept with its headers and body.
/// </summary>
public sealed class TestServer : IDisposable
{
    private readonly HttpListener _listener;
    private readonly ConcurrentDictionary<string, Action<HttpListenerContext, Request>> _routes = new();
    private readonly CancellationTokenSource _stop = new();

    public TestServer()
    {
        // A listener that failed to start on a port taken meanwhile is closed for good, so each try takes a new one.
        for (int attempt = 0; ; attempt++)
        {
            Port = FreePort();
            var listener = new HttpListener();
            listener.Prefixes.Add("http://127.0.0.1:" + Port + "/");
            try
            {
                listener.Start();
                _listener = listener;
                break;
            }
            catch (HttpListenerException) when (attempt < 5)
            {
                listener.Close();
            }
        }
        _ = Task.Run(Serve);
    }

    public int Port { get; }

    /// <summary>The base address, as --server takes it.</summary>
    public string Address => "http://127.0.0.1:" + Port;

    public ConcurrentQueue<Request> Requests { get; } = new();

    public sealed record Request(string Method, string Path, IReadOnlyDictionary<string, string> Headers, byte[] Body)
    {
        public string Text => Encoding.UTF8.GetString(Body);
    }

    public string Url(string path) => Address + path;

    public void Answer(string path, string text, int status = 200) => Answer(path, Encoding.UTF8.GetBytes(text), status);

    public void Answer(string path, byte[] body, int status = 200) => _routes[path] = (c, _) =>
    {
        c.Response.StatusCode = status;
        c.Response.ContentLength64 = body.Length;
        c.Response.OutputStream.Write(body);
        c.Response.Close();
    };

    /// <summary>Answers each request with the text made when it arrives, as a clock does.</summary>
    public void Answer(string path, Func<string> text) => _routes[path] = (c, _) =>
    {
        byte[] body = Encoding.UTF8.GetBytes(text());
        c.Response.ContentLength64 = body.Length;
        c.Response.OutputStream.Write(body);
        c.Response.Close();
    };

    /// <summary>Announces the whole length but closes the connection after <paramref name="sent"/> bytes.</summary>
    public void Cut(string path, byte[] body, int sent) => _routes[path] = (c, _) =>
    {
        c.Response.StatusCode = 200;
        c.Response.ContentLength64 = body.Length;
        c.Response.OutputStream.Write(body, 0, sent);
        c.Response.OutputStream.Flush();
        c.Response.Abort();
    };

    public void Redirect(string path, string to) => _routes[path] = (c, _) =>
    {
        c.Response.StatusCode = 302;
        c.Response.RedirectLocation = to;
        c.Response.Close();
    };

    /// <summary>
    /// Serves a file with byte ranges: a "bytes=N-" request gets 206 from N on (unless <paramref name="honourRanges"/>
    /// is off: then the whole file with 200), and each answer is cut after <paramref name="cutAfter"/> bytes while that
    /// is set. With <paramref name="pause"/> each 64 KiB waits that long, so a download can be watched under way.
    /// </summary>
    public void File(string path, byte[] body, bool honourRanges = true, Func<int?>? cutAfter = null, TimeSpan pause = default) => _routes[path] = (c, r) =>
    {
        long from = 0;
        if (honourRanges && r.Headers.TryGetValue("Range", out string? range) && range.StartsWith("bytes=", StringComparison.Ordinal))
            from = long.Parse(range[6..].TrimEnd('-'), System.Globalization.CultureInfo.InvariantCulture);
        int length = (int)(body.Length - from);
        c.Response.StatusCode = from > 0 ? 206 : 200;
        if (from > 0)
            c.Response.AddHeader("Content-Range", "bytes " + from + "-" + (body.Length - 1) + "/" + body.Length);
        c.Response.ContentLength64 = length;
        int? cut = cutAfter?.Invoke();
        int end = (int)from + (cut is int n ? Math.Min(n, length) : length);
        for (int at = (int)from; at < end; at += 65536)
        {
            c.Response.OutputStream.Write(body, at, Math.Min(65536, end - at));
            if (pause > TimeSpan.Zero)
                Thread.Sleep(pause);
        }
        if (cut is not null)
        {
            c.Response.OutputStream.Flush();
            c.Response.Abort();
        }
        else
        {
            c.Response.Close();
        }
    };

    public List<Request> RequestsTo(string path) => Requests.Where(r => r.Path == path).ToList();

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Close();
    }

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            _ = Task.Run(() => Handle(context));
        }
    }

    private void Handle(HttpListenerContext context)
    {
        try
        {
            var body = new MemoryStream();
            context.Request.InputStream.CopyTo(body);
            var headers = context.Request.Headers.AllKeys.Where(k => k is not null).ToDictionary(k => k!, k => context.Request.Headers[k]!);
            var request = new Request(context.Request.HttpMethod, context.Request.Url!.AbsolutePath, headers, body.ToArray());
            Requests.Enqueue(request);
            if (_routes.TryGetValue(request.Path, out var route))
            {
                route(context, request);
            }
            else
            {
                context.Response.StatusCode = 404;
                context.Response.Close();
            }
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException)
        {
        }
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
