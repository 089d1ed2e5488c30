using Marrowvale.Headless;

namespace Marrowvale.Dev.Gallery;

/// <summary>The tutorial's overlay in each of its kinds: a talk, a highlight in the village and in the bag, and an
/// arrow with its introduction.</summary>
sealed class GuideShots : IGalleryArea
{
    const string Name = nameof(EnumUIType.PanelGuide);

    /// <summary>The village with step <paramref name="id"/> current, after <paramref name="before"/> has opened what
    /// the step points into.</summary>
    static Func<TestGame, bool> AtStep(int id, Action<TestGame>? before = null) =>
        g =>
        {
            GlobalManager.onToMainScene();
            g.WaitForPanel(EnumUIType.PanelMain, 20).RunSeconds(1);
            before?.Invoke(g);
            var guide = GuideManager.Inst;
            guide.RegisterGuide(id, true);
            guide.StopAllTasks();
            guide.StartTimeGoing();
            g.RunSeconds(1.5f);
            return g.IsOpen(EnumUIType.PanelGuide);
        };

    /// <summary>An arrow step, which the shipped tutorial does not use, shown over the village.</summary>
    static Func<TestGame, bool> Arrow() =>
        g =>
        {
            if (!AtStep(1)(g))
                return false;
            var row = ConfigManager.GetConfig(ConfigList.guide_config)!.findByKey("1")!;
            var values = row.Values.ToArray();
            var table = ConfigManager.GetConfig(ConfigList.guide_config)!;
            values[table.field.IndexOf("guideType")] = "2";
            values[table.field.IndexOf("desc")] = "先看看目标。";
            PanelShots.ReplaceTable(ConfigList.guide_config, table.field, values);
            var overlay = UIManager.Inst.GetUI<PanelGuide>(EnumUIType.PanelGuide)!;
            overlay.imgArrow!.AnchoredPosition = new System.Numerics.Vector2(140, 780);
            overlay.updateUI();
            g.RunSeconds(0.5f);
            return true;
        };

    /// <summary>The id of the shipped step that highlights the node path.</summary>
    static int StepOn(string target) =>
        ConfigManager
            .GetConfig(ConfigList.guide_config)!
            .Rows.Where(r => r.getField("clickObjName") == target)
            .Select(r => Inv.Int(r.getField("id")))
            .First();

    static void OpenBag(TestGame g)
    {
        g.Tap("btnMenu").RunSeconds(0.6f).Tap("btnItems").WaitForPanel(EnumUIType.PanelBag).RunSeconds(0.5f);
        ItemManager.Inst.ChangeItemById(101001, 1);
        UIManager.Inst.GetUI<PanelBag>(EnumUIType.PanelBag)!.OnClick(1);
    }

    public IEnumerable<GalleryShot> Shots =>
        [
            new(Name + "-talk", AtStep(1)),
            new(Name + "-highlight", AtStep(2)),
            new(Name + "-bag", g => AtStep(StepOn("PanelBag,ScrollView,item1,LangBgButton"), OpenBag)(g)),
            new(Name + "-arrow", Arrow()),
        ];
}
