namespace Marrowvale;

// The reserve buttons: the hero stone, the follower and the priest move what they hold into the current values.
public sealed partial class PanelMain
{
    /// <summary>
    /// One refill: a current value below or above its bound takes what it lacks from the reserve, as far as the
    /// reserve goes; an excess goes back into the reserve. The caller tells a full value apart first.
    /// </summary>
    public static (int current, int reserve) Refill(int current, int bound, int reserve)
    {
        var deficit = (long)bound - current;
        if (reserve < deficit)
            return ((int)Math.Min(int.MaxValue, (long)current + reserve), 0);
        return (bound, (int)Math.Clamp(reserve - deficit, int.MinValue, int.MaxValue));
    }

    /// <summary>The hero stone's reserve into the hero's HP.</summary>
    public void RecoverHP()
    {
        if (PlayerManager.player is not { } hero)
            return;
        var data = BaseDataManager.Inst;
        if (hero.CurrentHP == hero.MaxHP)
            TipsManager.Inst.AddTips(Lang.Text("别点了，血量是满的哦!"));
        else
            (hero.CurrentHP, data.CurrentHP) = Refill(hero.CurrentHP, hero.MaxHP, data.CurrentHP);
        UpdateAddHP();
    }

    /// <summary>The follower's reserve into its energy.</summary>
    public void RecoverSuicong()
    {
        var data = BaseDataManager.Inst;
        if (data.CurEnergy == data.SUICONG_HP)
            TipsManager.Inst.AddTips(Lang.Text("别点了，精力是满的哦!"));
        else
            (data.CurEnergy, data.Energy) = Refill(data.CurEnergy, data.SUICONG_HP, data.Energy);
        suicong?.UpdateSuicongNum();
        UpdateAddHP();
    }

    /// <summary>The priest's reserve into its HP; a full priest is only told so.</summary>
    public void RecoverMushiHP()
    {
        var data = BaseDataManager.Inst;
        if (data.CurMushiHP == data.MUSHI_HP)
        {
            TipsManager.Inst.AddTips(Lang.Text("别点了，血量是满的哦!"));
            return;
        }
        (data.CurMushiHP, data.MushiHP) = Refill(data.CurMushiHP, data.MUSHI_HP, data.MushiHP);
        mushi?.UpdateMushiNum();
        UpdateAddHP();
    }
}
