using Marrowvale.Headless;

namespace Marrowvale.Dev.Autoplay;

/// <summary>
/// The follower and the priest between adventures: a companion worn down to a third or less whose reserve is spent
/// has its reserve bought back with jade at its own screen, and the refill button beside its figure does the rest.
/// The screens' advertisement rows are never tapped.
/// </summary>
public sealed partial class Player
{
    /// <summary>The jade refill's row on both companions' screens.</summary>
    const int JadeRow = 2;

    static readonly (
        string Figure,
        string Panel,
        EnumUIType Id,
        Func<(int current, int full, int reserve)> Read
    )[] Companions =
    [
        (
            "suicongBtn",
            "PanelSuicong",
            EnumUIType.PanelSuicong,
            () => (BaseDataManager.Inst.CurEnergy, BaseDataManager.Inst.SUICONG_HP, BaseDataManager.Inst.Energy)
        ),
        (
            "mushiBtn",
            "PanelMushi",
            EnumUIType.PanelMushi,
            () => (BaseDataManager.Inst.CurMushiHP, BaseDataManager.Inst.MUSHI_HP, BaseDataManager.Inst.MushiHP)
        ),
    ];

    // The jade each refill costs, as its screen showed it; none is known before the screen is first opened.
    readonly Dictionary<EnumUIType, int> jadeCosts = [];

    bool BuyCompanionReserve()
    {
        foreach (var (figure, panel, id, read) in Companions)
        {
            var (current, full, reserve) = game.Do(read);
            var jade = game.Do(() => TreasManager.getResByType(ITEM.ID_RES_JADE));
            if (
                full == 0
                || current * 3 > full
                || reserve > 0
                || jade < jadeCosts.GetValueOrDefault(id)
                || !Moves.Shows(game, figure)
            )
                continue;
            Moves.Open(game, figure, id);
            var cost = game.Do(() =>
                id == EnumUIType.PanelSuicong
                    ? game.Panel<PanelSuicong>().GetAddHpCost()
                    : game.Panel<PanelMushi>().GetAddHpCost()
            );
            jadeCosts[id] = cost;
            if (jade >= cost)
            {
                game.Tap($"{panel}/item{JadeRow}/LangBgButton").Tap($"{panel}/AALangButtonSure").RunSeconds(0.3f);
                Moves.Check(game.Do(read).reserve > 0, $"the jade refill of {panel} did not take");
            }
            Moves.Close(game, panel, id);
            Moves.CloseTargetsIfShown(game);
            return true;
        }
        return false;
    }
}
