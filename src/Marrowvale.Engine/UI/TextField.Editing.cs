using System.Text;
using Marrowvale.Engine.Hosting;
using Marrowvale.Engine.Input;

namespace Marrowvale.Engine.UI;

public sealed partial class TextField
{
    int Limit => CharacterLimit > 0 ? CharacterLimit : int.MaxValue;

    bool IFocusable.OnKey(Key key, bool ctrl)
    {
        if (key == Key.Tab)
            return false;
        if (IsComposing)
            return true; // the input method is using the keys for its composition
        switch (key)
        {
            case Key.Escape:
                Blur();
                break;
            case Key.Enter when MultiLine:
                Insert("\n");
                break;
            case Key.Enter:
                var submitted = text;
                Blur();
                OnSubmit.Invoke(submitted);
                break;
            case Key.Left:
                CaretPosition = caret - StepBack(text, caret);
                break;
            case Key.Right:
                CaretPosition = caret + StepForward(text, caret);
                break;
            case Key.Home:
                CaretPosition = 0;
                break;
            case Key.End:
                CaretPosition = text.Length;
                break;
            case Key.Backspace when caret > 0:
                int back = StepBack(text, caret);
                caret -= back;
                Replace(text.Remove(caret, back));
                break;
            case Key.Delete when caret < text.Length:
                Replace(text.Remove(caret, StepForward(text, caret)));
                break;
        }
        return true;
    }

    void IFocusable.OnText(string typed)
    {
        composition = "";
        Insert(typed);
        Show();
    }

    void IFocusable.OnComposition(string composing)
    {
        composition = Filter(composing, caret, text);
        Show();
    }

    /// <summary>Inserts at the caret what the content type allows and the limit leaves room for.</summary>
    void Insert(string typed)
    {
        var allowed = Truncate(Filter(typed, caret, text), Limit - text.Length);
        if (allowed.Length == 0)
            return;
        var next = text.Insert(caret, allowed);
        caret += allowed.Length;
        Replace(next);
    }

    void Replace(string next)
    {
        bool changed = next != text;
        text = next;
        Show();
        if (changed)
            OnValueChanged.Invoke(text);
    }

    /// <summary>The characters of <paramref name="typed"/> the field accepts at <paramref name="at"/> in
    /// <paramref name="into"/>: line breaks only in a multi-line field, no other control characters, and for an
    /// integer field digits and a leading minus.</summary>
    string Filter(string typed, int at, string into)
    {
        var sb = new StringBuilder(typed.Length);
        var s = typed.Replace("\r\n", "\n").Replace('\r', '\n');
        foreach (char ch in s)
        {
            if (ch == '\n' ? !MultiLine : char.IsControl(ch))
                continue;
            if (ContentType == TextContentType.Integer)
            {
                bool leadingMinus = ch == '-' && at + sb.Length == 0 && !into.StartsWith('-');
                if (!char.IsAsciiDigit(ch) && !leadingMinus)
                    continue;
                if (char.IsAsciiDigit(ch) && at + sb.Length == 0 && into.StartsWith('-'))
                    continue; // nothing goes in front of the minus
            }
            sb.Append(ch);
        }
        return sb.ToString();
    }

    static string Truncate(string s, int room)
    {
        if (room <= 0)
            return "";
        if (s.Length <= room)
            return s;
        return s[..SnapToChar(s, room)];
    }

    /// <summary>Moves a position off the second half of a surrogate pair.</summary>
    static int SnapToChar(string s, int i) => i > 0 && i < s.Length && char.IsLowSurrogate(s[i]) ? i - 1 : i;

    static int StepBack(string s, int i) =>
        i >= 2 && char.IsLowSurrogate(s[i - 1]) && char.IsHighSurrogate(s[i - 2]) ? 2 : 1;

    static int StepForward(string s, int i) =>
        i + 1 < s.Length && char.IsHighSurrogate(s[i]) && char.IsLowSurrogate(s[i + 1]) ? 2 : 1;
}
