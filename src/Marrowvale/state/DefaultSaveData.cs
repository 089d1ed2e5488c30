using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>
/// The main save record under "default_save_data": coins and jade as decimal text, the hero stone's pool, the
/// companions' reserves and current values with their timers, the wheel's and the day's counters. Times are Unix
/// seconds. A member missing from a stored record keeps its new-record value.
/// </summary>
public sealed class DefaultSaveData
{
    public int wheelTime = 10;
    public int adWheelTime = 10;
    public int loginDay = 1;
    public int doubleLimit;
    public int doubleSpeed;
    public int nextAddHP;
    public int curHP = 60;
    public string companyName = "";
    public int companyPos;
    public int totalPower;
    public string coin = "300";
    public string uuid = "10";
    public string jade = "0";
    public int vit = 200;
    public int vitMax = 200;
    public List<int> buildingList = [];
    public int daZhenLevel = 1;
    public int wolongyuCount = 1;
    public int zhufangLimit = 3;
    public int exp = 100;
    public int year;
    public int month;
    public int worldTimeSec;
    public int worldTime;
    public int hasGetRecharge30;
    public int hasGetRecharge98;
    public string defaultItems = "";
    public int lastAdTime;
    public int stoneTime;
    public int deadTime;
    public int hpCdTime;
    public int lastOnline;
    public int adTime = 5;
    public int curEnergy;
    public int energy;
    public int egTime;
    public int dbEnergy;
    public int curMushiHP;
    public int mushiHP;
    public int mushiHPTime;
    public int dbMushi;
    public int nextWheel;

    /// <summary>Seconds from a new record to the hero stone's first gain.</summary>
    public const int FirstHeroStoneGain = 30;

    public DefaultSaveData()
    {
        if (!World.HasCurrent)
            return;
        nextAddHP = TimeUtils.currTime() + FirstHeroStoneGain;
        year = TimeUtils.getYear();
        month = TimeUtils.getMonth();
    }
}
