/*
 * Each public method pairs a fixed action with an ad type, "video" or "banner", and passes them
 * with the caller's network name and placement id through Send to the current world's
 * AnalyticsLog.
 */
using Marrowvale.Engine;
using Marrowvale.Engine.Storage;

namespace Corvane;

/// <summary>Advertisement events for the analytics log: what happened, to which kind, on which network and placement.</summary>
public static class GAEvent
{
    public static void StartShowAd(string name, string posId) => Send("show", "video", name, posId);

    public static void FinishShowAd(string name, string posId) => Send("reward", "video", name, posId);

    public static void ClickAd(string name, string posId) => Send("click", "video", name, posId);

    public static void ShowBanner(string name, string posId) => Send("show", "banner", name, posId);

    public static void ClickBanner(string name, string posId) => Send("click", "banner", name, posId);

    /// <summary>
    /// Without an AnalyticsLog service the event is dropped and the caller is not told.
    /// </summary>
    static void Send(string action, string type, string network, string placement) =>
        World.Current.Service<AnalyticsLog>()?.AdEvent(action, type, network, placement);
}
