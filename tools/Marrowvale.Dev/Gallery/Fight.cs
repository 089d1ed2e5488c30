using Marrowvale.Headless;

namespace Marrowvale.Dev.Gallery;

/// <summary>The battle screen of each chapter, in a fight, and the first chapter's while exploring.</summary>
sealed class FightShots : IGalleryArea
{
    const int Chapters = 7;

    static Func<TestGame, bool> Open(int chapter, bool inFight) =>
        g =>
        {
            // A second for the arrival veil to fade off the grid.
            if (PanelShots.InArea(g, chapter, 1, 1f) is not { } fight)
                return false;
            if (!inFight)
                return true;
            // The chapter's own monster steps onto the road, as a tapped monster block would bring it.
            if (!fight.EncounterEvent(false, AreaEventType.Monster, false))
                return false;
            g.WaitUntil(() => fight.monsterData != null, 3).RunSeconds(1f);
            return fight.monsterData != null;
        };

    public IEnumerable<GalleryShot> Shots =>
        [
            new(nameof(EnumUIType.PanelFight), Open(1, false)),
            .. Enumerable
                .Range(1, Chapters)
                .Select(c => new GalleryShot(nameof(EnumUIType.PanelFight) + "-" + c, Open(c, true))),
        ];
}
