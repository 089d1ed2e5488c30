/*
 * Connects the village screen's buttons to the panels they open, and slides the menu and the
 * settings strip. The bind methods look up nodes, by field or by name, and attach handlers; the
 * taps later run those handlers. The menu travels between two stored positions, while the strip
 * moves by an offset from where it stands and depends on hasShowSet to keep its steps alternating.
 */
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Motion;

namespace Marrowvale;

// The buttons, the menu that slides up and the settings strip that slides sideways.
public sealed partial class PanelMain
{
    /// <summary>How far the menu rises when it opens, in canvas units.</summary>
    public const float MenuRise = 555;

    public const float MenuSlideSeconds = 0.35f;

    /// <summary>How far the settings strip slides out, in world units.</summary>
    public const float SetStripSlide = 1.5f;

    public const float SetStripSeconds = 0.5f;

    void BindButtons()
    {
        Bind(btnBattle?.Node, OnBattle);
        Bind(btnTarget?.Node, () => Open(EnumUIType.PanelTarget));
        Bind(btnBuilding?.Node, () => Open(EnumUIType.PanelBuilding));
        Bind(btnMenu?.Node, () => ShowMoreMenu(true));
        Bind(btnMonsterBook?.Node, () => Open(EnumUIType.PanelMonsterBook));
        // Where both recharge buttons exist, only this one stays visible; without it, btnRecharge2
        // is left as it was.
        if (Find("btnRecharge") is { } recharge)
        {
            recharge.SetActive(true);
            Find("btnRecharge2")?.SetActive(false);
            Bind(recharge, () => Open(EnumUIType.PanelRecharge));
        }
        Bind(Find("btnHelp"), () => Open(EnumUIType.PanelHelp));
        Bind(Find("btnSet"), () => Open(EnumUIType.PanelSet));
        Bind(Find("btnItems"), () => Open(EnumUIType.PanelBag));
    }

    /// <summary>The handlers bound when the screen starts.</summary>
    void BindStartButtons()
    {
        Bind(Find("moreMenu"), () => ShowMoreMenu(false));
        Bind(Find("closeMenu"), () => ShowMoreMenu(false));
        Bind(btnAchieve?.Node, () => Open(EnumUIType.PanelAchieve));
        Bind(dailyLogBtn, () => Open(EnumUIType.PanelDailyLogin));
        Bind(timeTaskBtn, () => Open(EnumUIType.PanelTimeTask));
        Bind(Find("GetHPBtn"), RecoverHP);
    }

    void OnBattle()
    {
        // The pattern fails for a null player as well as for zero or negative HP, so both end in
        // the tip.
        if (PlayerManager.player is not { CurrentHP: > 0 })
        {
            TipsManager.Inst.AddTips(Lang.Text("没生命值，不能去冒险哦。"));
            return;
        }
        StartTask(OpenChap(false));
    }

    /// <summary>Slides the menu open or closed; "bigMoreBtn" shows exactly while it is open.</summary>
    public void ShowMoreMenu(bool show)
    {
        if (Find("moreMenuRoot") is not { } menu)
            return;
        Find("bigMoreBtn")?.SetActive(show);
        // Zero marks the two ends as not yet measured, so the first call has to come while the
        // menu rests closed. MenuRise is in canvas units but the slide uses Position; shifting the
        // anchor, reading Position and shifting back converts the distance and leaves the menu
        // where it was.
        if (initMoreMenu == Vector2.Zero)
        {
            initMoreMenu = menu.Position;
            menu.AnchoredPosition += new Vector2(0, MenuRise);
            targetMoreMenu = menu.Position;
            menu.AnchoredPosition -= new Vector2(0, MenuRise);
        }
        menu.MoveTo(show ? targetMoreMenu : initMoreMenu, MenuSlideSeconds).SetEase(Ease.Linear);
    }

    /// <summary>
    /// Sets the arrows for a strip that is in, which must agree with hasShowSet being false; each
    /// tap then swaps them.
    /// </summary>
    void BindSettingsStrip()
    {
        if (Find("ctnSet") is not { } strip)
            return;
        var right = TransformHelper.FindChildByName(strip, "ctnArrowRight");
        var left = TransformHelper.FindChildByName(strip, "ctnArrowLeft");
        right?.SetActive(true);
        left?.SetActive(false);
        Bind(
            right is null ? null : TransformHelper.FindChildByName(right, "btnArrow"),
            () =>
            {
                // The target is relative, so a second outward step would put the strip 3 units out
                // instead of 1.5.
                if (hasShowSet)
                    return;
                hasShowSet = true;
                strip.MoveTo(strip.Position + new Vector2(SetStripSlide, 0), SetStripSeconds);
                right?.SetActive(false);
                left?.SetActive(true);
            }
        );
        Bind(
            left is null ? null : TransformHelper.FindChildByName(left, "btnArrow"),
            () =>
            {
                if (!hasShowSet)
                    return;
                hasShowSet = false;
                strip.MoveTo(strip.Position - new Vector2(SetStripSlide, 0), SetStripSeconds);
                right?.SetActive(true);
                left?.SetActive(false);
            }
        );
    }
}
