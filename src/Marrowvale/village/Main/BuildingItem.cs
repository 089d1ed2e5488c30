using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Animation;
using Marrowvale.Engine.Armatures;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>
/// One building kind's slot in the village, "BuildingGrid_" + kind: the name plate that opens the building's
/// screen and, for the four production kinds, the harvest marks, the building's animation and the collection of
/// every waiting harvest with a short coin flight.
/// </summary>
public sealed partial class BuildingItem : Component
{
    /// <summary>An animation started here plays for as good as ever.</summary>
    public const int LoopForever = 999999999;

    public const string HarvestIconFolder = "Images/HarvestIcon/";

    public Button? button;
    public Image? res;
    public Image? resBg;
    public Label? langName;
    public Label? LangTextGetCoin;
    public Node? fudong;
    public Node? GetCoinTip;
    public BuildingData? showBuldingData;
    public BuildingType buildingType;
    public int buildingIndex;
    public bool movingCoin;
    public Node? jinbi_a;
    public Vector2 moveInitPos;
    public Armature? ske;
    public Node? bling;
    public string playingAction = "";

    Node? Find(string name) => TransformHelper.FindChildByName(Node, name);

    /// <summary>The animation node under the village screen, by production kind; "" for the others.</summary>
    public string GetBuildingEffectName() =>
        buildingType switch
        {
            BuildingType.Nongchang => "donghua_daocaoren",
            BuildingType.KuangShan => "kuangche",
            BuildingType.Guoshu => "shumu",
            BuildingType.Yuchang => "donghua_yuchang_333",
            _ => "",
        };

    /// <summary>The idle animation, by production kind; "" for the others.</summary>
    public string GetDefauleAction() =>
        buildingType switch
        {
            BuildingType.Nongchang => "daocaoren",
            BuildingType.KuangShan => "move",
            BuildingType.Guoshu => "kaihua",
            BuildingType.Yuchang => "boat_move",
            _ => "",
        };

    void FindParts()
    {
        res = Find("res")?.GetComponent<Image>();
        resBg = Find("resBg")?.GetComponent<Image>();
        langName = Find("AALangText")?.GetComponent<Label>();
    }

    /// <summary>Binds the slot to one building record and refreshes it.</summary>
    public void SetData(BuildingData data)
    {
        if (langName == null)
        {
            FindParts();
            if (resBg?.Node.GetComponent<Button>() is { } harvest)
            {
                ShowLog.Log("-----------resBg------", buildingType.ToString());
                harvest.OnClick.AddListener(() =>
                {
                    if (!movingCoin)
                        GetCoinFunc();
                });
            }
        }
        res?.Node.SetActive(false);
        UpdateCoinShow(data, BuildingType.None);
        button = langName == null ? null : Plate(langName.Node);
        if (button == null)
            return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => OpenBuilding(data));
    }

    /// <summary>The button of the name label: on the label itself or on its plate.</summary>
    static Button? Plate(Node label) => label.GetComponent<Button>() ?? label.GetComponentInParent<Button>();

    static void OpenBuilding(BuildingData data)
    {
        var manager = BuildingManager.Inst;
        var kind = manager.GetRealBuildingType(data.id);
        manager.SetBuildingIsNew(kind, false);
        PanelMain.Inst?.UpdateBuildingUI();
        var ui = UIManager.Inst;
        switch (kind)
        {
            case BuildingType.Nongchang or BuildingType.KuangShan or BuildingType.Guoshu or BuildingType.Yuchang:
                ui.OpenUI(EnumUIType.PanelCoin, kind);
                break;
            case BuildingType.Weapon or BuildingType.Armor:
                ui.OpenUI(EnumUIType.PanelWeapon, kind);
                break;
            case BuildingType.Daoju:
                ui.OpenUI(EnumUIType.PanelCompose, BuildingType.Daoju);
                break;
            case BuildingType.Hecheng:
                ui.OpenUI(EnumUIType.PanelBuy);
                break;
            case BuildingType.Duanzao:
                ui.OpenUI(EnumUIType.PanelForge);
                break;
            case BuildingType.Dangpu:
                ui.OpenUI(EnumUIType.PanelShop2);
                break;
        }
    }

    /// <summary>Starts an animation on the building's armature, unless it is the one started last.</summary>
    public void PlayAction(string aniName)
    {
        if (ske == null || aniName == playingAction)
            return;
        ShowLog.LogColor("--------aniName = " + aniName, ShowLog.ColorPurple);
        if (resBg != null && HasPicture(HarvestIconFolder + aniName))
            resBg.Sprite = Engine.Resources.ContentStore.Of(World).LoadSprite(HarvestIconFolder + aniName);
        res?.Node.SetActive(false);
        playingAction = aniName;
        ske.Play(aniName, LoopForever);
    }

    static readonly string[] PictureExtensions = [".svg", ".png"];

    bool HasPicture(string path) => Engine.Resources.ContentStore.Of(World).Resolve(path, PictureExtensions) != null;

    static void EnableAnimator(Node? node, bool enabled)
    {
        if (node?.GetComponent<Animator>() is { } animator)
            animator.Enabled = enabled;
    }
}
