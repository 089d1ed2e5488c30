namespace Corvane;

/// <summary>One advertisement placement as a server would describe it.</summary>
public sealed class AdData(string posId, string open, string timesLim)
{
    public string posId = posId;
    public string open = open;
    public string timesLim = timesLim;
}

/// <summary>The stages of an advertisement as the server's advertisement log counts them.</summary>
public static class AdDefine
{
    public const int AD_LOG_STATUS_REQ = 1;
    public const int AD_LOG_STATUS_READY = 2;
    public const int AD_LOG_STATUS_SHOW = 3;
    public const int AD_LOG_STATUS_CLICK = 4;
}
