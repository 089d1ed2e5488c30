using System.Text.Json;
using Marrowvale;

namespace Corvane;

// Gift codes, and the server's other requests with their answers.
public sealed partial class GmInf
{
    /// <summary>Sends a gift code; the answer, or the failure, is told by toast and its goods are granted.</summary>
    public void doExchange(string code) =>
        NetUtils.Inst.sendHTTPRequest(EXCHANGE_CODE, new() { ["code"] = code }, OnExchangeAnswer);

    void OnExchangeAnswer(NetData data)
    {
        if (data.status != 0 || ReadExchange(data.text) is not { } members)
        {
            TipsManager.Inst.AddTips(Lang.Text("兑换不成功"));
            return;
        }
        ShowLog.Log("兑换返回:", data.text);
        foreach (var (name, success, goods) in members)
        {
            if (name == "success")
                switch (success)
                {
                    case 2:
                        TipsManager.Inst.AddTips(Lang.Text("无效的兑换码"));
                        break;
                    case 3:
                    case 4:
                        TipsManager.Inst.AddTips(Lang.Text("您已经使用过兑换码"));
                        break;
                    case 8:
                        GlobalManager.isProduct = false;
                        TipsManager.Inst.AddTips(Lang.Text("哦豁"));
                        break;
                }
            else if (!StringUtils.isNull(goods))
                ItemManager.Inst.AddItemByString(goods!, 106, true);
        }
    }

    /// <summary>
    /// The answer's "success" and "goods" members in order, or none when the answer is not an object or either of
    /// them is malformed: then nothing of it is acted on. "success" is an integer; "goods" a text of "id=count"
    /// pairs with positive ids and counts, or blank.
    /// </summary>
    static List<(string name, int success, string? goods)>? ReadExchange(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                return null;
            var members = new List<(string, int, string?)>();
            foreach (var p in doc.RootElement.EnumerateObject())
                if (p.Name == "success")
                {
                    if (!TryInteger(p.Value, out var success))
                        return null;
                    members.Add((p.Name, success, null));
                }
                else if (p.Name == "goods")
                {
                    if (p.Value.ValueKind != JsonValueKind.String || !IsGoodsList(p.Value.GetString()!))
                        return null;
                    members.Add((p.Name, 0, p.Value.GetString()));
                }
            return members;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static bool TryInteger(JsonElement e, out int value)
    {
        value = 0;
        return e.ValueKind switch
        {
            JsonValueKind.Number => e.TryGetInt32(out value),
            JsonValueKind.String => int.TryParse(
                e.GetString(),
                System.Globalization.NumberStyles.None,
                Inv.Culture,
                out value
            ),
            _ => false,
        };
    }

    /// <summary>
    /// The most pieces of one equipment that a gift code grants: each piece is a record of its own, so a larger count
    /// is a broken answer rather than a gift.
    /// </summary>
    public const int MaxGiftPieces = 100;

    /// <summary>
    /// "id=count" pairs joined by commas, each id and count a whole number above 0 and no equipment counted above
    /// <see cref="MaxGiftPieces"/>; blank is an empty list.
    /// </summary>
    internal static bool IsGoodsList(string goods)
    {
        if (StringUtils.isNull(goods))
            return true;
        foreach (var piece in goods.Split(','))
        {
            var kv = piece.Split('=');
            if (kv.Length != 2 || Positive(kv[0]) is not { } id || Positive(kv[1]) is not { } count)
                return false;
            if (count > MaxGiftPieces && ItemManager.GetGoodsType(id) == (int)ITEM_KIND.EQUIP)
                return false;
        }
        return true;
    }

    static int? Positive(string s) =>
        int.TryParse(s.Trim(), System.Globalization.NumberStyles.None, Inv.Culture, out var v) && v > 0 ? v : null;

    /// <summary>The login answer: the player's record and the server's day and time.</summary>
    void OnLoginAnswer(NetData data)
    {
        if (data.status != 0 || StringUtils.isNull(data.text))
            return;
        ShowLog.Log("登录成功:", data.text);
        NATIVE_CONFIG.isLogin = true;
        if (ReadObject(data.text) is not { } doc)
            return;
        using (doc)
            foreach (var p in doc.RootElement.EnumerateObject())
                switch (p.Name)
                {
                    case "userData" when p.Value.ValueKind != JsonValueKind.Null:
                        NATIVE_CONFIG.userData = Json.Text(p.Value);
                        break;
                    case "LoginDay" when p.Value.TryGetInt32(out var day):
                        NATIVE_CONFIG.loginDay = day;
                        BaseDataManager.Inst.NewDayToReset();
                        break;
                    case "ServerTime" when p.Value.TryGetInt32(out var time):
                        NATIVE_CONFIG.serverTime = time;
                        NATIVE_CONFIG.loginTime = time;
                        NATIVE_CONFIG.localTime = TimeUtils.currTime();
                        break;
                }
    }

    /// <summary>Tells the server the player is still here, once logged in.</summary>
    public void heartbeat()
    {
        if (!NATIVE_CONFIG.isLogin)
            return;
        ShowLog.Log("heart_beat", getConf("heart_beat") ?? "");
        NetUtils.Inst.sendHTTPRequest(
            HEART_CODE,
            new()
            {
                ["initTime"] = Inv.Str(NATIVE_CONFIG.loginTime),
                ["timeLong"] = Inv.Str((long)NATIVE_CONFIG.serverTime - NATIVE_CONFIG.loginTime),
            },
            OnHeartAnswer
        );
    }

    void OnHeartAnswer(NetData data)
    {
        if (data.status != 0)
        {
            isLostLink = true;
            return;
        }
        ShowLog.Log("心跳发送成功:", data.text);
        if (ReadObject(data.text) is not { } doc)
            return;
        using (doc)
            if (doc.RootElement.TryGetProperty("ServerTime", out var t) && t.TryGetInt32(out var time))
                NATIVE_CONFIG.serverTime = time;
    }

    /// <summary>Reports a finished stage to the server.</summary>
    public void dupRec(string dupId, string result, string useTime) =>
        NetUtils.Inst.sendHTTPRequest(
            DUP_CODE,
            new()
            {
                ["dupId"] = dupId,
                ["result"] = result,
                ["useTime"] = useTime,
            },
            d =>
            {
                if (d.status == 0)
                    ShowLog.Log("闯关记录提交成功:", d.text);
                else
                    ShowLog.Log("闯关记录提交不成功");
            }
        );

    static JsonDocument? ReadObject(string text)
    {
        try
        {
            var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind == JsonValueKind.Object)
                return doc;
            doc.Dispose();
        }
        catch (JsonException) { }
        return null;
    }
}
