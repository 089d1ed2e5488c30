using System.Collections;
using System.Numerics;
using Corvane;
using Marrowvale.Engine;
using Marrowvale.Engine.Motion;
using static Marrowvale.STORY_IDS;

namespace Marrowvale;

// The story in order. Every wait is in game time, so the speed button and taps speed it all alike, and it ends
// with the panel.
public sealed partial class PanelStory
{
    public const string HeroBubble = "hero_bubble",
        HeroBubble2 = "hero_bubble2",
        ChorusBubble = "npc_bubble_all";

    /// <summary>The six neighbours' bubbles, in the order they shout together at the end of the meeting.</summary>
    public static readonly string[] NeighbourBubbles =
    [
        "weaponnpc_bubble",
        "armornpc_bubble",
        "item_bubble",
        "sell_bubble",
        "Synthetic_bubble",
        "Forging_bubble",
    ];

    static readonly string[] Gear = [Figures.ArmorSlot, Figures.ShieldSlot, Figures.WeaponSlot];

    /// <summary>The armour the neighbours chipped in for.</summary>
    public const string GiftArmor = "Images/armor/102001";

    IEnumerator Sequence()
    {
        HeroEnters();
        yield return Wait.Seconds(EnterTime);

        SoundManager.Inst.StopSound();
        PlayAction(HERO_ACTION.STAND);
        LockScreen.ShowLockScreen(false);
        Show("hero_donghua_tanqi", true);
        yield return Wait.Seconds(1.3f);

        Show("hero_donghua_tanqi", false);
        yield return Speak(HeroBubble, S_10000, S_10005, S_10010, S_10015, S_10020);
        yield return Wait.Seconds(1);

        Show("story_1", true);
        Show("HeroRoot", false);
        yield return Wait.Seconds(0.8f);

        Fade("story_1", false, 1.86f);
        Music("se_night");
        yield return Wait.Seconds(0.8f);

        Show("LangTextTitle", true);
        Story2();
        yield return Wait.Seconds(1);

        Story3();
        yield return Wait.Seconds(0.8f);

        yield return Speak("weaponnpc_bubble", S_10025);
        yield return Speak("armornpc_bubble", S_10030);
        yield return Speak("item_bubble", S_10035);
        yield return Speak("Forging_bubble", S_10040);

        NpcSay();
        yield return Wait.Seconds(ChorusPause());

        foreach (var bubble in NeighbourBubbles[..5])
            Show(bubble, false);
        yield return Speak("Synthetic_bubble", S_10050);
        yield return Speak("sell_bubble", S_10055);
        yield return Speak("item_bubble", S_10060);
        yield return Speak("weaponnpc_bubble", S_10065);
        yield return Speak("armornpc_bubble", S_10070);
        yield return Speak("item_bubble", S_10075);

        NpcSayAll();
        yield return Wait.Seconds(2.5f);

        foreach (var name in new[] { "LangTextTitle", "bubblelist", "npclist", "donghua_huodui" })
            Fade(name, false, 1.5f);
        yield return Wait.Seconds(1.3f);

        Story4();
        yield return Wait.Seconds(2);

        Story5();
        yield return Wait.Seconds(0.5f);

        Show("treasurebox", true);
        Type(
            ChorusBubble,
            () =>
            {
                Show(ChorusBubble, false);
                // A chest opened by a tap while the neighbours spoke needs neither the hint nor the question.
                if (treasurebox)
                    return;
                Show("boxMask", true);
                Type(HeroBubble2, TreasureboxOpen, S_10115);
            },
            S_10110
        );
        // The chest opens at the end of the hero's question or at a tap on it, whichever comes first.
        yield return Wait.Until(() => treasurebox);
        yield return Wait.Seconds(0.8f);

        Type(HeroBubble2, null, S_10120);
        yield return Wait.Seconds(2.5f);

        Story6();
        yield return Wait.Seconds(2.5f);

        Show("story_6", false);
        Show("story_7", true);
        Effect("levelupgrade");
        DressInGift();
        yield return Wait.Seconds(3);

        Show("HeroRoot", true);
        Show("hero_donghua_tanqi", true);
        Node.FindDeep("hero_donghua_tanqi")!.GetComponent<Engine.Armatures.Armature>()!.Play("tanqi", 1);
        Show("herobglight", false);
        Show("story_6", false);
        Show("story_7", false);
        yield return Wait.Seconds(1.3f);

        Show("hero_donghua_tanqi", false);
        bool spoken = false;
        HeroSay(() => spoken = true);
        yield return Wait.Until(() => spoken);
        yield return Wait.Seconds(0.2f);

        Show(HeroBubble, false);
        if (NATIVE_CONFIG.story1)
        {
            next();
            yield break;
        }
        MoveToGame();
        yield return Wait.Seconds(0.3f);

        var from = HeroParent.CanvasPosition;
        HeroParent.MoveCanvasTo(from + new Vector2(WalkOffDistance, 0), WalkOffTime).SetEase(Ease.Linear);
        Music("walk");
        yield return Wait.Seconds(WalkOffTime + 0.1f);

        StoryEnds();
    }

    /// <summary>The hero walks in from the left edge, without gear, while taps are held off.</summary>
    public void HeroEnters()
    {
        foreach (var part in Gear)
            Node.FindDeep("HeroRoot")!.FindDeep(part)!.SetActive(false);
        LockScreen.ShowLockScreen(true);
        SoundManager.Inst.StopSound();
        Music("se_morning");
        var start = GetWorldPos(EnterFrom.X, EnterFrom.Y);
        HeroParent.Position = new Vector2(start.X, heroInitPos.Y);
        HeroParent.MoveTo(new Vector2(heroInitPos.X, heroInitPos.Y), EnterTime).SetEase(Ease.Linear);
        PlayAction(HERO_ACTION.WALK);
        Music("walk");
    }

    /// <summary>Night falls on the square, and the meeting's fire is lit.</summary>
    public void Story2()
    {
        Show("donghua_huodui", true);
        Show("story_2", true);
        Fade("LangTextTitle", true, 1);
        Fade("donghua_huodui", true, 1);
    }

    /// <summary>The neighbours gather round the fire.</summary>
    public void Story3()
    {
        Show("donghua_huodui", true);
        Show("npclist", true);
        Show("HeroRoot", false);
    }

    /// <summary>Five neighbours at once, who all have the same idea.</summary>
    public void NpcSay()
    {
        foreach (var bubble in NeighbourBubbles[..5])
            Type(bubble, null, S_10045);
    }

    /// <summary>All six at once, each for a reason of their own.</summary>
    public void NpcSayAll()
    {
        foreach (var bubble in NeighbourBubbles)
            Show(bubble, false);
        STORY_IDS[] cries = [S_10080, S_10085, S_10090, S_10095, S_10100, S_10105];
        for (int i = 0; i < NeighbourBubbles.Length; i++)
            Type(NeighbourBubbles[i], null, cries[i]);
    }

    /// <summary>The next morning.</summary>
    public void Story4()
    {
        SoundManager.Inst.StopSound();
        Music("se_morning");
        Show("story_4", true);
        Fade("story_4", true, 1.5f);
    }

    /// <summary>The neighbours wait in the square with their chest for the chief, who still has no gear.</summary>
    public void Story5()
    {
        Show("story_4", false);
        Show("story_5", true);
        Show("HeroRoot", false);
        foreach (var part in Gear)
            Node.FindDeep("HeroRoot2")!.FindDeep(part)!.SetActive(false);
    }

    /// <summary>Opens the chest, once: at the end of the hero's question or at a tap on the chest.</summary>
    public void TreasureboxOpen()
    {
        if (treasurebox)
            return;
        Effect("box_open");
        Show("boxMask", false);
        treasurebox = true;
        Show(HeroBubble2, false);
        Node.FindDeep("treasurebox")!.GetComponent<Engine.Armatures.Armature>()!.Play("open", 1);
    }

    /// <summary>The hero in the light, dressed as a hero.</summary>
    public void Story6()
    {
        Show("story_5", false);
        Show("story_6", true);
        Effect("win");
        Show("herobglight", true);
        Show("HeroRoot", true);
    }

    void DressInGift()
    {
        foreach (var part in Gear)
            Node.FindDeep("HeroRoot")!.FindDeep(part)!.SetActive(true);
        var hero = currentHero!;
        var slot = hero.GetSlot(Figures.ArmorSlot);
        SetSlotOffset(slot, -0.05f, -0.04f);
        hero.SetSlotDisplay(Figures.ArmorSlot, GiftArmor, slot?.Offset ?? Vector2.Zero, Figures.ArmorDisplay);
        // The gift is worn over the cape.
        hero.GetComponent<SlotNodes>()?.Show("body", false);
    }

    /// <summary>The hero's last words; <paramref name="done"/> runs when the last of them is finished.</summary>
    public void HeroSay(Action done) => Type(HeroBubble, done, S_10125, S_10130, S_10135);

    /// <summary>The hero sets off east, to the village's first adventure.</summary>
    public void MoveToGame() => PlayAction(HERO_ACTION.WALK);

    void StoryEnds()
    {
        ShowLog.LogColor("---------story end-----------", ShowLog.ColorPurple);
        World.Time.Scale = 1;
        StopAllTasks();
        GlobalManager.Inst.StopAllTasks();
        GuideManager.delayTime = GuideManager.AfterStoryPasses;
        SoundManager.Inst.StopSound();
        next();
    }

    /// <summary>The neighbours' chorus lasts as long as its row's pause.</summary>
    static float ChorusPause() =>
        Inv.Int(ConfigManager.GetConfig(PrintTextEffect.StoryTable)?.findByKey("10045")?.getField("interval") ?? "")
        / 10f;

    /// <summary>Shows a bubble and queues the texts on it, starting the first; the completion call is the last's.</summary>
    void Type(string bubble, Action? done, params STORY_IDS[] ids)
    {
        var printer = GetPrintText(bubble, true);
        for (int i = 0; i < ids.Length; i++)
        {
            bool last = i == ids.Length - 1;
            printer.SetTextById(ids[i], last, last ? done : null);
        }
    }

    /// <summary>Types the texts in a bubble and hides it once the last has been read.</summary>
    IEnumerator Speak(string bubble, params STORY_IDS[] ids)
    {
        bool done = false;
        Type(
            bubble,
            () =>
            {
                Show(bubble, false);
                done = true;
            },
            ids
        );
        yield return Wait.Until(() => done);
    }
}
