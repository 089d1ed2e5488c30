namespace Marrowvale;

/// <summary>
/// The item workshop's synthesis: crafting as on the workshops' first tab, with no repair. Accessories show their
/// attack and their defence.
/// </summary>
public sealed partial class PanelCompose : CraftingScreen
{
    public override EnumUIType GetUIType() => EnumUIType.PanelCompose;

    protected override int TabCount => 1;

    /// <summary>Every tab shows the same recipes; the selected position stays.</summary>
    public override void OnClick(int tag)
    {
        currentTag = tag;
        TabStrip.Highlight(Node, TabCount, tag);
        ShowRecipes();
    }

    protected override void Sure() => Craft();
}
