using System.Collections;
using Marrowvale;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Corvane;

/// <summary>
/// The caption of an advertisement button (its descendant "AALangText"): its kind's ready text, or the cooling text
/// with the time left, refreshed every second from the moment the button starts. A fixed text given through
/// <see cref="SetString"/> ends the refreshing for good. The screen owns the tap and requests the advertisement.
/// </summary>
public sealed class ADComponent : Component
{
    public const string LabelName = "AALangText";

    public LangText? langText;
    public ADType adType;
    public bool stop;

    protected override void Start()
    {
        FindLabel();
        UpdateText();
        StartTask(TimeGoing());
    }

    /// <summary>Sets the kind shown; only kinds with a caption are given.</summary>
    public void SetAdType(ADType adType)
    {
        this.adType = adType;
        UpdateText();
    }

    /// <summary>Shows a fixed text and stops the caption's refreshing.</summary>
    public void SetString(string text)
    {
        FindLabel();
        if (langText == null)
            return;
        stop = true;
        langText.SetLangString(text);
    }

    public void UpdateText()
    {
        if (stop || langText == null)
            return;
        langText.SetLangString(AdManager.Inst.GetAdString(adType));
    }

    IEnumerator TimeGoing()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            if (stop)
                yield break;
            UpdateText();
        }
    }

    void FindLabel()
    {
        if (langText != null)
            return;
        var node = Node.FindDeep(LabelName);
        if (node == null)
            return;
        langText =
            node.GetComponent<LangText>()
            ?? (node.GetComponent<Label>() != null ? node.AddComponent<LangText>() : null);
    }
}
