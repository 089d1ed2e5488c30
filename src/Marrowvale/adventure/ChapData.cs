namespace Marrowvale;

/// <summary>
/// The chapter record, saved under "chap_data". Keys of both maps are chapter and area numbers as decimal text, "c,a"
/// for an area: in <see cref="chapRedball"/> the chapter's dot ("3"), the area's dot ("3,4") and whether the area's
/// opening was announced ("chapOpen_3,4"); in <see cref="chapEnter"/> whether the hero has left the area through its
/// door ("3,4") and whether its seal or gift box is done ("fengyi_3,4").
/// </summary>
public sealed class ChapData
{
    /// <summary>1 once the block tutorial has been restarted on entering chapter 2, area 1.</summary>
    public int guide21;

    /// <summary>1 once the help page of area 2 has been shown.</summary>
    public int guide2;

    /// <summary>The furthest chapter started, and the furthest area started in it.</summary>
    public int chapId = 1;
    public int areaNum = 1;

    /// <summary>The village's battle button shows a dot.</summary>
    public bool challengeRedball;

    public Dictionary<string, bool> chapRedball = [];
    public Dictionary<string, bool> chapEnter = [];
}
