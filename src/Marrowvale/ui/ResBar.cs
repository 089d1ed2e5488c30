/*
 * Polls the coin and jade totals from TreasManager rather than listening for changes, so a new
 * amount can show up to a second late, and a label that was not found is skipped.
 */
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>Coin and jade labels ("LblCoin", "LblJade") that refresh themselves every second.</summary>
public sealed class ResBar : Component
{
    public Label? lblCoin;
    public Label? lblJade;

    protected override void Awake()
    {
        lblCoin = Node.FindDeep("LblCoin")?.GetComponent<Label>();
        lblJade = Node.FindDeep("LblJade")?.GetComponent<Label>();
        Refresh();
        // The first repeat comes only after a second, hence the direct call above.
        InvokeRepeating(Refresh, 1f, 1f, nameof(Refresh));
    }

    void Refresh()
    {
        if (lblCoin != null)
            lblCoin.Text = Inv.Str(TreasManager.getResByType(ITEM.ID_RES_COIN));
        if (lblJade != null)
            lblJade.Text = Inv.Str(TreasManager.getResByType(ITEM.ID_RES_JADE));
    }
}
