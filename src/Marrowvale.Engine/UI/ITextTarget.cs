namespace Marrowvale.Engine.UI;

/// <summary>Something that shows a text, such as a label; controls that show text write through it.</summary>
public interface ITextTarget
{
    string Text { set; }
}

/// <summary>Makes a text target of any setter.</summary>
public sealed class TextTarget(Action<string> show) : ITextTarget
{
    public string Text
    {
        set => show(value);
    }
}
