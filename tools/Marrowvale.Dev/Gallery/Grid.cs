using System.Collections;
using Marrowvale.Headless;

namespace Marrowvale.Dev.Gallery;

/// <summary>The area grid of each chapter as it is first met, and again partly opened on a later visit, when keys and
/// chests lie on it too.</summary>
sealed class GridShots : IGalleryArea
{
    static Func<TestGame, bool> Area(int chap, int opened = 0) =>
        g =>
        {
            if (opened > 0)
            {
                // Been here before: the cave's guard lesson is behind the hero too.
                ChapManager.Inst.SetChapEnter(StringUtils.Link(chap, 1), true);
                ChapManager.Inst.chapData.guide21 = 1;
            }
            GlobalManager.onToMainScene();
            g.WaitForScene(Scenes.SCENE_MAIN).Step();
            SceneLoadManager.LoadScene(
                Scenes.SCENE_GAME,
                [new Hashtable { [FightManager.ChapIdParam] = chap, [FightManager.AreaNumParam] = 1 }]
            );
            g.WaitForPanel(EnumUIType.PanelFight).WaitUntil(() => PanelFight.Inst != null);
            // Let the arrival veil fade, so the grid is seen as the player first meets it.
            g.RunSeconds(1f);
            // Open blocks outward from the door, as taps would, without their events.
            var grid = MapManager.Inst;
            for (var n = 0; n < opened && grid.FindOpenPoint() is { } p; n++)
            {
                var block = grid.GetRowCol(p);
                if (block.eventType is AreaEventType.DefMonster)
                    grid.UpdateDefMonster(block);
                else
                    block.ChangeState(BLOCK_STATE.Open1);
                grid.UpdateAroundToIdle(p.x, p.y);
            }
            return PanelFight.Inst != null;
        };

    /// <summary>Every wandering kind waiting on the blocks of the top row, the row just under the message box.</summary>
    static Func<TestGame, bool> Wanderers(int chap) =>
        g =>
        {
            Area(chap)(g);
            var grid = MapManager.Inst;
            AreaEventType[] kinds =
            [
                AreaEventType.EquipShop,
                AreaEventType.ItemShop,
                AreaEventType.Monk,
                AreaEventType.Repairman,
            ];
            var row = grid
                .map.Values.SelectMany(r => r.Values)
                .Where(b => b.Node.ActiveInHierarchy)
                .OrderByDescending(b => b.Node.CanvasPosition.Y)
                .ThenBy(b => b.Node.CanvasPosition.X)
                .Take(kinds.Length)
                .ToList();
            for (var i = 0; i < row.Count; i++)
            {
                row[i].SetEvent(kinds[i]);
                row[i].ChangeState(BLOCK_STATE.NPCShow);
            }
            g.RunSeconds(0.2f);
            return PanelFight.Inst != null;
        };

    public IEnumerable<GalleryShot> Shots =>
        [
            .. Enumerable.Range(1, 7).Select(c => new GalleryShot("Grid-chapter" + c, Area(c))),
            .. Enumerable
                .Range(1, 7)
                .Select(c => new GalleryShot("Grid-opened" + c, Area(c, MapManager.SideOf(c) == 5 ? 9 : 20))),
            new("Grid-wanderers", Wanderers(1)),
            new("Grid-wanderers-large", Wanderers(6)),
        ];
}
