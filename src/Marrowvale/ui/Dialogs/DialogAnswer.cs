namespace Marrowvale;

/// <summary>Answer callbacks for the confirm and quantity dialogs, whose sure button answers 1.</summary>
public static class DialogAnswer
{
    /// <summary>
    /// A callback that runs <paramref name="yes"/> on the first sure answer only: a dialog that answers again, or a
    /// second dialog given the same callback, does nothing more.
    /// </summary>
    public static Action<int> YesOnce(Action yes)
    {
        var answered = false;
        return answer =>
        {
            if (answer != 1 || answered)
                return;
            answered = true;
            yes();
        };
    }
}
