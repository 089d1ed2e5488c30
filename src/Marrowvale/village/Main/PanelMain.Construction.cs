using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Armatures;

namespace Marrowvale;

// Construction animations, and the companions and the level-30 layout that follow them.
public sealed partial class PanelMain
{
    /// <summary>Where the hero stone's holder stands from level 30 on, in the local units of its new parent.</summary>
    static readonly Vector2 HeroStone30Position = new(-90, 780);

    const float HeroStone30Scale = 0.7f;

    void BindConstructionAnimations()
    {
        heroStoneBuilding = Find("heroStoneBuilding")?.GetComponent<Armature>();
        building = Find("building")?.GetComponent<Armature>();
        if (heroStoneBuilding != null)
            heroStoneBuilding.Complete += BuildingFinishOf;
        if (building != null)
            building.Complete += BuildingFinishOf;
    }

    void BuildingFinishOf(string aniName) => BuildingFinish(aniName, null);

    /// <summary>
    /// Plays the construction animation of the kind and runs <paramref name="callback"/> when it ends; a kind
    /// without an animation runs it at once.
    /// </summary>
    public void PlayBuildingEffect(BuildingType buildingType, Action? callback)
    {
        if (!Alive)
        {
            callback?.Invoke();
            return;
        }
        curBuilding = buildingType;
        switch (buildingType)
        {
            case BuildingType.Mushi:
                buildingCallBack = callback;
                ShowCompanion(mushi, "mushi", mushiBuildingSke);
                return;
            case BuildingType.Suicong:
                buildingCallBack = callback;
                ShowCompanion(suicong, "suicong", suicongneBuildingSke);
                return;
            case BuildingType.Yongzhe:
                buildingCallBack = callback;
                PlayConstruction(heroStoneBuilding);
                return;
        }
        var effect = BuildingManager.GetBuildingSkeEffect(buildingType);
        if (effect.Length == 0)
        {
            callback?.Invoke();
            return;
        }
        buildingCallBack = callback;
        if ((int)buildingType >= 5)
            HideNeighbour(BuildingManager.Inst, buildingType);
        var node = EffectNode(effect);
        if (node != null && building != null)
        {
            node.SetActive(true);
            building.Node.Position = node.Position;
            node.SetActive(false);
        }
        PlayConstruction(building);
    }

    void ShowCompanion(Actor? figure, string artName, Armature? construction)
    {
        figure?.Node.SetActive(true);
        if (figure != null)
            TransformHelper.FindChildByName(figure.Node, artName)?.SetActive(false);
        PlayConstruction(construction);
    }

    void PlayConstruction(Armature? construction)
    {
        if (construction == null)
        {
            // Without its animation in the template the build still has to finish.
            BuildingFinish(ConstructionAnimation, null);
            return;
        }
        construction.Node.SetActive(true);
        construction.Play(ConstructionAnimation, 1);
    }

    /// <summary>The end of a construction animation: the stored callback, the layout, then the kind's own ending.</summary>
    public void BuildingFinish(string type, object? evt)
    {
        var callback = buildingCallBack;
        buildingCallBack = null;
        callback?.Invoke();
        if (!Alive)
            return;
        UpdateToMax30();
        building?.Node.SetActive(false);
        switch (curBuilding)
        {
            case BuildingType.Mushi:
                mushiBuildingSke?.Node.SetActive(false);
                ShowCompanionArt(mushi, "mushi");
                mushi?.RefresData(true, false);
                UpdateAddHP();
                break;
            case BuildingType.Suicong:
                suicongneBuildingSke?.Node.SetActive(false);
                ShowCompanionArt(suicong, "suicong");
                suicong?.RefresData(true, false);
                suicong?.UpdateDisplay();
                UpdateAddHP();
                break;
            case BuildingType.Yongzhe:
                heroStoneBuilding?.Node.SetActive(false);
                break;
        }
    }

    // A companion's art shows as soon as its construction ends, whatever the level.
    static void ShowCompanionArt(Actor? figure, string artName)
    {
        if (figure != null)
            TransformHelper.FindChildByName(figure.Node, artName)?.SetActive(true);
    }

    /// <summary>The companions' visibility, and from level 30 on the second layout of the hero stone and the hero.</summary>
    public void UpdateToMax30()
    {
        if (!Alive)
            return;
        mushi?.Node.SetActive(PlayerManager.IsOpenMushi());
        suicong?.Node.SetActive(PlayerManager.IsOpenSuicong());
        if (!PlayerManager.IsMax30())
            return;
        if (!isResetMax30)
        {
            isResetMax30 = true;
            if (Find("HeroStoneNew30") is { } holder30 && heroStone?.Node.Parent is { } holder)
            {
                holder.SetParent(holder30, keepCanvasPosition: true);
                holder30.LocalScale = Vector2.One;
                holder30.LocalPosition = HeroStone30Position;
                heroStone.Node.LocalScale = new Vector2(HeroStone30Scale, HeroStone30Scale);
                if (TransformHelper.FindChildByName(holder30, "GetHPBtn") is { } hpBtn)
                    hpBtn.Position -= new Vector2(0.3f, 0);
            }
        }
        if (currentHero != null)
            currentHero.Node.Position = heroInitPos + new Vector2(1, 0);
        ShowCompanionArt(mushi, "mushi");
        ShowCompanionArt(suicong, "suicong");
        mushi?.RefresData(false, false);
        suicong?.RefresData(false, false);
        suicong?.UpdateDisplay();
    }
}
