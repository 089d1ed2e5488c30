using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Armatures;
using Marrowvale.Engine.UI;

namespace Marrowvale;

// The scene: the hero's equipment, the hero stone, the building slots and their animations, the figures of
// buildings not yet built, and the level-30 layout.
public sealed partial class PanelMain
{
    /// <summary>Every construction animation has this name.</summary>
    public const string ConstructionAnimation = "newAnimation";

    bool figuresBound;
    bool heroStoneBound;

    Node? EffectNode(string name) =>
        mainsceneEffectRoot == null || name.Length == 0
            ? null
            : TransformHelper.FindChildByName(mainsceneEffectRoot, name);

    /// <summary>Redraws the hero's weapon and armour; the first call also binds the figures and the reserve labels.</summary>
    public void UpdateEquipUI()
    {
        if (!Alive)
            return;
        if (!figuresBound)
        {
            figuresBound = true;
            BindFigures();
        }
        if (currentHero == null)
            return;
        TransformHelper.FindChildByName(currentHero.Node, "item")?.SetActive(true);
        // The figure's weapon pictures hold their grip at their pivot, so no shift by the picture's width is needed.
        Figures.DressHero(currentHero);
    }

    Engine.Resources.ContentStore ContentStore() => Engine.Resources.ContentStore.Of(World);

    void BindFigures()
    {
        if (Find("hero") is { } heroNode)
        {
            // The figure repeats its stand and walk by itself.
            currentHero = heroNode.GetComponent<Armature>();
            body = TransformHelper.FindChildByName(heroNode, "body");
            if (currentHero != null)
            {
                currentHero.FrameEvent += (name, _) =>
                {
                    if (name == "soundEvent")
                        SoundManager.Inst.PlaySound("walk", false);
                };
            }
            heroInitPos = heroNode.Position;
        }
        suicong = Node.GetComponentsInChildren<Suicong>(includeInactive: true).FirstOrDefault();
        mushi = Node.GetComponentsInChildren<Mushi>(includeInactive: true).FirstOrDefault();
        suicongneBuildingSke = Find("suicongneBuildingSke")?.GetComponent<Armature>();
        mushiBuildingSke = Find("mushiBuildingSke")?.GetComponent<Armature>();
        if (suicongneBuildingSke != null)
            suicongneBuildingSke.Complete += BuildingFinishOf;
        if (mushiBuildingSke != null)
            mushiBuildingSke.Complete += BuildingFinishOf;
        AALangTextHPSuicong = Find("energyBtn") is { } energy
            ? TransformHelper.FindChildByName(energy, "AALangTextHP")?.GetComponent<LangText>()
            : null;
        AALangTextHPMushi = Find("mushiHPBtn") is { } hp
            ? TransformHelper.FindChildByName(hp, "AALangTextHP")?.GetComponent<LangText>()
            : null;
        Bind(Find("suicongBtn"), () => Open(EnumUIType.PanelSuicong));
        Bind(Find("mushiBtn"), () => Open(EnumUIType.PanelMushi));
        Bind(
            Find("energyBtn"),
            () =>
            {
                ShowLog.Log("---------energyBtn--------");
                RecoverSuicong();
            }
        );
        Bind(
            Find("mushiHPBtn"),
            () =>
            {
                ShowLog.Log("---------mushiHPBtn--------");
                RecoverMushiHP();
            }
        );
        UpdateAddHP();
    }

    /// <summary>Plays a hero animation once; the hero's stand and walk repeat until another is played.</summary>
    public void PlayAction(string aniName) => currentHero?.Play(aniName, 1);

    /// <summary>The weapon picture's offset in the hand; (0, 0) for a weapon without an entry.</summary>
    public Vector2 GetOffset(int id) => Figures.WeaponOffset(id);

    /// <summary>Moves a hero slot's picture by a pixel offset, converted to the armature's units.</summary>
    public void SetSlotOffset(string slotName, float x, float y)
    {
        if (currentHero?.GetSlot(slotName) is not { } slot)
            return;
        var scale = currentHero.Node.LossyScale;
        slot.Offset = new Vector2(scale.X == 0 ? x : x / scale.X, scale.Y == 0 ? y : y / scale.Y);
    }

    /// <summary>The world point of a canvas point.</summary>
    public Vector2 GetWorldPos(Vector2 pos) => pos / World.UnitsPerWorldUnit;

    /// <summary>The tutorial step that teaches the hero stone; before it the stone takes no taps.</summary>
    public const int HeroStoneGuideStep = 60;

    static bool HeroStoneHeldBack() =>
        GuideManager.Inst.NeedToDoGuide() && GuideManager.Inst.guideData!.idGuide < HeroStoneGuideStep;

    /// <summary>Redraws the hero stone and every building slot.</summary>
    public void UpdateBuildingUI()
    {
        if (!Alive)
            return;
        CheckBuildingBtnRedball();
        if (!heroStoneBound)
        {
            heroStoneBound = true;
            heroStone = Find("heroStone")?.GetComponent<Image>();
            Bind(
                heroStone?.Node,
                () =>
                {
                    if (!HeroStoneHeldBack())
                        Open(EnumUIType.PanelHeroStone);
                }
            );
        }
        var manager = BuildingManager.Inst;
        if (heroStone != null)
        {
            var hasStone = manager.GetBuildingData(BuildingType.Yongzhe) != null;
            heroStone.Node.SetActive(hasStone);
            if (hasStone)
            {
                heroStone.Sprite = ContentStore()
                    .LoadSprite(manager.GetNpcResByBuildingType(BuildingType.Yongzhe, false));
                heroStone.SetNativeSize();
            }
        }
        foreach (var list in manager.GetBuildingMap().Values.ToList())
        foreach (var record in list.ToList())
            ShowBuilding(manager, record);
    }

    void ShowBuilding(BuildingManager manager, BuildingData record)
    {
        var kind = manager.GetRealBuildingType(record.id);
        var row = manager.GetBuildingConfig(record.id);
        var slot =
            buildingObject == null
                ? null
                : TransformHelper.FindChildByName(buildingObject, "BuildingGrid_" + Inv.Str((int)kind));
        if (slot == null)
        {
            ShowLog.Log("界面找不到建筑类型按钮-type = " + Inv.Str((int)kind));
            return;
        }
        slot.SetActive(true);
        slot.GetComponent<BuildingItem>()?.SetData(record);
        if ((int)kind >= 5)
        {
            if (TransformHelper.FindChildByName(slot, "AALangText")?.GetComponent<Label>() is { } name)
                BuildingItem.ShowName(name, BuildingName(BuildingManager.GetItemName(null, row, false)));
            HideNeighbour(manager, kind);
        }
        if (TransformHelper.FindChildByName(slot, "Redball") is { } dot)
            dot.SetActive(manager.GetBuildingIsNew(kind));
        var effect = BuildingManager.GetBuildingSkeEffect(kind);
        if (effect.Length > 0)
        {
            if (EffectNode(effect) is { } node)
                node.SetActive(true);
            else
                ShowLog.Log("------buildingSkeEffect = " + effect);
        }
    }

    /// <summary>
    /// A building's name without its level: a bracketed level suffix ("（2级）", "(Lv. 2)") goes whole, so no empty
    /// brackets are left; then every other decimal digit and every "lv".
    /// </summary>
    public static string BuildingName(string name)
    {
        var text = LevelSuffix().Replace(name, "").Replace("lv", "", StringComparison.Ordinal);
        return new string(text.Where(c => !char.IsAsciiDigit(c)).ToArray()).Trim();
    }

    [System.Text.RegularExpressions.GeneratedRegex(
        @"\s*[（(]\s*(?:lv\.?\s*)?\d+\s*级?\s*[）)]",
        System.Text.RegularExpressions.RegexOptions.IgnoreCase
            | System.Text.RegularExpressions.RegexOptions.CultureInvariant
    )]
    private static partial System.Text.RegularExpressions.Regex LevelSuffix();

    void HideNeighbour(BuildingManager manager, BuildingType kind)
    {
        var figure = manager.GetNpcResByBuildingType(kind, true);
        if (!StringUtils.isNull(figure))
            EffectNode(figure)?.SetActive(false);
    }

    /// <summary>Hides every building-animation node; the built kinds are shown again by <see cref="UpdateBuildingUI"/>.</summary>
    public void HideBuildingSkeEffect()
    {
        foreach (var name in BuildingManager.buildingSkeEffect.Values)
            EffectNode(name)?.SetActive(false);
    }
}
