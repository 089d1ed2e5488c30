using Marrowvale.Engine;
using Marrowvale.Engine.Resources;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>What the trade screens write on their labels and pictures.</summary>
public static class TradeText
{
    /// <summary>Shows an already localised text on the label below <paramref name="root"/>, in a colour when given.</summary>
    public static void Set(Node root, string name, string text, Color? colour = null)
    {
        var node = root.Name == name ? root : root.FindDeep(name);
        if (node?.GetComponent<Label>() is not { } label)
            return;
        if (node.GetComponent<LangText>() is { } lang)
            lang.isInit = true;
        label.Text = text;
        if (colour is { } c)
            label.Color = c;
    }

    /// <summary>A gold amount as "120G", a count of goods as "3个".</summary>
    public static string Amount(int id, long n) =>
        ItemManager.IsCurrency(id) ? Lang.Text("{0}G", n) : Lang.Text("{0}个", n);

    /// <summary>
    /// The picture of goods: the drawn weapon or armour of equipment, "Images/Icon/" and the id for everything else,
    /// the common icon where none is drawn.
    /// </summary>
    public static string Icon(ConfigData conf)
    {
        var path = ItemManager.GetItemIcon(conf);
        if (path != ItemManager.FallbackIcon)
            return path;
        var own = "Images/Icon/" + conf.getField("id");
        return ContentStore.Of(World.Current).LoadSprite(own) != null ? own : path;
    }

    /// <summary>Shows the goods picture on a row's "ItemIcon".</summary>
    public static void RowIcon(Node row, int id)
    {
        if (row.FindDeep("ItemIcon")?.GetComponent<Image>() is not { } image)
            return;
        var conf = ItemManager.GetItemConf(id);
        image.Sprite = conf == null ? null : ContentStore.Of(row.World).LoadSprite(Icon(conf));
        image.Enabled = image.Sprite != null;
    }
}
