using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>Unix times from the world's clock, and countdown texts.</summary>
public static class TimeUtils
{
    static DateTimeOffset Now => World.Current.Clock.GetUtcNow();

    /// <summary>Whole seconds since 1970, rounded half to even.</summary>
    public static int currTime() => (int)Math.Round(Now.ToUnixTimeMilliseconds() / 1000.0, MidpointRounding.ToEven);

    public static int GetServerTime() => currTime();

    public static long GetTimeStamp() =>
        (long)Math.Round((Now - DateTimeOffset.UnixEpoch).TotalMilliseconds, MidpointRounding.ToEven);

    static DateTime Local => World.Current.Clock.GetLocalNow().DateTime;

    public static int getYear() => Local.Year;

    public static int getMonth() => Local.Month;

    /// <summary>Local date and time as yyyyMMddHHmmss.</summary>
    public static string getNowDateString() => Local.ToString("yyyyMMddHHmmss", Inv.Culture);

    /// <summary>Type 2: MM:SS with unwrapped minutes; any other type: HH:MM:SS.</summary>
    public static string convertSecondString(int second, int type)
    {
        if (type == 2)
            return string.Format(Inv.Culture, "{0:D2}:{1:D2}", second / 60, second % 60);
        return string.Format(Inv.Culture, "{0:D2}:{1:D2}:{2:D2}", second / 3600, second % 3600 / 60, second % 60);
    }

    /// <summary>The difference beyond which the server's clock and this machine's disagree.</summary>
    public const int MaxClockDrift = 180;

    /// <summary>Logs the server's and this machine's time and asks for a restart when they are too far apart.</summary>
    public static void checkServerTime(int serverTime)
    {
        var local = currTime();
        var diff = Math.Abs((long)serverTime - local);
        ShowLog.LogColor(
            string.Format(Inv.Culture, "checkServerTime------{0}-------{1}-------{2}", serverTime, local, diff),
            ShowLog.ColorPurple
        );
        if (diff > MaxClockDrift)
            UIManager.Inst.ShowConfirm(
                Lang.Text("数据错误，请重新启动游戏"),
                callBack: _ => Corvane.JavaUtils.reStartGame(),
                hideBtnIndex: 2
            );
    }

    /// <summary>The month of the main record's world time, as "第{0}月".</summary>
    public static string getNowYearMonth() => Lang.Text("第{0}月", BaseDataManager.Inst.worldTime);
}
