using System.Numerics;
using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>
/// A screen of a trade or crafting building: it plays the shop music from loading until it is destroyed, puts the
/// keeper's figure into its frame, and names the building on its ribbon. Derived screens do their own loading in
/// <see cref="OnShopLoad"/>.
/// </summary>
public abstract class ShopScreen : UIBase
{
    /// <summary>The building kind whose keeper stands in the frame and whose name the ribbon shows.</summary>
    protected virtual BuildingType KeeperOf => BuildingType.None;

    /// <summary>Whether the ribbon names the player's building of <see cref="KeeperOf"/>, in place of the template's title.</summary>
    protected virtual bool NamesBuilding => true;

    /// <summary>The ribbon's title while the player has no building of <see cref="KeeperOf"/>; the template's when none.</summary>
    protected virtual string? FallbackTitle => null;

    /// <summary>What the keeper says in the board's well; the template's words when none.</summary>
    protected virtual string? Speech => null;

    /// <summary>Whether the shop music plays while the screen is open.</summary>
    protected virtual bool PlaysShopMusic => true;

    protected sealed override void OnLoadData()
    {
        base.OnLoadData();
        if (PlaysShopMusic)
            SoundManager.Inst.PlayShopSound();
        OnShopLoad();
        PlaceKeeper();
    }

    protected abstract void OnShopLoad();

    void PlaceKeeper()
    {
        var buildings = BuildingManager.Inst;
        if (Node.FindDeep("npc") is { } frame)
        {
            var name = buildings.GetNpcResByBuildingType(KeeperOf, true);
            if (name.Length > 0 && Figures.Npc(name, frame) is { } keeper)
            {
                // The keeper stands on the frame's floor, scaled to its height.
                keeper.Place(new Vector2(0.5f, 0), new Vector2(0, 2), Figures.PersonSize);
                keeper.Pivot = new Vector2(0.5f, 0);
                var scale = frame.Height / Figures.PersonSize.Y;
                keeper.LocalScale = new Vector2(scale, scale);
            }
        }
        if (NamesBuilding && buildings.GetBuildingData(KeeperOf) is { } building)
            TradeText.Set(Node, "BuildingName", BuildingManager.GetItemName(building.id, null, false));
        else if (FallbackTitle is { } title)
            TradeText.Set(Node, "BuildingName", Lang.Text(title));
        if (Speech is { } words)
            TradeText.Set(Node, "LangTextSpeak", Lang.Text(words));
    }

    protected override void OnDestroyOver()
    {
        base.OnDestroyOver();
        if (PlaysShopMusic && SoundManager.Exists)
            SoundManager.Inst.StopShopSound();
    }

    /// <summary>Binds the click of the button named <paramref name="name"/>, with its click sound when given.</summary>
    protected void Bind(string name, Action action, string? sound = null)
    {
        if (Node.FindDeep(name)?.GetComponent<LangButton>() is not { } button)
            return;
        if (sound != null)
            button.SetClickSound(sound);
        button.BindClick(_ => action());
    }

    protected void SetText(string name, string text, Color? colour = null) => TradeText.Set(Node, name, text, colour);
}
