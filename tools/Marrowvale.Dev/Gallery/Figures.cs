/*
 * Builds a single board by hand instead of opening a game panel, and fills it row by row with
 * figures from the Figures factory. Heroes come first, then the two companions, then one figure
 * for each name in NpcTemplates. The shot succeeds if the board is active after one step.
 */
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Headless;

namespace Marrowvale.Dev.Gallery;

/// <summary>The figures side by side: the hero dressed at three tiers, the two companions and the neighbours.</summary>
sealed class FigureShots : IGalleryArea
{
    public IEnumerable<GalleryShot> Shots => [new("Figures", Show)];

    static bool Show(TestGame g)
    {
        var board = new Node("FigureBoard").Stretch();
        Kit.Flat(board, Color.FromHex("#b9dc8a"));
        (int Weapon, int Armor)[] tiers = [(101001, 102001), (101014, 102012), (101027, 102026)];
        // Three tiers give horizontal anchors 0.2, 0.5 and 0.8; a fourth would land at 1.1, beyond
        // the board's width.
        for (int i = 0; i < tiers.Length; i++)
        {
            var spot = Kit.Child(
                board,
                "hero" + i,
                new Vector2(0.2f + 0.3f * i, 1f),
                new Vector2(0, -320),
                new Vector2(200, 260)
            );
            var hero = Figures.Hero(spot);
            Figures.DressHero(hero, new EquipData(tiers[i].Weapon), new EquipData(tiers[i].Armor));
        }
        Figures.Follower(
            Kit.Child(board, "follower", new Vector2(0.3f, 1f), new Vector2(0, -600), new Vector2(200, 260))
        );
        Figures.Priest(Kit.Child(board, "priest", new Vector2(0.7f, 1f), new Vector2(0, -600), new Vector2(200, 260)));
        // Five to a row, rows 200 apart: index 6 gets anchor 0.3 and offset -1000.
        for (int i = 0; i < NpcTemplates.Names.Length; i++)
        {
            var spot = Kit.Child(
                board,
                "npc" + i,
                new Vector2(0.1f + 0.2f * (i % 5), 1f),
                new Vector2(0, -800 - 200 * (i / 5)),
                new Vector2(150, 220)
            );
            var npc = Figures.Npc(NpcTemplates.Names[i], spot);
            // A name that yields no figure leaves its spot empty, and the rest go on.
            if (npc != null)
                npc.LocalScale = new Vector2(0.75f, 0.75f);
        }
        return g.Step().Do(() => board.ActiveInHierarchy);
    }
}
