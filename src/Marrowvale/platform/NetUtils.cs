using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Marrowvale;
using Marrowvale.Engine;

namespace Corvane;

/// <summary>Decides per request code whether a request goes out, and performs the blocking HTTP exchange.</summary>
public sealed class NetUtils : SingletonMono<NetUtils>
{
    public const string server = "sablewick";

    /// <summary>How long connecting and sending may take, and separately how long the whole answer may take.</summary>
    public static readonly TimeSpan TimeOut = TimeSpan.FromMilliseconds(1500);

    static readonly HashSet<string> answeredOrDropped =
    [
        "P_1000",
        "P_2100",
        "P_100",
        "P_101",
        "P_2005",
        "P_2006",
        "P_2000",
    ];

    /// <summary>The server endpoint, a host and a port joined by a colon.</summary>
    public static string __SERVER__ => GameSettings.Current.server;

    /// <summary>Handles a request by its code; blocks until the exchange is over, and the callback runs before it returns.</summary>
    public void sendHTTPRequest(string pid, Dictionary<string, string>? dic, Action<NetData>? callBack)
    {
        if (answeredOrDropped.Contains(pid))
        {
            if (pid == GmInf.GETCONFS_CODE)
                callBack?.Invoke(new NetData { status = 1, text = "" });
            return;
        }
        var url = string.Format(Inv.Culture, "http://{0}/{1}", __SERVER__, pid);
        var body = JsonSerializer.Serialize(getHttpDic(dic, pid));
        var result = GetResponseData(body, url);
        ShowLog.Log(result);
        callBack?.Invoke(new NetData { status = 0, text = result });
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

    /// <summary>Posts the JSON text and returns the answer's body, or the empty text on any failure.
    /// Connecting and sending are bounded by <see cref="TimeOut"/>, and so is the whole answer.</summary>
    public string GetResponseData(string JSONData, string Url)
    {
        try
        {
            using var handler = new SocketsHttpHandler { ConnectTimeout = TimeOut, UseProxy = false };
            using var client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
            using var content = new ByteArrayContent(Encoding.UTF8.GetBytes(JSONData));
            content.Headers.TryAddWithoutValidation("Content-Type", "application/x-www-form-urlencoded");
            using var request = new HttpRequestMessage(HttpMethod.Post, Url) { Content = content };
            request.Headers.ConnectionClose = false;
            request.Headers.TryAddWithoutValidation("paramaters", "no-cache");
            using var send = new CancellationTokenSource(TimeOut);
            using var response = client
                .SendAsync(request, HttpCompletionOption.ResponseHeadersRead, send.Token)
                .GetAwaiter()
                .GetResult();
            if ((int)response.StatusCode != 200)
                return "";
            using var read = new CancellationTokenSource(TimeOut);
            return response.Content.ReadAsStringAsync(read.Token).GetAwaiter().GetResult();
        }
        catch (Exception e)
            when (e
                    is HttpRequestException
                        or OperationCanceledException
                        or SocketException
                        or IOException
                        or UriFormatException
                        or InvalidOperationException
            )
        {
            ShowLog.LogColor("http failed: " + e.Message, ShowLog.ColorPurple);
            return "";
        }
    }
}
