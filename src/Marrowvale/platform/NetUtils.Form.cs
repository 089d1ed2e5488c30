using System.Collections;
using System.Net;
using System.Text;
using System.Text.Json;
using Marrowvale;
using Marrowvale.Engine;

namespace Corvane;

// The signed request body and the form post; nothing in the game sends either.
public sealed partial class NetUtils
{
    /// <summary>How long a form post may take as a whole.</summary>
    public static readonly TimeSpan FormTimeOut = TimeSpan.FromSeconds(3);

    public readonly XXTEA xTEA = new();

    /// <summary>
    /// Signs a request body: adds a random "nonce" to it, and returns the nonce with "x1", the body's JSON encrypted
    /// under the signing key, and "x2", the MD5 of the MD5 key, the nonce and "x1" joined by commas.
    /// </summary>
    public Dictionary<string, string> encData(Dictionary<string, string> dic)
    {
        var nonce = Inv.Str(World.Dice.Range(0, 100_000_000));
        dic["nonce"] = nonce;
        var json = JsonSerializer.Serialize(dic, BodyJson);
        ShowLog.Log("encData", json);
        xTEA.Key = keyXXTEA;
        var x1 = xTEA.Encrypt(json);
        return new()
        {
            ["nonce"] = nonce,
            ["x1"] = x1,
            ["x2"] = XXTEA2.GetMd5(keyMD5 + "," + nonce + "," + x1, 32),
        };
    }

    /// <summary>An answer's text as it is used: unchanged.</summary>
    public static string decData(string text) => text;

    /// <summary>
    /// Posts the fields as a form over several frames and calls back with the answer: status 1 for a network or
    /// HTTP error, 2 for any other status than 200, else 0 with the body as text and as bytes.
    /// </summary>
    public IEnumerator PosHttpData(string httpUrl, Dictionary<string, string> dic, Action<NetData>? callBack)
    {
        ShowLog.Log("netUtils---PosHttpData---" + httpUrl);
        var fields = dic.ToList();
        var post = Task.Run(() => PostForm(httpUrl, fields));
        while (!post.IsCompleted)
            yield return null;
        var data = post.Result;
        ShowLog.Log("netUtils---PosHttpData---" + Inv.Str(data.status), data.text);
        callBack?.Invoke(data);
    }

    static async Task<NetData> PostForm(string url, List<KeyValuePair<string, string>> fields)
    {
        try
        {
            using var handler = new SocketsHttpHandler
            {
                UseProxy = false,
                AllowAutoRedirect = false,
                UseCookies = false,
            };
            using var client = new HttpClient(handler)
            {
                Timeout = FormTimeOut,
                MaxResponseContentBufferSize = MaxAnswerBytes,
            };
            using var request = new HttpRequestMessage(HttpMethod.Post, url)
            {
                Content = new FormUrlEncodedContent(fields),
            };
            request.Headers.ExpectContinue = false;
            using var response = await client.SendAsync(request).ConfigureAwait(false);
            var code = (int)response.StatusCode;
            if (code >= 400)
                return new NetData { status = 1, text = "" };
            if (response.StatusCode != HttpStatusCode.OK)
                return new NetData { status = 2, text = "" };
            var bytes = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
            return new NetData
            {
                status = 0,
                text = decData(Encoding.UTF8.GetString(bytes)),
                data = bytes,
            };
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return new NetData { status = 1, text = "" };
        }
    }
}
