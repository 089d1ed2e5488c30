/*
 * Exposes fields of the current `defaultSaveData` as properties, so callers need not know how a
 * value is stored or when it is saved. Getters read the record directly, and setters convert or
 * clamp the value where needed and pass it to `Set`, which assigns it and calls `save()`. Code
 * elsewhere in the class, such as the regeneration tick, also writes the fields directly; it then
 * bypasses these clamps and must call `save()` itself.
 */
namespace Marrowvale;

// The record's values as the rest of the game reads and writes them; every setter queues the record.
public sealed partial class BaseDataManager
{
    /// <summary>
    /// The record keeps this amount as text, so each read parses it and each write formats it; no
    /// lower bound is applied here.
    /// </summary>
    public long coin
    {
        get => Inv.Long(defaultSaveData.coin);
        set => Set(ref defaultSaveData.coin, Inv.Str(value));
    }

    public long jade
    {
        get => Inv.Long(defaultSaveData.jade);
        set => Set(ref defaultSaveData.jade, Inv.Str(value));
    }

    public int vit
    {
        get => defaultSaveData.vit;
        set => Set(ref defaultSaveData.vit, value);
    }

    public int vitMax
    {
        get => defaultSaveData.vitMax;
        set => Set(ref defaultSaveData.vitMax, value);
    }

    public int hasGetRecharge30
    {
        get => defaultSaveData.hasGetRecharge30;
        set => Set(ref defaultSaveData.hasGetRecharge30, value);
    }

    public int hasGetRecharge98
    {
        get => defaultSaveData.hasGetRecharge98;
        set => Set(ref defaultSaveData.hasGetRecharge98, value);
    }

    public int lastAdTime
    {
        get => defaultSaveData.lastAdTime;
        set => Set(ref defaultSaveData.lastAdTime, value);
    }

    public int AdTime
    {
        get => defaultSaveData.adTime;
        set => Set(ref defaultSaveData.adTime, value);
    }

    /// <summary>
    /// The value 1 doubles `HeroStoneCap()`. Changing it does not re-clamp a pool already stored;
    /// the new cap counts from the next `CurrentHP` write.
    /// </summary>
    public int DoubleLimit
    {
        get => defaultSaveData.doubleLimit;
        set => Set(ref defaultSaveData.doubleLimit, value);
    }

    public int DoubleSpeed
    {
        get => defaultSaveData.doubleSpeed;
        set => Set(ref defaultSaveData.doubleSpeed, value);
    }

    /// <summary>
    /// A time on the `TimeUtils.currTime()` scale; loading grants the hero stone one point per 30
    /// whole seconds since then, so 95 seconds give 3.
    /// </summary>
    public int NextAddHP
    {
        get => defaultSaveData.nextAddHP;
        set => Set(ref defaultSaveData.nextAddHP, value);
    }

    public int worldTimeSec
    {
        get => defaultSaveData.worldTimeSec;
        set => Set(ref defaultSaveData.worldTimeSec, value);
    }

    /// <summary>
    /// Stored separately, not derived on read: code that advances `worldTimeSec` must also set this
    /// to its sixtieth, as 150 seconds give 2.
    /// </summary>
    public int worldTime
    {
        get => defaultSaveData.worldTime;
        set => Set(ref defaultSaveData.worldTime, value);
    }

    public string defaultItems
    {
        get => defaultSaveData.defaultItems;
        set => Set(ref defaultSaveData.defaultItems, value);
    }

    public string CompanyName
    {
        get => defaultSaveData.companyName;
        set => Set(ref defaultSaveData.companyName, value);
    }

    /// <summary>The hero stone's pool; a value above the cap stores the cap. Without a hero-stone row nothing caps it.</summary>
    public int CurrentHP
    {
        get => defaultSaveData.curHP;
        // Only the top is limited: with "maxHP" 500 and `doubleLimit` 1, writing 1200 stores 1000,
        // while a negative value is stored unchanged.
        set => Set(ref defaultSaveData.curHP, HeroStoneCap() is { } cap ? Math.Min(value, cap) : value);
    }

    /// <summary>
    /// Spending below zero stores 0. Each completed load refills it to `WheelTurns`.
    /// </summary>
    public int WheelTime
    {
        get => defaultSaveData.wheelTime;
        set => Set(ref defaultSaveData.wheelTime, Math.Max(0, value));
    }

    public int AdWheelTime
    {
        get => defaultSaveData.adWheelTime;
        set => Set(ref defaultSaveData.adWheelTime, Math.Max(0, value));
    }

    /// <summary>The follower's reserve.</summary>
    public int Energy
    {
        get => defaultSaveData.energy;
        // Only the floor is enforced here; the upper cap is applied by the catch-up and the tick.
        set => Set(ref defaultSaveData.energy, Math.Max(0, value));
    }

    /// <summary>The priest's reserve.</summary>
    public int MushiHP
    {
        get => defaultSaveData.mushiHP;
        set => Set(ref defaultSaveData.mushiHP, Math.Max(0, value));
    }

    /// <summary>The follower's current energy for the adventure.</summary>
    public int CurEnergy
    {
        get => defaultSaveData.curEnergy;
        set => Set(ref defaultSaveData.curEnergy, Math.Max(0, value));
    }

    /// <summary>The priest's current HP for the adventure.</summary>
    public int CurMushiHP
    {
        get => defaultSaveData.curMushiHP;
        set => Set(ref defaultSaveData.curMushiHP, Math.Max(0, value));
    }

    /// <summary>
    /// Assigns before saving so the queued record holds the new value; an unchanged value is queued
    /// too.
    /// </summary>
    void Set<T>(ref T field, T value)
    {
        field = value;
        save();
    }
}
