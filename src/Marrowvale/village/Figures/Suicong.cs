using System.Collections;
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Armatures;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>
/// The follower's figure: shows its current energy as a number and a bar, refreshed every second outside fights,
/// wears the weapon and head of its building's level, and supplies its attack to the hero's blows.
/// </summary>
public sealed class Suicong : Actor
{
    public const string Table = "suicong_config";

    sealed class Statics
    {
        public bool IsDoubleAtk;
    }

    /// <summary>Set by the follower screen's advertisement for the next adventure: the follower's attack counts twice.</summary>
    public static ref bool isDoubleAtk => ref World.State<Statics>().IsDoubleAtk;

    public ConfigData? conf;
    public int atk;
    public Armature? body;
    public Label? suicongNum;
    public bool isBreak;
    public Slider? mushiSlider;

    /// <summary>The follower's current energy; a battle spends one per strike.</summary>
    public int Energy
    {
        get => BaseDataManager.Inst.CurEnergy;
        set => BaseDataManager.Inst.CurEnergy = value;
    }

    public override void Init()
    {
        RefresData(false, false);
        StartTask(Repeat());
    }

    IEnumerator Repeat()
    {
        while (!isBreak)
        {
            yield return Wait.Seconds(1f);
            if (!isBreak)
                UpdateSuicongNum();
        }
    }

    public override void RefresData(bool reset, bool isFight)
    {
        isOpen = PlayerManager.IsOpenSuicong();
        if (isFight)
            isBreak = true;
        if (BuildingManager.Inst.GetBuildingData(BuildingType.Suicong) is not { } building)
            return;
        conf = ConfigManager.GetConfig(Table)?.findByKey(Inv.Str(building.id));
        atk = conf?.Int("atk") ?? 0;
        ShowLog.Log("-----RefresData------atk = " + Inv.Str(atk));
        if (isFight && PlayerManager.player?.shipin is { } shipin)
            atk += shipin.Atk;
        if (reset)
        {
            var data = BaseDataManager.Inst;
            data.CurEnergy = conf?.Int("HP") ?? data.CurEnergy;
            data.SetMaxMushiSuicong();
            data.Energy = data.suicongMaxEnergy;
        }
        UpdateDisplay();
        UpdateSuicongNum();
    }

    /// <summary>Shows the weapon and the head of the building's level.</summary>
    public void UpdateDisplay()
    {
        body = Node.FindDeep(Figures.FollowerName)?.GetComponent<Armature>();
        if (body == null)
            return;
        body.Node.FindDeep(Figures.WeaponSlot)?.SetActive(true);
        body.Node.FindDeep("head")?.SetActive(false);
        if (conf == null || !isOpen || body.Data is not { Animations.Count: > 0 })
            return;
        int weaponId = conf.Int("weapon");
        var headId = conf.getField("head");
        // The picture's grip is its pivot, so the weapon needs no shift by its width.
        body.SetSlotDisplay(Figures.WeaponSlot, Figures.WeaponPicture(weaponId), Vector2.Zero, Figures.WeaponDisplay);
        var offset = GetOffset(weaponId);
        SetSlotOffset(Figures.WeaponSlot, offset.X, offset.Y);
        SetHeadVisible(body.Node, headId);
    }

    /// <summary>Redraws the number and the bar; true when the follower has no energy left.</summary>
    public bool UpdateSuicongNum()
    {
        suicongNum ??= Node.FindDeep("suicongNum")?.GetComponent<Label>();
        mushiSlider ??= Node.FindDeep("mushiSlider")?.GetComponent<Slider>();
        var data = BaseDataManager.Inst;
        if (suicongNum != null)
            suicongNum.Text = Inv.Str(data.CurEnergy);
        if (mushiSlider != null)
            mushiSlider.Value = data.SUICONG_HP == 0 ? 0 : (float)data.CurEnergy / data.SUICONG_HP;
        return data.CurEnergy <= 0;
    }

    public override void SetFlipX(bool set)
    {
        base.SetFlipX(set);
        if (mushiSlider != null)
        {
            var s = mushiSlider.Node.LocalScale;
            mushiSlider.Node.LocalScale = new Vector2(set ? -MathF.Abs(s.X) : MathF.Abs(s.X), s.Y);
        }
    }

    public Vector2 GetOffset(int id) => Figures.WeaponOffset(id);

    /// <summary>Moves a slot's picture by an offset in canvas units, in the slot's bone space.</summary>
    public void SetSlotOffset(string slot, float x, float y)
    {
        if (body?.GetSlot(slot) is { } s)
            s.Offset = new Vector2(x, y);
    }

    /// <summary>"h001" shows the node "head"; any other id shows only its own head node.</summary>
    public static void SetHeadVisible(Node body, string id)
    {
        body.FindDeep("head")?.SetActive(id == "h001");
        for (int i = 2; i <= 9; i++)
            body.FindDeep("h" + i.ToString("000", Inv.Culture))?.SetActive(false);
        if (id != "h001")
            body.FindDeep(id)?.SetActive(true);
    }

    /// <summary>The world point of a screen point.</summary>
    public static Vector2 GetWorldPos(Vector2 pos) => pos / World.UnitsPerWorldUnit;

    public static Vector2 GetHeadOffset(string id) =>
        id switch
        {
            "h001" => new(-10, -36),
            "h002" => new(-10, -21),
            "h003" => new(-7, -30),
            "h004" => new(-10, -67),
            "h005" => new(-10, -49),
            "h006" => new(-10, -30),
            "h007" => new(-10, -52),
            "h008" => new(-10, -43),
            "h009" => new(-10, -58),
            _ => Vector2.Zero,
        };
}
