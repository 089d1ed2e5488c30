using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>The red dots of lands and areas, and the one-time announcement of an area opened by level.</summary>
public sealed partial class PanelChap
{
    const string AnnouncedPrefix = "chapOpen_";

    /// <summary>Shows the dots from the chapter record; at set-up also announces the first area opened and not yet
    /// announced, one per visit.</summary>
    public void UpdateRedball(bool isInit)
    {
        var chap = ChapManager.Inst;
        for (var c = 1; c <= ChapManager.ChapterCount; c++)
            Node.FindDeep("btnChap_" + c)?.FindDeep("Redball")?.SetActive(chap.GetChapAreaRedball(c));
        foreach (var a in AreaButtons)
            Node.FindDeep("btnArea_" + a)
                ?.FindDeep("Redball")
                ?.SetActive(chap.GetChapAreaRedball(StringUtils.Link(currentChapId, a)));
        if (!isInit)
            return;
        for (var c = 1; c <= ChapManager.ChapterCount; c++)
            foreach (var a in areaMap[Inv.Str(c)])
            {
                var key = StringUtils.Link(c, a);
                if (!chap.GetChapAreaRedball(key) || chap.GetChapAreaRedball(AnnouncedPrefix + key))
                    continue;
                Announce(c, a);
                return;
            }
        // While a tutorial step is pending and the announcement has not been closed, the announcement shows again,
        // with the second land's map once the tutorial has reached the second land.
        if (!GuideManager.Inst.NeedToDoGuide() || closeChapOpen)
            return;
        var chapOpen = Node.FindDeep("chapOpen")!;
        chapOpen.SetActive(true);
        if (GuideManager.Inst.guideData!.idGuide > SecondLandGuideStep)
            Kit.Picture(chapOpen.FindDeep("chapMapImg")!, MapPicture(2));
    }

    /// <summary>Tutorial steps after this one belong to the second land.</summary>
    public const int SecondLandGuideStep = 30;

    void Announce(int chapter, int area)
    {
        var chap = ChapManager.Inst;
        chap.SetChapAreaRedball(AnnouncedPrefix + StringUtils.Link(chapter, area), true, false, chapter);
        chap.SaveData(true);
        var chapOpen = Node.FindDeep("chapOpen")!;
        chapOpen.SetActive(true);
        Kit.Picture(chapOpen.FindDeep("chapMapImg")!, MapPicture(chapter));
        chapOpen.FindDeep("LangTextAreaOpen")!.GetComponent<LangText>()!.SetString("区域{0}", area);
    }
}

[Templates]
static class ChapTemplates
{
    static void Register() => Prefabs.Register(PanelChap.Path, PanelChap.Template);
}
