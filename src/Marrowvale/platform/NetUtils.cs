using System.Collections;
using System.Net;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Marrowvale;
using Marrowvale.Engine;

namespace Corvane;

/// <summary>
/// Decides per request code whether a request goes out, and performs the HTTP exchange. The exchange runs off the
/// game thread; its answer reaches the callback on the game thread a frame after it has come, so the game never
/// waits for the network.
/// </summary>
public sealed partial class NetUtils : SingletonMono<NetUtils>
{
    public const string server = "sablewick";

    /// <summary>How long connecting and sending may take, and separately how long the whole answer may take.</summary>
    public static readonly TimeSpan TimeOut = TimeSpan.FromMilliseconds(1500);

    /// <summary>An answer larger than this is a failure: the game's answers are a few lines of JSON.</summary>
    public const int MaxAnswerBytes = 1 << 20;

    static readonly HashSet<string> answeredOrDropped =
    [
        GmInf.GETCONFS_CODE,
        GmInf.SAVE_CODE,
        GmInf.HEART_CODE,
        GmInf.TRACE_CODE,
        GmInf.DUP_CODE,
        GmInf.AD_CODE,
        GmInf.LOGIN_CODE,
    ];

    /// <summary>Request bodies keep the typed characters as UTF-8 rather than escaping them.</summary>
    static readonly JsonSerializerOptions BodyJson = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    readonly List<Task> underWay = [];

    /// <summary>The server endpoint, a host and a port joined by a colon.</summary>
    public static string __SERVER__ => GameSettings.Current.server;

    public static string keyXXTEA => GameSettings.Current.keyXXTEA;

    public static string keyMD5 => GameSettings.Current.keyMD5;

    /// <summary>Completes once every exchange started so far has its answer or its failure.</summary>
    public Task Exchanging => Task.WhenAll(underWay);

    /// <summary>
    /// Handles a request by its code. The configuration request is answered at once with a failure; the other codes
    /// of the fixed table are dropped without an answer; any other code is posted to the server, and the callback
    /// gets the answer (the empty text on any failure) on a later frame.
    /// </summary>
    public void sendHTTPRequest(string pid, Dictionary<string, string>? dic, Action<NetData>? callBack)
    {
        if (answeredOrDropped.Contains(pid))
        {
            if (pid == GmInf.GETCONFS_CODE)
                callBack?.Invoke(new NetData { status = 1, text = "" });
            return;
        }
        var url = string.Format(Inv.Culture, "http://{0}/{1}", __SERVER__, pid);
        var body = JsonSerializer.Serialize(getHttpDic(dic, pid), BodyJson);
        ShowLog.Log("http " + url, body);
        var exchange = GetResponseData(body, url);
        underWay.RemoveAll(t => t.IsCompleted);
        underWay.Add(exchange);
        StartTask(Deliver(exchange, callBack));
    }

    static IEnumerator Deliver(Task<(string text, string? failure)> exchange, Action<NetData>? callBack)
    {
        while (!exchange.IsCompleted)
            yield return null;
        var (text, failure) = exchange.Result;
        if (failure != null)
            ShowLog.LogColor("http failed: " + failure, ShowLog.ColorPurple);
        ShowLog.Log(text);
        callBack?.Invoke(new NetData { status = 0, text = text });
    }

    /// <summary>Adds the fields every sent request carries, after the caller's own.</summary>
    public Dictionary<string, string> getHttpDic(Dictionary<string, string>? dic, string pid)
    {
        var d = dic ?? [];
        d["pid"] = pid;
        d["uid"] = NATIVE_CONFIG.uid;
        d["sid"] = NATIVE_CONFIG.sid;
        d["qd"] = NATIVE_CONFIG.qd;
        if (!d.ContainsKey("clientVer"))
            d["clientVer"] = NATIVE_CONFIG.clientVer;
        return d;
    }

    /// <summary>
    /// Posts the JSON text off the game thread: the answer's body, or the empty text and the reason on any failure.
    /// Connecting and sending together get <see cref="TimeOut"/>; from the moment the body is out the whole answer
    /// gets <see cref="TimeOut"/> too, so a server that never accepts, never answers or trickles its answer costs at
    /// most twice that. The limits are real time: they belong to the network, not to the game's clock.
    /// </summary>
    public static Task<(string text, string? failure)> GetResponseData(string JSONData, string Url)
    {
        var bytes = Encoding.UTF8.GetBytes(JSONData);
        return Task.Run(() => Exchange(bytes, Url));
    }

    static async Task<(string, string?)> Exchange(byte[] bytes, string url)
    {
        using var sending = new CancellationTokenSource(TimeOut);
        using var answering = new CancellationTokenSource();
        using var either = CancellationTokenSource.CreateLinkedTokenSource(sending.Token, answering.Token);
        try
        {
            using var handler = new SocketsHttpHandler
            {
                UseProxy = false,
                AllowAutoRedirect = false,
                AutomaticDecompression = DecompressionMethods.None,
                UseCookies = false,
            };
            using var client = new HttpClient(handler)
            {
                Timeout = Timeout.InfiniteTimeSpan,
                MaxResponseContentBufferSize = MaxAnswerBytes,
            };
            using var content = new SentBody(
                bytes,
                () =>
                {
                    sending.CancelAfter(Timeout.Infinite);
                    answering.CancelAfter(TimeOut);
                }
            );
            using var request = new HttpRequestMessage(HttpMethod.Post, url)
            {
                Content = content,
                Version = HttpVersion.Version11,
                VersionPolicy = HttpVersionPolicy.RequestVersionExact,
            };
            request.Headers.Connection.Add("keep-alive");
            request.Headers.TryAddWithoutValidation("paramaters", "no-cache");
            using var response = await client
                .SendAsync(request, HttpCompletionOption.ResponseContentRead, either.Token)
                .ConfigureAwait(false);
            if (response.StatusCode != HttpStatusCode.OK)
                return ("", "HTTP " + (int)response.StatusCode);
            var answer = await response.Content.ReadAsByteArrayAsync(either.Token).ConfigureAwait(false);
            return (Encoding.UTF8.GetString(answer), null);
        }
        catch (OperationCanceledException)
        {
            return ("", sending.IsCancellationRequested ? "no connection in time" : "no whole answer in time");
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Off the game thread every failure must come back as an answer: an unreadable server, a refused
            // connection, an endpoint that is no address.
            return ("", e.GetType().Name + ": " + e.Message);
        }
    }

    /// <summary>The request's body as fixed bytes; tells when they have been handed to the connection.</summary>
    sealed class SentBody : HttpContent
    {
        readonly byte[] bytes;
        readonly Action sent;

        public SentBody(byte[] bytes, Action sent)
        {
            this.bytes = bytes;
            this.sent = sent;
            Headers.TryAddWithoutValidation("Content-Type", "application/x-www-form-urlencoded");
            Headers.ContentLength = bytes.Length;
        }

        protected override async Task SerializeToStreamAsync(
            Stream stream,
            TransportContext? context,
            CancellationToken cancellationToken
        )
        {
            await stream.WriteAsync(bytes, cancellationToken).ConfigureAwait(false);
            await stream.FlushAsync(cancellationToken).ConfigureAwait(false);
            sent();
        }

        protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) =>
            SerializeToStreamAsync(stream, context, CancellationToken.None);

        protected override bool TryComputeLength(out long length)
        {
            length = bytes.Length;
            return true;
        }
    }
}
