using System.Collections;
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>
/// One row of the target screen: the target's text and progress, and the finished stamp, which is stamped on
/// with a sound the first time the target is shown complete.
/// </summary>
public sealed class TargetItem : Component
{
    /// <summary>The stamp waits for the row to settle, falls from three times its size, and sounds as it lands.</summary>
    public const float StampDelay = 0.76f;
    public const float StampTime = 0.35f;
    public const float StampSoundDelay = 0.3f;

    public Button? button;
    public LangText? LangTextName;
    public LangText? LangTextTime;
    public Node? LangImageFinish;
    public ConfigData? data;

    protected override void Awake()
    {
        button = Node.FindDeep("LangButtonBg")?.GetComponent<Button>();
        LangTextName = Text("LangTextName");
        LangTextTime = Text("LangTextTime");
        LangImageFinish = Node.FindDeep("LangImageFinish");
        button?.OnClick.AddListener(() => { });
    }

    LangText? Text(string name) =>
        Node.FindDeep(name) is { } n ? n.GetComponent<LangText>() ?? n.GetOrAddComponent<LangText>() : null;

    public void SetData(ConfigData config)
    {
        data = config;
        var targets = TargetManager.Inst;
        var id = config.getField("id");
        var (current, need) = targets.GetProgress(id);
        var complete = current >= need;
        var openKey = TargetManager.OpenPrefix + id;
        var stamp = targets.GetOpenValue(openKey) == 0;
        if (stamp)
            targets.SetOpenTarget(openKey, 1);
        LangTextTime?.SetString("{0}/{1}", current, need);
        LangTextName?.SetString(Describe(config));
        LangImageFinish?.SetActive(complete);
        if (complete && button?.GetComponent<Image>() is { } image)
            image.Color = image.Color with { A = 0.7f };
        if (stamp && LangImageFinish != null)
        {
            LangImageFinish.SetActive(false);
            StartTask(Stamp(complete));
        }
    }

    /// <summary>The target's text: kill targets name their monster, or their chapter and area, and the count.</summary>
    static string Describe(ConfigData config)
    {
        var des = config.getField("des");
        var targetId = config.getField("targetId");
        var num = config.getField("num");
        switch (config.getField("type"))
        {
            case "3":
                var monster = ConfigManager.GetConfig("monster_config")?.findByKey(targetId)?.getField("name") ?? "";
                return Lang.Text(des, Lang.Text(monster), num);
            case "4":
                var parts = targetId.Split(',');
                var chap = Lang.Text(ChapManager.Inst.GetChapName(parts[0]));
                return Lang.Text(des, chap, parts.Length > 1 ? parts[1] : "", num);
            default:
                return Lang.Text(des);
        }
    }

    IEnumerator Stamp(bool complete)
    {
        yield return Wait.Seconds(StampDelay);
        if (complete && LangImageFinish != null)
        {
            LangImageFinish.SetActive(true);
            LangImageFinish.LocalScale = new Vector2(3, 3);
            EffectManager.Inst.ScaleTo(LangImageFinish, Vector2.One, 0, StampTime);
        }
        yield return Wait.Seconds(StampSoundDelay);
        if (LangImageFinish is { ActiveSelf: true })
            SoundManager.Inst.PlaySound("stamp", false);
    }
}
