using System.Globalization;

namespace Marrowvale.Engine.Storage;

/// <summary>
/// Analytics kept on the player's machine only: each call becomes a line of <c>analytics.log</c>, bounded like the
/// game's log, and nothing is ever sent. A line is the caller's clock reading, a tab, the kind, a tab and the text:
/// <c>1234	event	tap_start</c>. Thread-safe.
/// </summary>
public sealed class AnalyticsLog : IDisposable
{
    public const string FileName = "analytics.log";
    public const string OldFileName = "analytics.old.log";

    readonly BoundedLog log;
    readonly Func<long> now;
    int initialized;

    /// <param name="log">Where the lines go; the analytics log owns it from here on.</param>
    /// <param name="now">The caller's clock, whose readings are written as they are.</param>
    public AnalyticsLog(BoundedLog log, Func<long> now)
    {
        this.log = log;
        this.now = now;
    }

    public static AnalyticsLog Open(DataFolder folder, Func<long> now) =>
        new(new BoundedLog(folder.File(FileName), folder.File(OldFileName)), now);

    /// <summary>Marks the start of a session; calls after the first do nothing. Events are kept before it too.</summary>
    public void Initialize()
    {
        if (Interlocked.Exchange(ref initialized, 1) == 0)
            Append("initialize", "");
    }

    public void SetCustomUserId(string id) => Append("user", id);

    public void DesignEvent(string name) => Append("event", name);

    /// <summary>An advertisement event: what happened (shown, rewarded, clicked), its kind, network and placement.</summary>
    public void AdEvent(string action, string type, string network, string placement) =>
        Append("ad", string.Join(' ', action, type, network, placement));

    public void Flush() => log.Flush();

    public void Dispose() => log.Dispose();

    void Append(string kind, string text) =>
        log.Write(string.Create(CultureInfo.InvariantCulture, $"{now()}\t{kind}\t{OneLine(text)}"));

    /// <summary>Keeps a line one record: tabs and line breaks inside a text become spaces.</summary>
    static string OneLine(string text) =>
        text.AsSpan().IndexOfAny('\t', '\n', '\r') < 0
            ? text
            : text.Replace('\t', ' ').Replace('\n', ' ').Replace('\r', ' ');
}
