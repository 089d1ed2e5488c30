using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Resources;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>The picture shown while the managers start: the valley at dawn with the game's name on its banner.</summary>
public static class WelcomeScreen
{
    public static void Build(Node uiRoot)
    {
        var world = uiRoot.World;
        // The language manager is not up yet; the saved choice is read directly.
        var english = Inv.Int(DataManager.GetString(DataKey.LANGUAGE)) == (int)LangSettings.English;
        var back = new Node("Backdrop", uiRoot).Stretch();
        back.AddComponent(
            new Image { Sprite = ContentStore.Of(world).LoadSprite("Images/Welcome/welcome"), Color = Color.White }
        );
        var title = new Node("Title", uiRoot).Place(new Vector2(0.5f, 1f), new Vector2(0, -238), new Vector2(560, 124));
        title.AddComponent(
            new Label
            {
                // The same name the title screen writes on its banner.
                Text = english ? "Marrowvale" : "髓谷村",
                FontSize = 76,
                Bold = true,
                Color = Color.FromHex("#ffd766"),
                Shrink = true,
            }.Outline(Color.FromHex("#2b2033"), 6)
        );
        var sub = new Node("Subtitle", uiRoot).Place(new Vector2(0.5f, 1f), new Vector2(0, -384), new Vector2(600, 56));
        sub.AddComponent(
            new Label
            {
                Text = english ? "A village in need of a hero" : "一个需要英雄的村庄",
                FontSize = 36,
                Color = Color.White,
            }.Outline(Color.FromHex("#2b2033"), 4)
        );
    }
}
