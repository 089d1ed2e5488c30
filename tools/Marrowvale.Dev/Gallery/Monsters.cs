/*
 * Builds a board in code, without opening a panel, and sets the drawn monsters whose names start
 * with 401 on it in a grid.
 */
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Headless;

namespace Marrowvale.Dev.Gallery;

/// <summary>The forest's twelve monsters standing in four rows of three, each made as the fight makes it.</summary>
sealed class MonsterShots : IGalleryArea
{
    public IEnumerable<GalleryShot> Shots => [new("Monsters", Show)];

    static bool Show(TestGame g)
    {
        var board = new Node("MonsterBoard").Stretch();
        Kit.Flat(board, Color.FromHex("#b9dc8a"));
        var forest = MonsterFigures.Drawn.Where(r => r.StartsWith("401", StringComparison.Ordinal)).ToArray();
        for (int i = 0; i < forest.Length; i++)
        {
            // Index 4 is column 1, row 1: anchor x 0.18 + 0.32 = 0.5, offset y -600.
            var spot = Kit.Child(
                board,
                "spot" + i,
                new Vector2(0.18f + 0.32f * (i % 3), 1f),
                new Vector2(0, -300 - 300 * (i / 3)),
                new Vector2(200, 220)
            );
            // A null monster leaves its spot empty, and the later ones keep their places.
            var monster = MonsterFactory.CreateMonster(forest[i], spot);
            if (monster != null)
                spot.LocalScale = new Vector2(0.8f, 0.8f);
        }
        return g.Step().Do(() => board.ActiveInHierarchy);
    }
}
