namespace Marrowvale;

// The daily reset and the world-time counter.
public sealed partial class BaseDataManager
{
    /// <summary>Seconds of world time that the debug time advance adds.</summary>
    public const int GmAddSeconds = 60;

    /// <summary>The daily reset, once per server day after a login.</summary>
    public void NewDayToReset()
    {
        if (!Corvane.NATIVE_CONFIG.isLogin)
            return;
        if (defaultSaveData.loginDay == Corvane.NATIVE_CONFIG.loginDay)
            return;
        defaultSaveData.loginDay = Corvane.NATIVE_CONFIG.loginDay;
        WheelTime = WheelTurns;
        AdWheelTime = WheelTurns;
        AdTime = DailyAdTime;
        defaultSaveData.stoneTime = 0;
        defaultSaveData.deadTime = 0;
        PanelMain.showDaily = true;
    }

    /// <summary>Advances the calendar by a month, past 12 to 1 of the next year.</summary>
    public void addRealMonth()
    {
        var d = defaultSaveData;
        d.month++;
        if (d.month > 12)
        {
            d.month = 1;
            d.year++;
        }
        save();
    }

    /// <summary>The debug time advance: a minute of world time, whatever <paramref name="t"/> says.</summary>
    public void SetGmAddTime(int t)
    {
        worldTimeSec = Saturate((long)worldTimeSec + GmAddSeconds);
        worldTime = worldTimeSec / 60;
        addRealMonth();
        EventData.CreateEvent(EventID.EVENT_ONE_YEAR_PAST, []).Send();
        for (var i = 0; i < GmAddSeconds; i++)
            EventData.CreateEvent(EventID.EVENT_ONE_SEC_PAST, []).Send();
    }
}
