using Marrowvale.Engine;
using Marrowvale.Engine.Resources;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>
/// Shows a localised text on its label when it is created: the fixed text of <see cref="langKey"/>, or the template's
/// Chinese text in the current language. Screens fill it through <see cref="SetLangString"/> and <see cref="SetString"/>.
/// </summary>
public sealed class LangText : Component
{
    public LangEnum langKey = LangEnum.NONE;
    public LangFont selectFont;
    public string langContent = "";
    public ColorCardEnum colorEnum;
    public Label? text;
    public bool isInit;

    protected override void Awake()
    {
        text ??= Node.GetComponent<Label>();
        if (isInit || text == null)
            return;
        if (langKey != LangEnum.NONE)
            text.Text = Lang.GetStringInit(langKey);
        else if (langContent.Length > 0)
            text.Text = Lang.Text(langContent);
    }

    public void SetLangString(params object[] datas) => SetLangString(langKey, datas);

    public void SetLangString(LangEnum langEnum, params object[] datas)
    {
        isInit = true;
        text ??= Node.GetComponent<Label>();
        if (text == null)
            return;
        if (langEnum != LangEnum.NONE)
            text.Text = Lang.GetString(langEnum, datas);
        else if (datas.Length > 0)
            text.Text = Lang.Text(Inv.Str(datas[0]), datas[1..]);
    }

    /// <summary>Shows the Chinese format in the current language with its arguments; nothing for a blank text.</summary>
    public void SetString(string content, params object[] datas)
    {
        isInit = true;
        text ??= Node.GetComponent<Label>();
        if (text == null)
            return;
        text.Text = StringUtils.isNull(content) ? "" : Lang.Text(content, datas);
    }

    public void SetColor(Color color)
    {
        text ??= Node.GetComponent<Label>();
        if (text != null)
            text.Color = color;
    }
}

/// <summary>Swaps its image's picture for the variant of the current language when created.</summary>
public sealed class LangImage : Component
{
    public bool isInit;
    public Image? image;

    /// <summary>Shows the current language's variant of the picture the template shows, found by its name.</summary>
    protected override void Awake()
    {
        image ??= Node.GetComponent<Image>();
        if (isInit || image?.Sprite == null)
            return;
        image.Sprite = ContentStore.Of(World).LoadSprite(Lang.GetImageTextPath(image.Sprite.Name));
    }

    public void SetImageText(string path)
    {
        isInit = true;
        image ??= Node.GetComponent<Image>();
        if (image != null)
            image.Sprite = ContentStore.Of(World).LoadSprite(Lang.GetImageTextPath(path));
    }
}
