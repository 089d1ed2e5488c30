using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>
/// Types queued texts into a label one character at a time, pauses after each and then runs its completion call.
/// It is idle, typing or pausing; a tap (<see cref="ClickScreen"/> or the event CLICK_SCREEN) shows the text being
/// typed whole or cuts a pause short. One tap request is shared by all typewriters and taken by the first that
/// completes a text or starts one, so typewriters typing at once complete one per tap. A hidden typewriter does not
/// advance.
/// </summary>
public sealed class PrintTextEffect : Component, EventObserver
{
    public const string TypeSound = "se_selectaudio";
    public const string StoryTable = "story_config";

    /// <summary>One queued text.</summary>
    public sealed record Entry(string Text, Action? Callback, int FontSize, float Interval);

    sealed class Statics
    {
        public bool clickToFinis;
    }

    static ref bool clickToFinis => ref World.State<Statics>().clickToFinis;

    public Label? myText;

    /// <summary>Seconds between two typed characters, at least 0.01.</summary>
    public float charsPerSecond = 0.01f;
    public string words = "";
    public int currentPos;
    public float timer;
    public readonly Queue<Entry> queue = new();
    public int fontSize;
    public int initFontSize;
    public float defaultInterval = 0.2f;
    public float intervalTime = 0.2f;
    public Action? finishCallback;
    public bool isActive;
    public bool waitingCallback;
    public bool playOnLoad = true;

    protected override void Awake()
    {
        isActive = true;
        timer = 0;
        charsPerSecond = Math.Max(0.01f, charsPerSecond);
        myText ??= TransformHelper.FindChildComp<Label>(Node);
        if (myText != null)
        {
            TakeOverLocalisedText(myText);
            fontSize = initFontSize = (int)myText.FontSize;
            words = myText.Text;
            myText.Text = "";
        }
        if (playOnLoad)
            queue.Enqueue(new Entry(words, null, initFontSize, defaultInterval));
        else
        {
            isActive = false;
            Node.SetActive(false);
        }
        EventManager.Inst.RegisterObj(this, EventID.CLICK_SCREEN);
    }

    /// <summary>The typewriter writes the label from now on: a localised label shows its text now, not after us.</summary>
    static void TakeOverLocalisedText(Label label)
    {
        if (label.Node.GetComponent<LangText>() is not { isInit: false } lang)
            return;
        lang.isInit = true;
        if (lang.langKey != LangEnum.NONE)
            label.Text = Lang.GetStringInit(lang.langKey);
        else if (lang.langContent.Length > 0)
            label.Text = Lang.Text(lang.langContent);
    }

    public void AddText(string text, Action? callback, int fontSize, float intverTime) =>
        queue.Enqueue(new Entry(text, callback, fontSize, intverTime));

    public void SetText(string text, Action? callback) => AddText(text, callback, initFontSize, defaultInterval);

    /// <summary>Queues the story text of the id, and starts the next text when <paramref name="startPrint"/>. An id without a row queues nothing.</summary>
    public void SetTextById(STORY_IDS storyId, bool startPrint, Action? callback)
    {
        var row = ConfigManager.GetConfig(StoryTable)?.findByKey(ComFunc.EnumToString(storyId));
        if (row == null)
            return;
        int size = Inv.Int(row.getField("fontSize"));
        var interval = row.getField("interval");
        float pause = interval.Length == 0 ? defaultInterval : Inv.Int(interval) / 10f;
        AddText(Lang.Text(row.getField("content")), callback, size > 0 ? size : initFontSize, pause);
        if (startPrint)
            StartEffect();
    }

    /// <summary>Starts the next queued text; a text started while another is typed replaces it from the position reached.</summary>
    public void StartEffect()
    {
        if (!queue.TryDequeue(out var next))
            return;
        Node.SetActive(true);
        waitingCallback = false;
        isActive = true;
        clickToFinis = false;
        (words, finishCallback, fontSize, intervalTime) = (next.Text, next.Callback, next.FontSize, next.Interval);
        if (myText != null)
            myText.Text = "";
    }

    /// <summary>A tap: completes the text being typed, or ends the pause at the next frame.</summary>
    public void ClickScreen()
    {
        clickToFinis = true;
        if (waitingCallback)
            intervalTime = 0;
    }

    public void SetFinishCallback(Action? callback) => finishCallback = callback;

    public void SetIsActive(bool active)
    {
        isActive = active;
        Node.SetActive(active);
    }

    public void HandleEvent(EventData resp)
    {
        if (resp.eid == EventID.CLICK_SCREEN)
            ClickScreen();
    }

    protected override void Update()
    {
        if (clickToFinis && isActive)
            Complete();
        else if (isActive)
            TypeOne();
        else if (waitingCallback)
        {
            intervalTime -= World.Time.Delta;
            if (intervalTime < 0)
                NextEntry();
        }
    }

    void TypeOne()
    {
        timer += World.Time.Delta;
        if (timer < charsPerSecond)
            return;
        timer = 0;
        currentPos = Math.Min(currentPos + 1, words.Length);
        if (myText != null)
        {
            myText.Text = words[..currentPos];
            myText.FontSize = fontSize;
        }
        if (SoundManager.Exists)
            SoundManager.Inst.PlaySound(TypeSound, false);
        if (currentPos >= words.Length)
            Complete();
    }

    void Complete()
    {
        if (myText != null)
            myText.Text = words;
        timer = 0;
        currentPos = 0;
        clickToFinis = false;
        isActive = false;
        if (intervalTime > 0)
            waitingCallback = true;
        else
            NextEntry();
    }

    /// <summary>Runs the finished text's completion call once and starts the next text; idle when none is queued.</summary>
    void NextEntry()
    {
        waitingCallback = false;
        isActive = false;
        var callback = finishCallback;
        finishCallback = null;
        callback?.Invoke();
        StartEffect();
    }

    protected override void OnDestroy() => EventManager.Remove(this);
}
