using System.Text.Json;
using Marrowvale;
using Marrowvale.Engine;

namespace Corvane;

// Real-money payments: the purchase under way, its result, the re-delivery of paid orders and recharge products.
public sealed partial class GmInf
{
    /// <summary>The order handed to the host last; the host's answer is matched against it.</summary>
    public string? orderId;

    public string? payCode;

    /// <summary>The placement of the last video asked for.</summary>
    public string? adId;

    /// <summary>Orders granted in this run: a repeated result or re-delivery of one is acknowledged only.</summary>
    readonly HashSet<string> delivered = new(StringComparer.Ordinal);

    /// <summary>
    /// Stores the order as the pending one and has it paid: the host application takes the payment where there is
    /// one; without a host (the desktop) the order counts as paid at once. Reports no failure itself.
    /// </summary>
    public void pay(string orderId, string payCode, string productName, string price)
    {
        this.orderId = orderId;
        this.payCode = payCode;
        if (Platforms.isAndroid())
            Platforms.CallJava("pay", orderId, payCode, productName, price);
        else if (!Platforms.isIos())
            GlobalManager.Inst.payCallBack(PayResultType.SUCC, null, payCode);
    }

    /// <summary>
    /// The host's result of the purchase under way: an error or an order other than the stored one fails it; the
    /// stored order is granted, written to disk and acknowledged. A result for an order already granted in this run
    /// is acknowledged and grants nothing. A text that is not a JSON object is logged and passed over.
    /// </summary>
    public void onPayCallback(string jsonText)
    {
        if (ReadTexts(jsonText) is not { } message)
        {
            ShowLog.LogColor("pay result is not readable", ShowLog.ColorPurple, jsonText);
            return;
        }
        if (message.TryGetValue("errMsg", out var error))
        {
            ShowLog.LogColor(error, ShowLog.ColorPurple);
            GlobalManager.Inst.payCallBack(PayResultType.FAIL, null, payCode ?? "");
            return;
        }
        var order = message.GetValueOrDefault("orderId", "");
        var code = message.GetValueOrDefault("payCode", "");
        if (order.Length > 0 && delivered.Contains(order))
        {
            ShowLog.Log("already delivered:", order);
            Acknowledge(order);
            return;
        }
        if (string.IsNullOrEmpty(orderId) || string.IsNullOrEmpty(payCode))
            return;
        ShowLog.Log("orderId:" + orderId, ",payCode:" + payCode);
        if (order == orderId && code == payCode)
            Deliver(orderId, payCode);
        else
            GlobalManager.Inst.payCallBack(PayResultType.FAIL, null, payCode);
    }

    /// <summary>
    /// Re-delivery of paid orders, "orderId,payCode" entries joined by ";": each is granted and acknowledged in
    /// order, whatever purchase is under way. An entry without both parts is skipped.
    /// </summary>
    public void onBudanCallback(string dataStr)
    {
        if (string.IsNullOrEmpty(dataStr))
            return;
        foreach (var entry in dataStr.Split(';'))
        {
            ShowLog.Log("Budan:", entry);
            var parts = entry.Split(',', StringSplitOptions.TrimEntries);
            if (parts.Length < 2 || parts[0].Length == 0 || parts[1].Length == 0)
            {
                ShowLog.LogColor("re-delivery entry skipped", ShowLog.ColorPurple, entry);
                continue;
            }
            if (delivered.Contains(parts[0]))
                Acknowledge(parts[0]);
            else
                Deliver(parts[0], parts[1]);
        }
    }

    /// <summary>
    /// Grants a paid order and acknowledges it once it is on disk. An order whose pay code grants nothing (no row
    /// for it) is not acknowledged, so that the host keeps it for a game that can grant it.
    /// </summary>
    void Deliver(string order, string code)
    {
        if (!GlobalManager.Inst.payCallBack(PayResultType.SUCC, null, code))
        {
            ShowLog.LogColor("nothing granted, not acknowledged:", ShowLog.ColorPurple, order);
            return;
        }
        delivered.Add(order);
        Acknowledge(order);
    }

    /// <summary>
    /// Tells the host an order has been delivered, once everything granted is on disk. When the save cannot be
    /// written the order stays unacknowledged, so that the host offers it again; it is then acknowledged only.
    /// </summary>
    void Acknowledge(string order)
    {
        if (DataManager.FlushAll())
            Platforms.CallJava("onDeliverComplete", order);
        else
            ShowLog.LogColor("delivered but not saved, not acknowledged:", ShowLog.ColorPurple, order);
    }

    /// <summary>Asks the host for orders that are paid but not yet delivered; they come back as a re-delivery.</summary>
    public void getBudanList() => Platforms.CallJava("getBudanList");

    public void showVideoAd(string adId) => ShowVideo(adId);

    public void showFullVideoAd(string adId) => ShowVideo(adId);

    /// <summary>Where no host exists the video counts as finished at once, which earns only after 29 s.</summary>
    void ShowVideo(string id)
    {
        adId = id;
        if (Platforms.isAndroid())
            Platforms.CallJava("showVideoAd", id);
        else
            AdManager.Inst.OnHostMessage("onRewardsVideoAdCallback", "finished");
    }

    public void showInterstitialAd(string adId) => Platforms.CallJava("showInterstitialAd", adId);

    public void onGamePause() => Platforms.CallJava("onGamePause");

    public void onExit() => Platforms.CallJava("onExit");

    /// <summary>A JSON object's text and number members as texts, or none when the text is not a JSON object.</summary>
    static Dictionary<string, string>? ReadTexts(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                return null;
            var map = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind is JsonValueKind.String or JsonValueKind.Number)
                    map[p.Name] = Json.Text(p.Value);
            }
            return map;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
