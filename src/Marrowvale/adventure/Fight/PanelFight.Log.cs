using System.Collections;
using Marrowvale.Engine;

namespace Marrowvale;

// The battle log: a queue of lines that a pump shows one by one, each for its own delay. Sequences chain their
// steps through the actions given with their lines, and the pump turns the input blocker off once the queue has
// run dry, so that an event that locked the screen is released when all of its lines have been read.
public sealed partial class PanelFight
{
    /// <summary>Lines on show at most.</summary>
    public const int MaxShownLines = 3;

    /// <summary>How often the pump looks at an empty queue, in seconds.</summary>
    public const float LogPollSeconds = 0.1f;

    /// <summary>One queued entry: a line or a clear, the action to run after it, and how long it stays alone.</summary>
    public sealed record MsgEntry(string content, Action? callBack, bool clear, float delay);

    /// <summary>The entries not yet shown, oldest first.</summary>
    public readonly Queue<MsgEntry> msgQueue = new();

    /// <summary>The lines on show, oldest first.</summary>
    public readonly Queue<string> showingMsg = new();

    /// <summary>The log pump; it ends with the screen.</summary>
    TaskHandle? msgPump;

    /// <summary>
    /// Queues one line. With <paramref name="isClear"/> a clear entry with no delay goes first, so that the line
    /// starts a fresh log. <paramref name="callBack"/> runs once the line has been shown for
    /// <paramref name="delayTime"/> seconds (at least one frame).
    /// </summary>
    public void AddMsg(string content, bool isClear = false, Action? callBack = null, float delayTime = 0)
    {
        if (isClear)
            AddClearMsg(0);
        msgQueue.Enqueue(new MsgEntry(content, callBack, false, delayTime));
    }

    /// <summary>Queues an entry that empties the log and then waits <paramref name="delayTime"/> seconds.</summary>
    public void AddClearMsg(float delayTime) => msgQueue.Enqueue(new MsgEntry("", null, true, delayTime));

    /// <summary>A fresh log that says the block held nothing, then asks whether to explore on.</summary>
    void TellNothingHere(Action? stepped = null)
    {
        AddClearMsg(0);
        AddMsg(Lang.Text("这里什么都没有..."));
        AskToExploreOn(stepped);
    }

    /// <summary>Asks whether to explore on; once the line has shown, the hero steps on, then
    /// <paramref name="stepped"/> runs and the cleared area is checked.</summary>
    void AskToExploreOn(Action? stepped = null) =>
        AddMsg(
            Lang.Text("要继续探索吗？"),
            false,
            () =>
            {
                MoveOneStep();
                stepped?.Invoke();
                CheckShowClearAllBlock(() => { });
            }
        );

    /// <summary>True while the pump has lines to show; an empty queue with the blocker released means the screen
    /// waits for the player.</summary>
    public bool HasPendingMsg => msgQueue.Count > 0;

    /// <summary>The text the log label shows: each line followed by a line break.</summary>
    public string ShownLog => string.Concat(showingMsg.Select(line => line + "\n"));

    void StartMsgPump() => msgPump ??= StartTask(MsgPump());

    IEnumerator MsgPump()
    {
        while (true)
        {
            if (msgQueue.Count == 0)
            {
                if (!CurtainShowing && !backingToHome)
                    LockScreen.ShowLockScreen(false);
                yield return Wait.Seconds(LogPollSeconds);
                continue;
            }
            var entry = msgQueue.Dequeue();
            showingMsg.Enqueue(entry.content);
            ShowLog.LogColor("------------content = " + entry.content, "cc00cc");
            if (entry.clear)
                showingMsg.Clear();
            else
                while (showingMsg.Count > MaxShownLines)
                    showingMsg.Dequeue();
            if (msgText != null)
                msgText.Text = ShownLog;
            // A wait that is already over still lasts until the next frame, so a line of delay 0 shows for one.
            yield return Wait.Seconds(entry.delay);
            entry.callBack?.Invoke();
        }
    }

    /// <summary>The intro curtain is up; the input blocker stays on meanwhile.</summary>
    bool CurtainShowing =>
        curtainNode is { ActiveInHierarchy: true } || curtainImage is { Node.ActiveInHierarchy: true };
}
