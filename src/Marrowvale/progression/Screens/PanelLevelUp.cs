using System.Collections;
using System.Numerics;
using Corvane;
using Marrowvale.Engine;
using Marrowvale.Engine.Motion;

namespace Marrowvale;

/// <summary>
/// The level-up: it raises the player's level by one as it starts, resets the targets for the new level and
/// celebrates; a tap flies the level icon to the top bar and closes it.
/// </summary>
public sealed partial class PanelLevelUp : UIBase
{
    public const float FlightSeconds = 0.6f;

    /// <summary>The fireworks go off one after another, this far apart.</summary>
    public const float FireworkStep = 0.1f;

    /// <summary>Degrees the rays turn each step.</summary>
    public const float RaysTurn = -3;

    /// <summary>The new levels at which the store review is asked for.</summary>
    static readonly int[] ReviewLevels = [5, 8, 10];

    public bool moving;
    public Node? fsgImage;

    public override EnumUIType GetUIType() => EnumUIType.PanelLevelUp;

    protected override void OnStart()
    {
        ChapManager.Inst.ClearMonsterTarget();
        if (SoundManager.Exists)
            SoundManager.Inst.PlaySound("levelupgrade", false);
        _ = PlayerManager.Inst;
        if (PlayerManager.player is not { } hero)
            return;
        hero.Level += 1;
        TargetManager.Inst.LevelUp();
        GmInf.doTrace("Level_" + Inv.Str(hero.Level));
        StartTask(Fireworks());
        Node.FindDeep("levelText")?.GetComponent<LangText>()?.SetLangString(Inv.Str(hero.Level));
        fsgImage = Node.FindDeep("fsgImage");
        Node.FindDeep("touchBtn")?.GetComponent<LangButton>()?.BindClick(_ => Touch());
    }

    IEnumerator Fireworks()
    {
        for (var i = 1; i <= 4; i++)
        {
            yield return Wait.Seconds(FireworkStep);
            Node.FindDeep("effec_yanhua_" + Inv.Str(i))?.SetActive(true);
        }
    }

    protected override void Update()
    {
        if (Node.IsAlive(fsgImage))
            fsgImage!.Rotation += RaysTurn;
    }

    void Touch()
    {
        if (moving)
            return;
        moving = true;
        Node.FindDeep("otherObj")?.SetActive(false);
        if (Node.FindDeep("LevelIcon") is { } icon)
        {
            var target = UIRoot?.FindDeep("TopBar")?.FindDeep("Level") ?? UIRoot?.FindDeep("TopBar");
            EffectManager.Inst.ScaleTo(icon, new Vector2(0.2f, 0.2f), 0, FlightSeconds);
            if (target != null)
                EffectManager.Inst.MoveTo(icon, target.Position, Ease.Linear, 0, FlightSeconds);
        }
        StartTask(CloseAfterFlight());
    }

    IEnumerator CloseAfterFlight()
    {
        yield return Wait.Seconds(FlightSeconds);
        if (PlayerManager.player is { } hero && ReviewLevels.Contains(hero.Level))
            AdManager.Inst.SKStoreReview();
        Close();
    }
}
