using Marrowvale.Engine;
using Marrowvale.Engine.Armatures;

namespace Marrowvale;

// The fight's effects on the screen's effect nodes: each node takes its armature ("fx_" + its name) when it first
// plays. The monster's hit follows the element of the hero's strike; the priest's cure is its own sparkle.
public sealed partial class PanelFight
{
    /// <summary>The animation of the "healing" node for a cure; its heal plays "healing".</summary>
    public const string CureAnimation = "cure";

    /// <summary>The effect node, with its armature data loaded.</summary>
    Armature? LoadEffect(Armature? effect)
    {
        if (effect != null)
            effect.Data ??= FightEffects.Data(effect.Node.Name);
        return effect;
    }

    /// <summary>The hit on the monster: a slash, or a burst of the element the hero strikes with.</summary>
    void ShowHitMonster()
    {
        if (LoadEffect(hitMonster) is not { } effect)
            return;
        effect.Node.SetActive(true);
        effect.Play(FightEffects.HitAnimation(PlayerManager.GetPlayerElement(playerData)), 1);
    }

    /// <summary>The priest's cure over the hero.</summary>
    void ShowCure()
    {
        if (LoadEffect(healing) is not { } effect)
            return;
        effect.Node.SetActive(true);
        effect.Play(CureAnimation, 1);
    }

    /// <summary>A usable item's own effect over the hero; it removes itself once played.</summary>
    void ShowItemEffect(int id)
    {
        if (!FightEffects.UseEffects.TryGetValue(id, out var name) || currentHero == null)
            return;
        Prefabs.Instantiate(FightManager.ItemEffectPath + name, currentHero.Node.Parent ?? currentHero.Node);
    }
}
