using Marrowvale.Engine;
using Marrowvale.Engine.Resources;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>
/// The help dialog: the list of the seven topics, and a topic's page with its picture and text. Opened with a topic
/// number it shows that page at once. The close button steps back from a page opened from the list to the list,
/// and otherwise closes the dialog.
/// </summary>
public sealed partial class PanelHelp : UIBase
{
    public const string Path = "Prefabs/PanelHelp";
    public const string ItemPath = "Prefabs/PanelHelp/Item";

    /// <summary>The page pictures: this followed by the topic number.</summary>
    public const string PagePicture = "Images/help0";

    /// <summary>The topic list.</summary>
    public UIScrollView? scrollViewComponent;

    /// <summary>0 while the topic list shows, 1 while a page shows.</summary>
    public int panelState;

    /// <summary>The page picture.</summary>
    public Image? indexImage;

    /// <summary>The page to open at; 0 for the list.</summary>
    public int helpId;

    Node? listNode;
    Node? pageNode;
    bool closing;

    public override EnumUIType GetUIType() => EnumUIType.PanelHelp;

    protected override void OnLoadData()
    {
        if (uiParams is { Length: > 0 } p && p[0] is int id)
            helpId = id;
        indexImage = Node.FindDeep("indexImage")?.GetComponent<Image>();
        listNode = Node.FindDeep("ScrollView");
        pageNode = Node.FindDeep("page");
        scrollViewComponent = listNode?.GetComponent<UIScrollView>();
        PanelMain.hasNewTarget = false;
        PanelMain.Inst?.UpdateTargetBtnRedball();
        FillTopics();
        if (helpId > 0)
        {
            panelState = 1;
            LoadPage(helpId);
        }
        ShowState();
    }

    void FillTopics() => scrollViewComponent?.refresh(HelpTopics.Titles.ToList(), SetItem);

    /// <summary>Fills one row of the topic list: its title, its number, and a tap that opens its page.</summary>
    void SetItem(Node item, string title, int index)
    {
        item.FindDeep("Content")?.GetComponent<LangText>()?.SetLangString(title);
        if (item.FindDeep("num")?.GetComponent<Label>() is { } num)
            num.Text = (index + 1).ToString(Inv.Culture);
        item.FindDeep("bg")?.GetComponent<LangButton>()?.BindClick(_ => OpenTopic(index + 1));
    }

    void OpenTopic(int number)
    {
        if (panelState != 0)
            return;
        panelState++;
        LoadPage(number);
        ShowState();
    }

    /// <summary>Shows the topic's picture and text on the page; a missing picture leaves it empty.</summary>
    void LoadPage(int number)
    {
        if (indexImage != null)
            indexImage.Sprite = ContentStore.Of(World).LoadSprite(PagePicture + number.ToString(Inv.Culture));
        if (pageNode?.FindDeep("pageTitle")?.GetComponent<LangText>() is { } title)
            title.SetString(HelpTopics.Title(number));
        if (pageNode?.FindDeep("pageText")?.GetComponent<LangText>() is { } text)
            text.SetString(HelpTopics.Page(number));
    }

    void ShowState()
    {
        pageNode?.SetActive(panelState == 1);
        listNode?.SetActive(panelState != 1);
    }

    /// <summary>Steps back from a page opened from the list; closes the dialog from the list or from a page it was
    /// opened at.</summary>
    public override void Close()
    {
        if (closing)
            return;
        panelState--;
        if (panelState < 0 || helpId > 0)
        {
            closing = true;
            base.Close();
            return;
        }
        ShowState();
    }
}
