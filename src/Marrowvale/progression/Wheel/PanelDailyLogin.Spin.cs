using Marrowvale.Engine;
using Marrowvale.Engine.Motion;

namespace Marrowvale;

public sealed partial class PanelDailyLogin
{
    /// <summary>Starts the one spin of this opening, when a spin is left and the wait is over.</summary>
    void Spin()
    {
        if (chouing || Record.WheelTime <= 0 || Waiting)
            return;
        goFinish = false;
        Record.WheelTime -= 1;
        getIndex = GetRewardConf();
        chouing = true;
        if (rewardArrow != null)
            rewardArrow.RotateTo(WheelRewards.ArrowAngle(getIndex), WheelRewards.SpinSeconds).SetEase(Ease.InOutCubic);
        if (SoundManager.Exists)
            SoundManager.Inst.PlaySound("dailyLogin_reward", false);
        // On the shared host: a screen closed mid-spin is gone by then, and the step finds nothing to change.
        GlobalManager.DelayTimer(
            WheelRewards.ResultSeconds,
            () =>
            {
                if (!Node.IsAlive(Node) || closing)
                    return;
                GetReward(false);
                goFinish = true;
                UpdateContent();
            }
        );
    }

    /// <summary>The weighted choice over the player's band; returns the chosen row's index.</summary>
    public int GetRewardConf() => WheelRewards.Draw(WheelRewards.Band(PlayerManager.IsMax30()));

    /// <summary>Shows the result of the spin and, when <paramref name="get"/> and the arrow has stopped, pays it.</summary>
    public void GetReward(bool get)
    {
        ShowLog.LogColor("--------------index = " + Inv.Str(getIndex), "cc00cc");
        var row = WheelRewards.Row(getIndex);
        var itemId = row?.ItemId ?? 0;
        var jade = itemId == ITEM.ID_RES_JADE;
        var amount = WheelRewards.Amount(Level, row?.ResNum ?? 0);
        var pays = get && goFinish && !paid;
        if (pays)
        {
            paid = true;
            if (doubleAd)
                amount *= 2;
            ItemManager.Inst.ChangeItemById(itemId, amount, true, false, true);
        }
        else if (Node.IsAlive(Node))
        {
            getRoot?.SetActive(true);
            adBtn?.SetActive(false);
            AALangTextTips?.Node.SetActive(false);
        }
        if (getTips != null && Node.IsAlive(getTips.Node))
            getTips.Text = Lang.Text(jade ? "获得：钻石x{0}" : "获得：金币x{0}", Inv.Str(amount));
        if (!pays)
        {
            UpdateContent();
            return;
        }
        TipsManager.Inst.AddTips(Lang.Text(jade ? "获得钻石x{0}" : "获得金币x{0}", Inv.Str(amount)));
        UpdateContent();
        if (SoundManager.Exists)
            SoundManager.Inst.PlaySound("getitem", false);
        Record.defaultSaveData.nextWheel = TimeUtils.currTime() + WheelRewards.WaitSeconds;
        Record.save();
    }

    /// <summary>Pays a finished spin, unless the doubling has paid already, then closes. Closing twice in one frame
    /// is one close: the base's close completes a frame later, and the reward must not be paid on each call.</summary>
    public override void Close()
    {
        if (closing)
            return;
        closing = true;
        if (!doubleAd)
            GetReward(true);
        base.Close();
    }
}
