using Marrowvale.Headless;

namespace Marrowvale.Tests.Adventure.Grid;

/// <summary>The area grid played with the finger: which taps open what, and what an opened block pays.</summary>
public sealed class GridTests
{
    /// <summary>The battle screen of chapter <paramref name="chap"/>, area 1, ready for taps.</summary>
    static TestGame InArea(int chap, int seed = 1)
    {
        var game = TestGame.Launch(seed);
        game.WaitForScene(Scenes.SCENE_LOGIN).RunSeconds(0.5f);
        game.Do(GlobalManager.onToMainScene);
        game.WaitForScene(Scenes.SCENE_MAIN).Step();
        game.LoadArea(chap, 1);
        game.WaitForPanel(EnumUIType.PanelFight).WaitUntil(() => game.Do(() => PanelFight.Inst != null));
        game.WalkedIn();
        return Settle(game);
    }

    /// <summary>Waits until the screen takes the next block: no event in flight and the input blocker released.</summary>
    static TestGame Settle(TestGame game) =>
        game.WaitUntil(
            () =>
                game.Do(() =>
                    PanelFight.Inst is { canOpenNextGrid: true, movingNPC: false, flyingKey: false, boxArmature: null }
                    && !PanelFight.Inst.HasPendingMsg
                    && !BlockItem.MaterialFlying
                    && LockScreen.Inst is not { Node.ActiveSelf: true }
                ),
            what: "the screen to settle"
        );

    /// <summary>
    /// A known grid: the door at (3, 3), every other block empty, then the given events. Only the door's four
    /// neighbours are in reach.
    /// </summary>
    static void Arrange(TestGame game, params (int row, int col, AreaEventType e)[] events) =>
        game.Do(() =>
        {
            var grid = MapManager.Inst;
            for (var i = 1; i <= grid.GetMaxRow(); i++)
            for (var j = 1; j <= grid.GetMaxCol(); j++)
            {
                grid.GetRowCol(i, j).InitData(i, j);
                grid.GetRowCol(i, j).SetEvent(AreaEventType.None);
            }
            grid.doorPos = new Point(3, 3);
            grid.GetRowCol(3, 3).ChangeToDoor();
            grid.GetRowCol(3, 3).SetEvent(AreaEventType.Door);
            grid.UpdateAroundToIdle(3, 3);
            foreach (var (row, col, e) in events)
                grid.GetRowCol(row, col).SetEvent(e);
        });

    static BLOCK_STATE State(TestGame game, int row, int col) =>
        game.Do(() => MapManager.Inst.GetRowCol(row, col).GetState());

    static string Res(int row, int col) => $"{MapManager.BlockName(row, col)}/res";

    [Theory]
    [InlineData(1, 5, 1f)]
    [InlineData(4, 5, 1f)]
    [InlineData(5, 8, 0.63f)]
    [InlineData(7, 8, 0.63f)]
    public void The_grid_is_small_up_to_chapter_4_and_large_after_with_only_the_doors_neighbours_in_reach(
        int chap,
        int side,
        float scale
    )
    {
        using var game = InArea(chap);
        game.Do(() =>
        {
            var grid = MapManager.Inst;
            Assert.Equal(scale, grid.Grids!.Node.LocalScale.X, 3);
            for (var i = 1; i <= MapManager.MaxSide; i++)
            for (var j = 1; j <= MapManager.MaxSide; j++)
                Assert.Equal(i <= side && j <= side, game.Find(MapManager.BlockName(i, j))!.ActiveSelf);
            var door = grid.doorPos;
            var events = new List<AreaEventType>();
            for (var i = 1; i <= side; i++)
            for (var j = 1; j <= side; j++)
            {
                var b = grid.GetRowCol(i, j);
                events.Add(b.eventType);
                var near = Math.Abs(i - door.x) + Math.Abs(j - door.y) == 1;
                var expected =
                    (i, j) == (door.x, door.y) ? BLOCK_STATE.DoorLock
                    : near ? BLOCK_STATE.Idle
                    : BLOCK_STATE.Init;
                Assert.Equal(expected, b.GetState());
            }
            // A first visit places no key: the key comes with the last block.
            Assert.True(FightManager.isFirstEnter);
            Assert.DoesNotContain(AreaEventType.Key, events);
            Assert.Contains(AreaEventType.Material, events);
        });
    }

    [Fact]
    public void A_tap_opens_only_a_block_in_reach_and_the_locked_door_only_answers()
    {
        using var game = InArea(1);
        Arrange(game);
        // Out of reach: nothing opens.
        game.Tap(Res(1, 1)).RunSeconds(0.5f);
        Assert.Equal(BLOCK_STATE.Init, State(game, 1, 1));

        // The locked door gives its hint and stays shut.
        game.Tap(Res(3, 3));
        Settle(game);
        Assert.Equal(BLOCK_STATE.DoorLock, State(game, 3, 3));
        Assert.Contains("钥匙", game.Do(() => PanelFight.Inst!.ShownLog));

        // An empty block next to the door opens and brings its own neighbours into reach.
        game.Tap(Res(2, 3));
        Settle(game);
        Assert.Equal(BLOCK_STATE.Open1, State(game, 2, 3));
        Assert.Equal(
            [BLOCK_STATE.Idle, BLOCK_STATE.Idle, BLOCK_STATE.Idle],
            [State(game, 1, 3), State(game, 2, 2), State(game, 2, 4)]
        );
        Assert.False(game.Find(Res(2, 3))!.ActiveSelf);
    }

    [Fact]
    public void Opening_a_block_takes_the_danger_colour_off_a_hero_healed_since()
    {
        using var game = InArea(1);
        Arrange(game);
        Marrowvale.Engine.Color Frame() =>
            game.Do(() => game.Find("fightFrame1")!.GetComponent<Marrowvale.Engine.UI.Image>()!.Color);
        game.Do(() =>
        {
            var hero = PlayerManager.player!;
            hero.CurrentHP = hero.MaxHP / 5;
            PanelFight.Inst!.CheckDeath(false);
        });
        Assert.Equal(ColorCard.Red, Frame());
        // Healed away from a blow (a spring, a pickup, a stew): the next block shows the hero out of danger.
        game.Do(() => PlayerManager.player!.CurrentHP = PlayerManager.player.MaxHP);
        game.Tap(Res(2, 3));
        Settle(game);
        Assert.Equal(ColorCard.White, Frame());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_material_pays_once_even_when_tapped_again_or_beside_it_during_its_flight(bool tapElsewhere)
    {
        using var game = InArea(1);
        Arrange(game, (2, 3, AreaEventType.Material));
        var id = game.Do(() => FightManager.materialId);
        var before = game.Held(id);
        game.Tap(Res(2, 3)).RunSeconds(0.1f);
        game.Tap(tapElsewhere ? Res(3, 2) : Res(2, 3));
        Settle(game);
        Assert.Equal((BLOCK_STATE.Open1, before + 1), (State(game, 2, 3), game.Held(id)));
        // The tap beside it during the flight was not taken.
        Assert.Equal(BLOCK_STATE.Idle, State(game, 3, 2));
        game.Tap(Res(3, 4)); // another block, so that the material block is tried once more when it is open
        Settle(game);
        Assert.Equal(before + 1, game.Held(id));
    }

    [Fact]
    public void The_key_flies_to_the_door_and_opens_it()
    {
        using var game = InArea(1);
        Arrange(game, (3, 4, AreaEventType.Key));
        game.Tap(Res(3, 4));
        Settle(game);
        Assert.Equal(BLOCK_STATE.Open1, State(game, 3, 4));
        Assert.Equal(BLOCK_STATE.DoorOpen, State(game, 3, 3));
        Assert.True(game.Do(() => PanelFight.Inst!.canOpenDoor));
    }

    [Fact]
    public void A_defending_monster_shows_itself_locks_its_neighbours_and_keeps_its_tile_when_the_fight_is_refused()
    {
        using var game = InArea(1);
        Arrange(game, (2, 3, AreaEventType.DefMonster));
        game.Tap(Res(2, 3));
        Settle(game);
        Assert.Equal(BLOCK_STATE.MonsterDef, State(game, 2, 3));
        // Its covered neighbours are locked; the door is not.
        Assert.Equal(
            [BLOCK_STATE.Lock, BLOCK_STATE.Lock, BLOCK_STATE.Lock],
            [State(game, 1, 3), State(game, 2, 2), State(game, 2, 4)]
        );
        Assert.Equal(BLOCK_STATE.DoorLock, State(game, 3, 3));

        // While the screen is busy with another event the fight is refused, and the monster stays in sight.
        game.Do(() => PanelFight.Inst!.canOpenNextGrid = false);
        game.Tap(Res(2, 3)).RunSeconds(0.5f);
        Assert.True(game.Find(Res(2, 3))!.ActiveSelf);
        Assert.Equal(BLOCK_STATE.MonsterDef, State(game, 2, 3));

        // Once it is free, the fight starts and the tile goes.
        game.Do(() => PanelFight.Inst!.canOpenNextGrid = true);
        game.Tap(Res(2, 3)).Step();
        Assert.False(game.Find(Res(2, 3))!.ActiveSelf);
    }

    /// <summary>A node's rectangle on the canvas, whatever its mirroring: (left, bottom, right, top).</summary>
    static (float l, float b, float r, float t) Bounds(Marrowvale.Engine.Node n)
    {
        var m = n.CanvasMatrix;
        var r = n.LocalRect;
        var a = System.Numerics.Vector2.Transform(r.Min, m);
        var c = System.Numerics.Vector2.Transform(r.Max, m);
        return (MathF.Min(a.X, c.X), MathF.Min(a.Y, c.Y), MathF.Max(a.X, c.X), MathF.Max(a.Y, c.Y));
    }

    /// <summary>Where the drawn (not see-through) pixels of a shown picture fall on the canvas: (left, bottom, right,
    /// top); none when it draws nothing.</summary>
    static (float l, float b, float r, float t)? Drawn(Marrowvale.Engine.UI.Image image)
    {
        var raster = image.Sprite!.GetImage(1, out var source)!;
        using var pixels = SkiaSharp.SKBitmap.FromImage(raster);
        int x0 = int.MaxValue,
            y0 = int.MaxValue,
            x1 = -1,
            y1 = -1;
        for (var y = (int)source.Top; y < (int)source.Bottom; y++)
        for (var x = (int)source.Left; x < (int)source.Right; x++)
            if (pixels.GetPixel(x, y).Alpha > 8)
                (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x + 1), Math.Max(y1, y + 1));
        if (x1 < 0)
            return null;
        // Pixel rows run downwards, the node's rectangle upwards.
        var r = image.Node.LocalRect;
        System.Numerics.Vector2 At(float px, float py) =>
            System.Numerics.Vector2.Transform(
                new(
                    r.Min.X + (px - source.Left) / source.Width * r.Width,
                    r.Max.Y - (py - source.Top) / source.Height * r.Height
                ),
                image.Node.CanvasMatrix
            );
        var (a, c) = (At(x0, y1), At(x1, y0));
        return (MathF.Min(a.X, c.X), MathF.Min(a.Y, c.Y), MathF.Max(a.X, c.X), MathF.Max(a.Y, c.Y));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void Every_picture_a_block_shows_is_drawn_inside_that_block(int chap)
    {
        using var game = InArea(chap);
        Arrange(
            game,
            (1, 1, AreaEventType.Material),
            (1, 2, AreaEventType.Key),
            (1, 3, AreaEventType.Box),
            (2, 3, AreaEventType.Material),
            (2, 2, AreaEventType.Key),
            (3, 4, AreaEventType.DefMonster)
        );
        void AllInside(string when) =>
            game.Do(() =>
            {
                var grid = MapManager.Inst;
                for (var i = 1; i <= grid.GetMaxRow(); i++)
                for (var j = 1; j <= grid.GetMaxCol(); j++)
                {
                    var block = grid.GetRowCol(i, j);
                    var cell = Bounds(block.Node);
                    foreach (var image in block.Node.GetComponentsInChildren<Marrowvale.Engine.UI.Image>())
                    {
                        if (!image.Node.ActiveInHierarchy || image.Sprite == null || Drawn(image) is not { } d)
                            continue;
                        const float Slack = 0.5f;
                        Assert.True(
                            d.l >= cell.l - Slack
                                && d.r <= cell.r + Slack
                                && d.b >= cell.b - Slack
                                && d.t <= cell.t + Slack,
                            $"{when}: {image.Sprite.Name} on block ({i}, {j}) is drawn in ({d.l}, {d.b})-({d.r}, {d.t}), "
                                + $"the block is ({cell.l}, {cell.b})-({cell.r}, {cell.t})"
                        );
                    }
                }
            });
        // Covered and in reach, with the chests of a second visit on show: every tile, the door, the key, a chest and
        // the material, both greyed and lit.
        game.Do(() => FightManager.isFirstEnter = false);
        game.Do(() => MapManager.Inst.GetRowCol(1, 3).UpdateBlock());
        AllInside("covered");
        // The defender shows itself and locks its neighbours; the door opens; a block is opened to its ground.
        game.Do(() =>
        {
            var grid = MapManager.Inst;
            grid.UpdateDefMonster(grid.GetRowCol(3, 4));
            grid.UpdateDoorState(BLOCK_STATE.DoorOpen);
            grid.GetRowCol(3, 2).ChangeState(BLOCK_STATE.Open1);
        });
        Assert.Equal(BLOCK_STATE.Lock, State(game, 2, 4));
        AllInside("opened");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void A_wandering_figure_waits_inside_its_own_block_on_the_top_row(int chap)
    {
        using var game = InArea(chap);
        AreaEventType[] kinds =
        [
            AreaEventType.EquipShop,
            AreaEventType.ItemShop,
            AreaEventType.Monk,
            AreaEventType.Repairman,
        ];
        game.Do(() =>
        {
            for (var col = 1; col <= kinds.Length; col++)
            {
                var block = MapManager.Inst.GetRowCol(1, col);
                block.SetEvent(kinds[col - 1]);
                block.ChangeState(BLOCK_STATE.NPCShow);
            }
        });
        game.RunSeconds(0.2f);
        game.Do(() =>
        {
            for (var col = 1; col <= kinds.Length; col++)
            {
                var block = MapManager.Inst.GetRowCol(1, col);
                Assert.True(block.npcObj is { ActiveInHierarchy: true }, $"{kinds[col - 1]} shows");
                var (l, b, r, t) = Bounds(block.npcObj!);
                var cell = Bounds(block.Node);
                const float Slack = 0.5f;
                Assert.True(
                    l >= cell.l - Slack && r <= cell.r + Slack && b >= cell.b - Slack && t <= cell.t + Slack,
                    $"{kinds[col - 1]} stands in ({l}, {b})-({r}, {t}), its block is ({cell.l}, {cell.b})-({cell.r}, {cell.t})"
                );
            }
        });
    }
}
