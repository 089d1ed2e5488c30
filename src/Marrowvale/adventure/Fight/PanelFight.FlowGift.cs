using System.Collections;
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Armatures;
using Marrowvale.Engine.Motion;
using Marrowvale.Engine.UI;

namespace Marrowvale;

// The chapter's gift: on the first passage of its last area the curtain lifts on a big box that opens and hands
// over the chapter's gift before the way home.
public sealed partial class PanelFight
{
    /// <summary>The box_config kind of the chapter gifts; the chapter's gift is the chapter's place among them.</summary>
    public const string ChapterGiftKind = "5";

    /// <summary>Seconds of the gift scene: the hero's walk in, the wait before the box, its opening, its stay.</summary>
    public const float GiftWalkIn = 1.2f;
    public const float GiftBoxDelay = 0.5f;
    public const float GiftOpenDelay = 1.1f;
    public const float GiftBoxStay = 0.8f;

    /// <summary>The flight of the won item's icon out of the box.</summary>
    public const float GiftIconDelay = 0.15f;
    public const float GiftIconFlight = 0.53f;
    public const float GiftIconLife = 0.38f;

    /// <summary>The picture of a currency other than jade in the icon flight.</summary>
    public const string CoinIcon = "Images/UI/coin";

    /// <summary>The picture of jade in the icon flight.</summary>
    public const string JadeIcon = "Images/UI/jade";

    /// <summary>The chapter's gift row: the one at the chapter's place among the gift rows, in table order.</summary>
    public static ConfigData? ChapterGift(int chapId) =>
        ConfigManager
            .GetConfig("box_config")
            ?.Rows.Where(r => r.getField("id") == ChapterGiftKind)
            .ElementAtOrDefault(chapId - 1);

    IEnumerator GiftBoxScene(Action callback)
    {
        heroMoving = false;
        curtainImage?.Node.SetActive(false);
        PlayAction(HERO_ACTION.WALK);
        if (currentHero != null)
        {
            var hero = currentHero.Node;
            hero.Position = new Vector2(ScreenX(LeftOffScreen), hero.Position.Y);
            WalkLinear(hero, new Vector2(heroInitPos.X, hero.Position.Y), GiftWalkIn);
        }
        HideGrid();
        yield return Wait.Seconds(GiftBoxDelay);
        PlayAction(HERO_ACTION.STAND);
        yield return ShowGitBox(
            true,
            () =>
            {
                curtainImage?.Node.SetActive(false);
                MarkGiftTaken();
                callback();
            }
        );
    }

    void MarkGiftTaken() => ChapManager.Inst.SetChapEnter(SealKey(currentChapId, currentAreaNum), true);

    /// <summary>A box on the road opens and grants the chapter's gift; <paramref name="action"/> runs once it is
    /// gone.</summary>
    IEnumerator ShowGitBox(bool isBigBox, Action action)
    {
        heroMoving = false;
        LockScreen.ShowLockScreen(true);
        PlayAction(HERO_ACTION.STAND);
        bigBox?.SetActive(true);
        var box = isBigBox ? bigBoxArmature : smallBoxArmature;
        box?.Node.SetActive(true);
        box?.Play(MONSTER_ACTION.STAND, 1);
        yield return Wait.Seconds(GiftOpenDelay);
        box?.Play(Kit.BoxOpen, 1);
        SoundManager.Inst.PlaySound("box_open", false);
        var chapId = FightManager.Inst.currentChapId;
        if (ChapterGift(chapId) is { } gift)
        {
            var itemId = gift.Int("itemId");
            var resNum = gift.Int("resNum");
            ItemManager.Inst.ChangeItemById(itemId, resNum);
            // The gift is marked as taken with it, not once the box has gone, so that a game closed meanwhile
            // cannot give it again.
            MarkGiftTaken();
            StartTask(ShowBoxIcon(itemId, ItemManager.GetItemConf(itemId), resNum, bigBox, 80));
        }
        else
            ShowLog.LogColor("-----ShowGitBox------no gift row for chapter " + Inv.Str(chapId), ShowLog.ColorPurple);
        boxArmature = box;
        yield return Wait.Seconds(GiftBoxStay);
        box?.Node.SetActive(false);
        boxArmature = null;
        action();
    }

    /// <summary>Tells of the won item and lets its icon rise out of the box.</summary>
    IEnumerator ShowBoxIcon(int itemId, ConfigData? conf, int resNum, Node? parent, int offsetY)
    {
        yield return Wait.Seconds(GiftIconDelay);
        var count = ColorCard.AddHtmlColor(Inv.Str(resNum), ColorCard.White);
        var name = ItemManager.GetItemName(itemId, conf);
        AddMsg(Lang.Text("{0}发现了[{1}]x{2}！", GetHeroName(), name, count), false, null, 0.5f);
        AddMsg(Lang.Text("要继续探索吗？"), false, null, 0.5f);

        var icon =
            itemId >= ITEM.FIRST_GOODS_ID ? ItemManager.GetItemIcon(itemId)
            : itemId == ITEM.ID_RES_JADE ? JadeIcon
            : CoinIcon;
        var home = parent ?? boxArmature?.Node.Parent;
        if (string.IsNullOrWhiteSpace(icon) || home == null)
            yield break;
        var iconParent = new Node("iconParent", home) { LocalScale = new Vector2(0.2f, 0.2f) };
        iconParent.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(120, 120));
        var moveIcon = Kit.Child(iconParent, "MoveIcon", new Vector2(0.5f, 0), Vector2.Zero, new Vector2(120, 120));
        moveIcon.Pivot = new Vector2(0.5f, 0);
        var picture = Kit.Picture(moveIcon, icon);
        picture.RaycastTarget = false;
        picture.SetNativeSize();
        Vector2 target;
        if (offsetY > 0)
        {
            moveIcon.AnchoredPosition = new Vector2(20, 100);
            iconParent.Position += new Vector2(-0.2f, 0.5f);
            target = iconParent.Position + new Vector2(-0.2f, 0);
        }
        else
            target = iconParent.Position + new Vector2(0, 0.06f);
        // Sized and turned as in a bag cell: a tall weapon lies across, anything else stands a little higher.
        var slot = itemId >= ITEM.FIRST_GOODS_ID && conf != null ? ItemManager.GetItemEquipSlot(conf) : EquipSlot.None;
        ItemManager.ResetIcon(picture, moveIcon.AnchoredPosition, slot);
        iconParent.MoveTo(target, GiftIconFlight).SetEase(Ease.Linear).SetOwner(iconParent);
        iconParent.ScaleTo(new Vector2(1.2f, 1.2f), GiftIconFlight).SetOwner(iconParent);
        yield return Wait.Seconds(GiftIconLife);
        iconParent.Destroy();
    }
}
