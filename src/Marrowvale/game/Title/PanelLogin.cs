using System.Numerics;
using Corvane;
using Marrowvale.Engine;
using Marrowvale.Engine.Armatures;
using Marrowvale.Engine.Motion;
using Marrowvale.Engine.Storage;

namespace Marrowvale;

/// <summary>
/// The title screen, the first screen of every run. Its armature plays "start" by itself; once that has ended the
/// screen waits for a tap, plays "onbutton", and at its end goes on to the opening story on the first run or to
/// the village.
/// </summary>
public sealed partial class PanelLogin : UIBase
{
    /// <summary>The unprefixed key written on every entry; nothing reads it.</summary>
    public const string FirstEnterKey = "corvane_company_first_enter_game";

    public const string ArmatureName = "login_animation";

    /// <summary>Seconds after the set-up before the title music starts, and after the tap before the walking music.</summary>
    public const float MusicDelay = 0.4f,
        WalkMusicDelay = 1.38f;

    /// <summary>Above this height-to-width ratio the armature is stretched to the screen instead of zoomed by width.</summary>
    const float TallScreen = 1.8f;

    static readonly Vector2 ReferenceSize = new(750, 1334);

    sealed class Statics
    {
        public PanelLogin? Inst;
    }

    /// <summary>The title screen while it exists.</summary>
    public static PanelLogin? inst
    {
        get => World.State<Statics>().Inst is { Alive: true } p ? p : null;
        private set => World.State<Statics>().Inst = value;
    }

    /// <summary>0 while "start" plays, 1 while the screen waits for the tap, 2 once the tap has been taken.</summary>
    public int actionState;

    Armature? armature;

    public override EnumUIType GetUIType() => EnumUIType.PanelLogin;

    protected override void OnAwake()
    {
        base.OnAwake();
        inst = this;
    }

    protected override void OnStart()
    {
        OnInit();
        armature = Node.FindDeep(ArmatureName)?.GetComponent<Armature>();
        if (armature == null)
            return;
        armature.Complete += name => PlayActionEnd("complete", name);
        FitToScreen(armature.Node);
    }

    protected override void OnDestroyOver()
    {
        if (World.State<Statics>().Inst == this)
            inst = null;
    }

    public void OnInit()
    {
        Invoke(login, 0.1f, nameof(login));
        Show("txtTips", false);

        if (Node.FindDeep("logo") is { } logo)
        {
            EffectManager.Inst.FadeIn(logo, 0, 1.2f);
            EffectManager.Inst.ScaleRepeak(logo, new Vector2(1.05f, 1.05f), 0.5f, Ease.InSine);
        }

        if (Node.FindDeep("ctnSelect") is { } select)
        {
            var was = select.Position;
            select.SetActive(false);
            select.Position = was with { Y = -((int)GlobalManager.GetRealUIHeight() / 2) };
            ShowLog.LogColor(
                "posSel:" + string.Format(Inv.Culture, "{0}, {1}, {2}", was.X, was.Y, 0),
                ShowLog.ColorPurple
            );
        }

        TextOf("txtVersion")?.SetLangString("版本：{0}", NATIVE_CONFIG.clientVer);
        if (TextOf("txtIntro") is { } intro)
        {
            intro.SetColor(ColorCard.Color_13);
            var text = GmInf.Inst.getConf("contact_intro") ?? "";
            intro.SetString(text);
            // An empty contact text leaves no bare plate on the scenery.
            intro.Node.Parent?.SetActive(!StringUtils.isNull(text));
        }
        updateProduct();

        if (Node.FindDeep("imgLogo") is { } imgLogo)
            ShowLog.LogColor(
                "posImgLogo:" + string.Format(Inv.Culture, "{0}, {1}", imgLogo.Position.X, imgLogo.Position.Y),
                ShowLog.ColorPurple
            );

        ButtonOf("btnLanguage")?.BindUp(_ => UIManager.Inst.OpenUI(EnumUIType.PanelLanguage));

        Show("SaveLangText", false);
        ButtonOf("SaveLangText")?.BindClick(_ => Show("Panel1", true));
        ButtonOf("infoTextDel")
            ?.BindClick(_ =>
            {
                Show("Panel1", false);
                Show("Panel2", true);
            });
        ButtonOf("cancelBtn1")?.BindClick(_ => Show("Panel1", false));
        ButtonOf("cancelBtn2")?.BindClick(_ => Show("Panel2", false));
        ButtonOf("sureBtn")?.BindClick(_ => DeleteSave());

        Show("SetLangText", false);
        ButtonOf("SetLangText")?.BindClick(_ => UIManager.Inst.OpenUI(EnumUIType.PanelSet));

        Show("btnClick", true);
        ButtonOf("btnClick")?.BindClick(_ => OnTap());

        TextOf("txtCunDang")?.SetColor(ColorCard.Color_1);
        TextOf("txtLogin")?.SetColor(ColorCard.Color_1);

        StartTask(GlobalManager.DelayTime(MusicDelay, () => SoundManager.Inst.PlaySound("bgm_login", true)));
    }

    /// <summary>The armature's completion handler: the waiting loop, and the way on once the tap animation has ended.</summary>
    public void PlayActionEnd(string type, string name)
    {
        switch (name)
        {
            case "start":
                Show("txtTips", true);
                if (Node.FindDeep("txtTips") is { } tips)
                    EffectManager.Inst.FadeLoop(tips, 1.8f);
                armature?.Play("waiting", 1);
                actionState = 1;
                Show("SetLangText", true);
                Show("SaveLangText", true);
                break;
            case "waiting":
                armature?.Play("waiting", 1);
                break;
            case "onbutton":
                EnterGame();
                break;
        }
    }

    void OnTap()
    {
        if (armature == null || actionState != 1)
            return;
        actionState = 2;
        armature.Play("onbutton", 1);
        var sound = SoundManager.Inst;
        sound.StopSound();
        sound.PlaySound("stone_break", false);
        Show("txtTips", false);
        StartTask(
            GlobalManager.DelayTime(
                WalkMusicDelay,
                () =>
                {
                    sound.StopSound();
                    sound.PlaySound("walk", true);
                }
            )
        );
    }

    public void EnterGame()
    {
        DataManager.SetIntUnprefixed(FirstEnterKey, 1);
        onToMainScene();
    }

    /// <summary>The road from the title: to the village, or on the first run to the opening story.</summary>
    public void onToMainScene()
    {
        var uid = NATIVE_CONFIG.uid;
        World.Service<AnalyticsLog>()?.SetCustomUserId(Platforms.isAndroid() ? uid : "IOS_" + uid);
        if (DataManager.GetInt(DataManager.StoryKey) != 0)
        {
            GlobalManager.onToMainScene();
            return;
        }
        DataManager.SetInt(DataManager.StoryKey, 1);
        UIManager.Inst.OpenUI(EnumUIType.PanelStory);
        Close();
    }

    /// <summary>Platform login; the title never waits for its answer.</summary>
    public void login() => GmInf.Inst.doLogin(NATIVE_CONFIG.uid, NATIVE_CONFIG.sid);

    /// <summary>Shows the GM buttons exactly when product mode is off.</summary>
    public void updateProduct()
    {
        Show("btnDelAll", !GlobalManager.isProduct);
        Show("btnSkip", !GlobalManager.isProduct);
    }

    /// <summary>The save-data dialog's deletion: the save goes and the player stays here, to begin again.</summary>
    void DeleteSave()
    {
        Show("Panel2", false);
        NewGame.DeleteSave(settingsToo: false);
    }

    /// <summary>Bound to "btnDelAll": deletes the save and the settings store after a confirmation.</summary>
    public void deleteAllData() =>
        UIManager.Inst.ShowConfirm(
            "确定删除全部存档？",
            "",
            answer =>
            {
                if (answer == 1)
                    NewGame.DeleteSave(settingsToo: true);
            },
            -1
        );

    /// <summary>Bound to "btnSkip": asks before skipping the tutorial.</summary>
    public void skipGuide() =>
        UIManager.Inst.ShowConfirm(
            "跳过新手？",
            "",
            answer =>
            {
                if (answer == 1)
                    GuideManager.Inst.SkipGuide();
            },
            -1
        );

    /// <summary>Opens the save slots.</summary>
    public void onToArchives() => UIManager.Inst.OpenUI(EnumUIType.PanelArchives);

    void FitToScreen(Node node)
    {
        float w = GlobalManager.GetRealUIWidth(),
            h = GlobalManager.GetRealUIHeight();
        if (w > 0 && h / w > TallScreen)
            node.LocalScale = new Vector2(
                node.LocalScale.X * w / ReferenceSize.X,
                node.LocalScale.Y * h / ReferenceSize.Y * 0.9f
            );
        else
            TransformHelper.ZoomScaleByWidth(node);
    }

    void Show(string name, bool shown) => Node.FindDeep(name)?.SetActive(shown);

    LangButton? ButtonOf(string name) => Node.FindDeep(name)?.GetComponent<LangButton>();

    LangText? TextOf(string name) => Node.FindDeep(name)?.GetComponent<LangText>();
}
