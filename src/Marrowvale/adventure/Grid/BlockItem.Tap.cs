using System.Collections;
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Motion;

namespace Marrowvale;

// The tap on a block: which taps the grid takes, and what it hands to the battle screen.
public sealed partial class BlockItem
{
    /// <summary>The flight of a material's icon before it is picked up, in seconds.</summary>
    public const float MaterialFlight = 0.3f;

    /// <summary>How far the material's icon rises in its flight, in world units.</summary>
    public const float MaterialRise = 0.4f;

    /// <summary>Where a material block is in its pickup. A block pays its material once: from the tap that starts the
    /// flight, no further tap reaches it.</summary>
    public enum MaterialState
    {
        None,
        Flying,
        Done,
    }

    public MaterialState material = MaterialState.None;

    static MapManager Grid => MapManager.Inst;

    /// <summary>True while a material of the grid is in its flight: the grid takes no other tap meanwhile, so that
    /// the pickup at its end is never refused.</summary>
    public static bool MaterialFlying =>
        Grid.map.Values.SelectMany(r => r.Values).Any(b => b.material == MaterialState.Flying);

    void OnClick()
    {
        var panel = PanelFight.Inst;
        if (panel == null)
            return;
        if (
            GuideManager.isDelaying
            || panel.movingNPC
            || panel.battling
            || panel.boxArmature != null
            || panel.flyingKey
            || !panel.showingClearAllBlockFinish
            || MaterialFlying
        )
            return;
        Grid.clickPoint = new Point(blockData.row, blockData.col);
        // A tutorial step that waits for its battle holds every other tap.
        if (GuideManager.Exists && GuideManager.Inst.guideData?.GetConfig()?.getField("waitingBattle") == "1")
            return;
        var state = blockData.state;
        if (state is BLOCK_STATE.Lock or BLOCK_STATE.Init || panel.battling)
            return;
        if (state == BLOCK_STATE.Idle)
            panel.MushiAddHP();
        if (IsNPC(eventType) && state == BLOCK_STATE.Idle)
        {
            ChangeState(BLOCK_STATE.NPCShow);
            Grid.UpdateAroundToIdle(blockData.row, blockData.col);
            panel.CheckShowClearAllBlock(() => { });
            return;
        }
        AreaEventType handOver;
        if (eventType is AreaEventType.Material or AreaEventType.Key)
        {
            if (state == BLOCK_STATE.Open1)
                return;
            if (eventType == AreaEventType.Material)
            {
                // The pickup at the flight's end must be taken: a busy screen keeps the block as it is.
                if (material != MaterialState.None || !panel.canOpenNextGrid)
                    return;
                material = MaterialState.Flying;
                if (resIcon != null)
                {
                    var icon = resIcon.Node;
                    icon.MoveTo(icon.Position + new Vector2(0, MaterialRise), MaterialFlight).SetEase(Ease.Linear);
                }
                StartTask(PlayMove(MaterialFlight));
                return;
            }
            handOver = AreaEventType.Key;
        }
        else
        {
            switch (state)
            {
                case BLOCK_STATE.DoorOpen:
                    if (panel.Node.FindDeep("clearAllBlock") is { ActiveInHierarchy: true })
                        return;
                    panel.GoThroughDoor();
                    return;
                case BLOCK_STATE.DoorLock:
                    panel.AddMsg(
                        Lang.Text(
                            "别急，先找到一把{0}吧！",
                            ColorCard.AddHtmlColor(Lang.Text("钥匙"), ColorCard.Green)
                        ),
                        false,
                        null,
                        0.5f
                    );
                    return;
                case BLOCK_STATE.MonsterDef:
                    // The tile goes only with a fight that starts: a refused tap leaves the monster standing.
                    if (panel.EncounterEvent(false, AreaEventType.Monster, false))
                        res?.Node.SetActive(false);
                    return;
                case not (BLOCK_STATE.Idle or BLOCK_STATE.NPCShow):
                    return;
            }
            handOver = eventType;
            if (GuideManager.guideEventType != AreaEventType.None)
                handOver = GuideManager.guideEventType;
            if (handOver == AreaEventType.DefMonster && state == BLOCK_STATE.Idle)
            {
                Grid.UpdateDefMonster(this);
                return;
            }
        }
        if (panel.EncounterEvent(false, handOver, true))
            Opened();
    }

    /// <summary>The block's event was taken: the block opens and its neighbours come into reach.</summary>
    void Opened()
    {
        SoundManager.Inst.PlaySound("stone_break", false);
        if (blockData.state != BLOCK_STATE.NPCShow)
            ChangeState(BLOCK_STATE.Open1);
        else
            npcObj?.SetActive(false);
        Grid.UpdateAroundToIdle(blockData.row, blockData.col);
    }

    /// <summary>The material's icon rises and fades; then the screen takes the pickup.</summary>
    public IEnumerator PlayMove(float time)
    {
        if (res != null)
            res.Color = ColorCard.White;
        if (resIcon != null)
        {
            resIcon.Color = ColorCard.White;
            EffectManager.Inst.FadeOut(resIcon.Node, 0, time + 0.2f);
        }
        yield return Wait.Seconds(time);
        var panel = PanelFight.Inst;
        material = MaterialState.Done;
        if (panel != null && panel.EncounterEvent(false, AreaEventType.Material, true))
        {
            Opened();
            panel.CheckShowClearAllBlock(() => { });
        }
        else
            material = MaterialState.None;
    }
}
