using System.Collections;
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>
/// The priest's figure: shows its current HP (its healing power) as a number and a bar, refreshed every second
/// outside fights, and in a battle rolls the hero's heal and its cures.
/// </summary>
public sealed class Mushi : Actor
{
    public const string Table = "mushi_config";

    sealed class Statics
    {
        public bool RateAdFinish;
    }

    /// <summary>Set by the priest screen's advertisement for the next adventure: every debuff is cured.</summary>
    public static ref bool rateAdFinish => ref World.State<Statics>().RateAdFinish;

    public ConfigData? conf;
    public int maxHP;
    public int minHealHP;
    public int maxHealHP;
    public Dictionary<BuffType, int> buffDict = [];
    public Label? mushiNum;
    public Slider? mushiSlider;
    public bool isBreak;

    /// <summary>The priest's current HP, despite the name.</summary>
    public int MaxHP
    {
        get => BaseDataManager.Inst.CurMushiHP;
        set => BaseDataManager.Inst.CurMushiHP = value;
    }

    public override void Init() => StartTask(Repeat());

    IEnumerator Repeat()
    {
        while (!isBreak)
        {
            yield return Wait.Seconds(1f);
            if (!isBreak)
                UpdateMushiNum();
        }
    }

    public override void RefresData(bool reset, bool isFight)
    {
        isOpen = PlayerManager.IsOpenMushi();
        if (BuildingManager.Inst.GetBuildingData(BuildingType.Mushi) is not { } building)
            return;
        conf = ConfigManager.GetConfig(Table)?.findByKey(Inv.Str(building.id));
        if (reset)
        {
            var data = BaseDataManager.Inst;
            data.SetMaxMushiSuicong();
            data.CurMushiHP = conf?.Int("HP") ?? data.CurMushiHP;
            data.MushiHP = data.mushiMaxHP;
        }
        UpdateMushiNum();
    }

    /// <summary>Redraws the number and the bar; true when the priest has no HP left.</summary>
    public bool UpdateMushiNum()
    {
        mushiNum ??= Node.FindDeep("mushiNum")?.GetComponent<Label>();
        mushiSlider ??= Node.FindDeep("mushiSlider")?.GetComponent<Slider>();
        var data = BaseDataManager.Inst;
        if (mushiNum != null)
            mushiNum.Text = Inv.Str(data.CurMushiHP);
        if (mushiSlider != null)
            mushiSlider.Value = data.MUSHI_HP == 0 ? 0 : (float)data.CurMushiHP / data.MUSHI_HP;
        return data.CurMushiHP <= 0;
    }

    /// <summary>Readies the heal and the cures for a battle and stops the 1 s refresh.</summary>
    public void FightReset()
    {
        isBreak = true;
        if (!isOpen || conf == null)
            return;
        var heal = conf.getField("healHP").Split(',');
        minHealHP = Inv.Int(heal[0]);
        maxHealHP = heal.Length > 1 ? Inv.Int(heal[1]) : minHealHP;
        buffDict = [];
        int chance = conf.Int("healchance");
        foreach (var entry in conf.getField("healdebuff").Split(',', StringSplitOptions.RemoveEmptyEntries))
            buffDict[(BuffType)Inv.Int(entry)] = chance;
        UpdateMushiNum();
    }

    /// <summary>This turn's heal, already taken from the priest: the roll (doubled once bought), at most the
    /// priest's HP and the hero's missing HP; 0 for a hero at full HP or a priest without HP.</summary>
    public int GetAddHP(PlayerData playerData)
    {
        var data = BaseDataManager.Inst;
        if (playerData.IsHPMax() || data.CurMushiHP < 1)
            return 0;
        int deficit = playerData.MaxHP - playerData.CurrentHP;
        int roll = ComFunc.Random(minHealHP, maxHealHP);
        if (data.defaultSaveData.dbMushi == 1)
            roll *= 2;
        int heal = Math.Min(Math.Min(roll, data.CurMushiHP), deficit);
        data.CurMushiHP -= heal;
        return heal;
    }

    /// <summary>Whether the priest cures that debuff now; a cure costs nothing, and a priest that stayed at home
    /// cures nothing.</summary>
    public bool IsRemoveBuff(BuffType buffType)
    {
        if (!isOpen || !PanelMain.lingMushi || BaseDataManager.Inst.CurMushiHP <= 0)
            return false;
        if (rateAdFinish)
            return true;
        if (!buffDict.TryGetValue(buffType, out int chance))
            return false;
        return chance >= ComFunc.Random(1, 100);
    }

    public override void SetFlipX(bool set)
    {
        base.SetFlipX(set);
        if (mushiSlider != null)
        {
            var s = mushiSlider.Node.LocalScale;
            mushiSlider.Node.LocalScale = new Vector2(set ? -MathF.Abs(s.X) : MathF.Abs(s.X), s.Y);
        }
    }
}
