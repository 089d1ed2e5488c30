using Corvane;
using Marrowvale.Engine;
using Marrowvale.Engine.Resources;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>The settings: the music and sound switches, the gift-code entry, the contact text and the player's id.</summary>
public sealed partial class PanelSet : UIBase
{
    public const string MusicOnPicture = "Images/Common1/btn_1_normal",
        MusicOffPicture = "Images/Common1/btn_1_down";

    /// <summary>Characters of the user id that give its date and hour rather than the player.</summary>
    const int UidDatePart = 10;

    /// <summary>Taps on the title since the panel opened.</summary>
    public int clickCount;

    public override EnumUIType GetUIType() => EnumUIType.PanelSet;

    protected override void OnLoadData()
    {
        var exchange = Node.FindDeep("btnExchange");
        TextOf(exchange, "Text")?.SetColor(ColorCard.Color_1);
        exchange?.GetComponent<LangButton>()?.BindClick(_ => ToExchange());
        if (Platforms.isIos())
            exchange?.SetActive(false);

        if (Node.FindDeep("TextTitle") is { } title)
        {
            var button = title.GetOrAddComponent<Engine.UI.Button>();
            if (title.GetComponent<Label>() is { } label)
                label.RaycastTarget = true;
            button.OnClick.AddListener(OnTitleTap);
        }

        var restart = Node.FindDeep("btnRestart");
        TextOf(restart, "Text1")?.SetColor(ColorCard.Color_1);
        TextOf(restart, "Text2")?.SetColor(ColorCard.Color_12);
        restart?.GetComponent<LangButton>()?.BindClick(_ => TipsManager.Inst.AddTips(Lang.Text("敬请期待！")));

        TextOf(Node, "QQLangText")?.SetLangString("客服QQ：{0}", NATIVE_CONFIG.qq);
        if (!StringUtils.isNull(NATIVE_CONFIG.uid) && !NATIVE_CONFIG.hideUid)
        {
            var uid = NATIVE_CONFIG.uid;
            TextOf(Node, "uid")?.SetLangString("ID：{0}", uid.Length > UidDatePart ? uid[UidDatePart..] : "");
        }

        Node.FindDeep("zhengceLangText")?.GetComponent<LangButton>()?.BindClick(_ => { });

        var sound = Node.FindDeep("btnYx");
        var tick = sound?.FindDeep("Image");
        tick?.SetActive(SoundManager.Inst.soundEnable);
        TextOf(sound, "Text")?.SetColor(ColorCard.Color_1);
        sound
            ?.GetComponent<LangButton>()
            ?.BindClick(_ =>
            {
                if (tick == null)
                    return;
                tick.SetActive(!tick.ActiveSelf);
                SoundManager.Inst.soundEnable = tick.ActiveSelf;
            });

        Node.FindDeep("btnYy")?.GetComponent<LangButton>()?.BindClick(_ => ToggleMusic());
        UpdateContent();
    }

    void OnTitleTap()
    {
        clickCount++;
        if (clickCount < 2)
            return;
        clickCount = 0;
        ToExchange();
    }

    void ToExchange()
    {
        Close();
        UIManager.Inst.OpenUI(EnumUIType.PanelExchange);
    }

    /// <summary>Music and sound go on and off together; the sound tick keeps what it showed until it is pressed.</summary>
    void ToggleMusic()
    {
        var sound = SoundManager.Inst;
        sound.musicEnable = !sound.musicEnable;
        sound.soundEnable = sound.musicEnable;
        UpdateContent();
        sound.StopSound();
        EventData.CreateEvent(EventID.EVENT_AUDIO_SOURCE_SET, []).Send();
        if (sound.musicEnable)
            sound.PlaySound("mainscene", true);
    }

    /// <summary>Redraws the music button for the switch's state.</summary>
    public void UpdateContent()
    {
        if (Node.FindDeep("btnYy") is not { } music)
            return;
        var on = SoundManager.Inst.musicEnable;
        if (music.GetComponent<Image>() is { } image)
            image.Sprite = ResManager.Inst.LoadSprite(on ? MusicOnPicture : MusicOffPicture);
        if (music.FindDeep("onoffText")?.GetComponent<Label>() is { } label)
        {
            label.Text = on ? "ON" : "OFF";
            // The words stand beside the knob, which sits right when on and left when off.
            label.Alignment = on ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight;
        }
    }

    static LangText? TextOf(Node? parent, string name) => parent?.FindDeep(name)?.GetComponent<LangText>();
}
