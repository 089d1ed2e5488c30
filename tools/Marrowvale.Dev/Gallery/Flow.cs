using Marrowvale.Headless;

namespace Marrowvale.Dev.Gallery;

/// <summary>The event panel of each figure met on an adventure, the smith after its advertisement, the seal
/// statue sealed and breaking, and the chapter's gift box.</summary>
sealed class FlowShots : IGalleryArea
{
    static readonly BuildingType[] Kinds =
    [
        BuildingType.Duanzao,
        BuildingType.Equipseller,
        BuildingType.Itemseller,
        BuildingType.Healnpc,
        BuildingType.Heronpc,
        BuildingType.NewBox,
    ];

    /// <summary>The screen of an area, once its curtain has gone and the party has walked in.</summary>
    static PanelFight? InArea(TestGame g, int chapter, int area) => PanelShots.InArea(g, chapter, area, 2.5f);

    static Func<TestGame, bool> Seller(BuildingType kind, bool afterAd = false) =>
        g =>
        {
            if (InArea(g, 1, 1) is not { } fight)
                return false;
            fight.OpenEventPanel(kind, () => { });
            g.WaitForPanel(EnumUIType.PanelFightingSeller).RunSeconds(0.5f);
            if (afterAd)
                g.Tap("PanelFightingSeller/adBtn").RunSeconds(0.3f);
            return g.IsOpen(EnumUIType.PanelFightingSeller);
        };

    /// <summary>The door of an area opened and passed; the picture is taken a second after
    /// <paramref name="after"/> seconds.</summary>
    static Func<TestGame, bool> ThroughDoor(int area, int level, float after) =>
        g =>
        {
            if (InArea(g, 1, area) is not { } fight)
                return false;
            PlayerManager.player!.Level = level;
            MapManager.Inst.UpdateDoorState(BLOCK_STATE.DoorOpen);
            fight.GoThroughDoor();
            g.RunSeconds(after);
            return PanelFight.Inst == fight;
        };

    public IEnumerable<GalleryShot> Shots =>
        [
            .. Kinds.Select(k => new GalleryShot(nameof(EnumUIType.PanelFightingSeller) + "-" + k, Seller(k))),
            new(nameof(EnumUIType.PanelFightingSeller) + "-Duanzao-repair", Seller(BuildingType.Duanzao, true)),
            new(nameof(EnumUIType.PanelFight) + "-statue", ThroughDoor(3, 1, 3.2f)),
            new(nameof(EnumUIType.PanelFight) + "-statue-unseal", ThroughDoor(3, 10, 2.0f)),
            new(nameof(EnumUIType.PanelFight) + "-giftbox", ThroughDoor(9, 1, 3.4f)),
        ];
}
