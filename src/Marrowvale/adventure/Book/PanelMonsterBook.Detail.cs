/*
 * Fills the detail page from a monster's config row and labels the chapter buttons with their
 * progress. A tap on a seen monster in the list switches to the detail page, calls UpdateDetail,
 * and only then records the monster as looked at. Both methods only read the book's record, and
 * UpdateChapRedball relabels the buttons after each such change.
 */
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

// Page 2, the detail of one monster, and the chapter buttons of page 0.
public sealed partial class PanelMonsterBook
{
    /// <summary>The drop labels "Item_1" onwards; drops beyond them are not shown.</summary>
    public const int DropLabels = 2;

    /// <summary>Fills page 2 from a monster's row.</summary>
    public void UpdateDetail(ConfigData conf)
    {
        if (monsterDetail == null)
            return;
        var id = conf.getField("id");
        SetText(monsterDetail, "LangTextMonsterName", Lang.Text(conf.getField("name")));
        SetText(
            monsterDetail,
            "AppearAreaText",
            Lang.Text("出现区域:")
                + Lang.Text("第{0}区域", ColorCard.AddHtmlColor(conf.getField("area"), ColorCard.Red))
        );
        var weakness = PlayerManager.GetElementWeakness((ElementType)Inv.Int(conf.getField("elementType")));
        SetText(monsterDetail, "WeaknessText", Lang.Text("弱点:") + ColorCard.AddHtmlColor(weakness, ColorCard.Red));
        SetText(monsterDetail, "LangTextDesc", Lang.Text(conf.getField("desc")));
        // The page is reused for every monster, so names left by the previous one must be cleared
        // first.
        for (var i = 1; i <= DropLabels; i++)
            SetText(monsterDetail, "Item_" + Inv.Str(i), "???");
        var drops = ItemManager.GetItemsArray(conf.getField("itemsDrop"));
        for (var i = 0; i < drops.Count; i++)
        {
            // A third drop would look for "Item_3", find no label and be skipped.
            var label = monsterDetail.FindDeep("Item_" + Inv.Str(i + 1));
            if (label == null)
                continue;
            // Found drops are recorded under the monster id linked with the drop id, so the same
            // item stays hidden for other monsters.
            if (ChapManager.Inst.GetMonsterBookSeek(StringUtils.Link(id, drops[i].id)) == ChapManager.BookSeen)
                SetText(monsterDetail, label.Name, ItemManager.GetItemName(drops[i].id, null));
        }
        if (monsterDetail.FindDeep("monsterRes")?.GetComponent<Image>() is { } picture)
        {
            Kit.ShowPicture(picture, MonsterPictures + conf.getField("res"), nativeSize: true);
            var height = picture.Sprite?.Height ?? 0;
            // Only shrinks: a height of 500 gives 400 / 500 = 0.8, while 300, or 0 without a
            // sprite, keeps 1.
            var scale = height > MaxPictureHeight ? MaxPictureHeight / height : 1;
            picture.Node.LocalScale = new Vector2(scale, scale);
        }
    }

    /// <summary>A chapter button's name and how many of its monsters have been met.</summary>
    static void ShowChapButton(Node button, int chap, List<ConfigData> rows)
    {
        SetText(button, "LangTextName", Lang.Text(ChapManager.Inst.GetChapName(chap)));
        SetText(button, "LangTextCount", Inv.Str(rows.Count(r => Seek(r) > 0)) + "/" + Inv.Str(rows.Count));
    }
}
