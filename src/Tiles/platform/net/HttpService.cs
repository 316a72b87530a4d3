/*
 * Runs GET, JSON POST and file download requests on pool threads and reports through the object
 * each call returns at once. A public method first checks the address with AddressPolicy; a
 * refused one comes back already failed, with no worker started. Get and PostJson share Fetch,
 * which gathers the body in memory, while Download uses Stream, which writes to disk and can
 * resume. The workers share one client and one stop source, and Dispose ends them through both.
 * Nobody awaits the workers, so failures reach the caller only through the result object.
 */
using System.Net;
using System.Net.Http.Headers;

namespace Tiles.Platform;

/// <summary>
/// The world's one HTTP client. Every request runs on a worker and fills in a result object that a step sequence
/// waits for, so nothing on a worker touches the game. Redirects are never followed, only 200 (206 for a byte range)
/// counts, and every answer has a size cap.
/// </summary>
public sealed class HttpService : IDisposable
{
    private const int ChunkSize = 20480;

    private readonly HttpClient _client;
    private readonly CancellationTokenSource _stop = new();

    public HttpService()
    {
        // With automatic redirects off, a 3xx answer comes back as it is and fails the status
        // check, so no request goes on to an address that AddressPolicy has not seen.
        _client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false, UseProxy = false })
        {
            // Requests return at the headers (ResponseHeadersRead), so this limit covers the wait
            // for those and not the reading of the body.
            Timeout = NetLimits.Timeout,
        };
    }

    /// <summary>Asks for a whole body of at most <paramref name="cap"/> bytes.</summary>
    public WebRequest Get(string address, long cap)
    {
        var request = new WebRequest(address);
        if (Refused(address, request))
            return request;
        _ = Task.Run(() => Fetch(request, () => new HttpRequestMessage(HttpMethod.Get, address), cap));
        return request;
    }

    /// <summary>Posts a JSON body; the answer is read as text up to the answer cap.</summary>
    public WebRequest PostJson(string address, byte[] body)
    {
        var request = new WebRequest(address);
        if (Refused(address, request))
            return request;
        _ = Task.Run(() => Fetch(request, () =>
        {
            var content = new ByteArrayContent(body);
            content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
            return new HttpRequestMessage(HttpMethod.Post, address) { Content = content };
        }, NetLimits.Answer));
        return request;
    }

    /// <summary>
    /// Streams a body into <paramref name="partialPath"/>, asking only for the bytes after what the file already
    /// holds; a server that sends the whole body instead starts the file again.
    /// </summary>
    public FileDownload Download(string address, string partialPath, long cap)
    {
        var download = new FileDownload(address, partialPath);
        if (AddressPolicy.Parse(address) is null)
        {
            download.Fail("address refused");
            return download;
        }
        _ = Task.Run(() => Stream(download, cap));
        return download;
    }

    public void Dispose()
    {
        // Cancelling comes first so that requests under way end as "stopped". A worker that starts
        // later meets a disposed object, and its catch turns that into a failed result too.
        _stop.Cancel();
        _client.Dispose();
        _stop.Dispose();
    }

    private static bool Refused(string address, WebRequest request)
    {
        if (AddressPolicy.Parse(address) is not null)
            return false;
        request.Fail(0, "address refused");
        return true;
    }

    private async Task Fetch(WebRequest request, Func<HttpRequestMessage> make, long cap)
    {
        // Kept outside the try so that a failure while reading the body still reports the status
        // received; 0 means no answer came.
        int status = 0;
        try
        {
            using var message = make();
            using var response = await _client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, _stop.Token).ConfigureAwait(false);
            status = (int)response.StatusCode;
            if (response.StatusCode != HttpStatusCode.OK)
            {
                request.Fail(status, "status " + status);
                return;
            }
            long? length = response.Content.Headers.ContentLength;
            // A missing length compares as false here and passes; the loop below then enforces the
            // cap by counting.
            if (length > cap)
            {
                request.Fail(status, "answer of " + length + " bytes is over the cap of " + cap);
                return;
            }
            request.Announce(length ?? 0);
            await using var body = await response.Content.ReadAsStreamAsync(_stop.Token).ConfigureAwait(false);
            var bytes = new MemoryStream();
            var buffer = new byte[ChunkSize];
            int n;
            while ((n = await body.ReadAsync(buffer, _stop.Token).ConfigureAwait(false)) > 0)
            {
                // Checked before the write, so the buffer never holds more than the cap. With a
                // cap of 50000 and full chunks of 20480, the third would make 61440 and fails the
                // request at 40960 held.
                if (bytes.Length + n > cap)
                {
                    request.Fail(status, "answer over the cap of " + cap + " bytes");
                    return;
                }
                bytes.Write(buffer, 0, n);
                request.Count(bytes.Length);
            }
            // Applies only when the server announced a length; without one, the end of the stream
            // is taken as the end of the body.
            if (length is long expected && bytes.Length != expected)
            {
                request.Fail(status, "answer cut at " + bytes.Length + " of " + expected + " bytes");
                return;
            }
            request.Succeed(status, bytes.ToArray());
        }
        catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException or ObjectDisposedException)
        {
            request.Fail(status, Reason(e));
        }
    }

    private async Task Stream(FileDownload download, long cap)
    {
        try
        {
            // OpenOrCreate keeps the bytes of an earlier attempt, whose count becomes the resume
            // offset. FileShare.None makes a second download to the same path fail while this one
            // has it open.
            await using var file = new FileStream(download.PartialPath, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            long have = file.Length;
            using var message = new HttpRequestMessage(HttpMethod.Get, download.Address);
            if (have > 0)
                message.Headers.Range = new RangeHeaderValue(have, null);
            using var response = await _client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, _stop.Token).ConfigureAwait(false);
            long total;
            // A partial answer counts only if it starts exactly where the file ends, or the pieces
            // would not join. With 1000 bytes held, "bytes 1000-4999/5000" is accepted and gives a
            // total of 5000, the whole length and not the 4000 still to come.
            if (response.StatusCode == HttpStatusCode.PartialContent && have > 0
                && response.Content.Headers.ContentRange is { HasLength: true, From: long from, Length: long whole } && from == have)
            {
                total = whole;
            }
            else if (response.StatusCode == HttpStatusCode.OK && response.Content.Headers.ContentLength is long length)
            {
                // The whole body again: what the file held is dropped.
                have = 0;
                total = length;
            }
            else
            {
                download.Fail("status " + (int)response.StatusCode + (response.StatusCode == HttpStatusCode.OK ? " without a length" : ""));
                return;
            }
            // Tested before the file is changed, so a body over the cap leaves the earlier bytes
            // as they were.
            if (total > cap)
            {
                download.Fail("body of " + total + " bytes is over the cap of " + cap);
                return;
            }
            // Empties the file when the whole body is sent again; on a resume the length stays the
            // same and writing goes on at the end.
            file.SetLength(have);
            file.Seek(have, SeekOrigin.Begin);
            download.SetTotal(total);
            download.SetCurrent(have);
            await using var body = await response.Content.ReadAsStreamAsync(_stop.Token).ConfigureAwait(false);
            var buffer = new byte[ChunkSize];
            while (have < total)
            {
                // Asks for no more than is missing, so the file cannot grow past the total: at
                // 40960 of 50000 the read is limited to 9040 bytes.
                int n = await body.ReadAsync(buffer.AsMemory(0, (int)Math.Min(buffer.Length, total - have)), _stop.Token).ConfigureAwait(false);
                if (n == 0)
                    break;
                await file.WriteAsync(buffer.AsMemory(0, n), _stop.Token).ConfigureAwait(false);
                have += n;
                download.SetCurrent(have);
            }
            await file.FlushAsync(_stop.Token).ConfigureAwait(false);
            // A body that ended early fails, but its bytes stay in the file, and the next Download
            // to this path asks for the rest.
            if (have == total)
                download.Finish();
            else
                download.Fail("body cut at " + have + " of " + total + " bytes");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or UnauthorizedAccessException or OperationCanceledException or ObjectDisposedException)
        {
            download.Fail(Reason(e));
        }
    }

    /// <summary>
    /// Order matters: TaskCanceledException is an OperationCanceledException, so the client's
    /// timeout, known by its inner TimeoutException, must be matched before the general "stopped".
    /// </summary>
    private static string Reason(Exception e) => e switch
    {
        TaskCanceledException when e.InnerException is TimeoutException => "no answer in time",
        HttpIOException => "answer cut: " + e.Message,
        OperationCanceledException => "stopped",
        _ => e.Message,
    };
}
