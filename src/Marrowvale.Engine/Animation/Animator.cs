using Marrowvale.Engine.Drawing;
using Marrowvale.Engine.UI;

namespace Marrowvale.Engine.Animation;

/// <summary>
/// Plays picture states on its node, chosen by integer parameters, in the world's fixed-rate step (so it follows the
/// global time scale). Setting a parameter makes the next fixed step enter the state mapped to its value, unless that
/// state is already the current one; the first state is entered on the first fixed step. Pictures are handed to
/// <see cref="ShowPicture"/>, which the owner connects to its picture graphic.
/// </summary>
public sealed class Animator : Component
{
    readonly List<AnimatorState> states = [];
    readonly Dictionary<string, int> integers = [];
    readonly List<(string Parameter, int Value, string State)> transitions = [];
    AnimatorState? current;
    string? shownPicture;
    bool finished;
    bool dirty = true;

    /// <summary>Raised with the state's name once when a state that does not loop reaches its end.</summary>
    public event Action<string>? OnStateFinished;

    /// <summary>Shows a picture by its path on the node; called when the current frame's picture changes.</summary>
    public Action<string>? ShowPicture { get; set; }

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    public string? CurrentState => current?.Name;

    /// <summary>Seconds into the current state (within the pass for a loop).</summary>
    public float StateTime { get; private set; }

    public IReadOnlyList<AnimatorState> States => states;

    public Animator AddState(AnimatorState state)
    {
        states.Add(state);
        return this;
    }

    /// <summary>Maps a parameter's value to the state entered when the parameter takes that value.</summary>
    public Animator When(string parameter, int value, string state)
    {
        transitions.Add((parameter, value, state));
        return this;
    }

    public void SetInteger(string name, int value)
    {
        integers[name] = value;
        dirty = true;
    }

    public int GetInteger(string name) => integers.GetValueOrDefault(name);

    /// <summary>Enters a state by name at once, from its start.</summary>
    public bool Play(string state)
    {
        if (states.Find(s => s.Name == state) is not { } s)
            return false;
        Enter(s);
        return true;
    }

    protected internal override void FixedUpdate()
    {
        if (current == null && states.Count > 0)
            Enter(states[0]);
        if (dirty)
        {
            dirty = false;
            foreach (var (parameter, value, state) in transitions)
                if (GetInteger(parameter) == value && current?.Name != state)
                    Play(state);
        }
        if (current != null)
            Advance(World.Time.FixedDelta * Speed);
    }

    void Enter(AnimatorState state)
    {
        current = state;
        StateTime = 0f;
        finished = false;
        Apply();
    }

    void Advance(float seconds)
    {
        var state = current!;
        float duration = state.Duration;
        if (finished)
            return;
        StateTime += seconds;
        if (state.Loop && duration > 0f)
            StateTime %= duration;
        else if (StateTime >= duration)
        {
            StateTime = duration;
            finished = true;
        }
        Apply();
        if (!finished)
            return;
        try
        {
            OnStateFinished?.Invoke(state.Name);
        }
        catch (Exception e)
        {
            World.ReportError(e, $"animator of {Node.Path}");
        }
        if (current == state && state.Next != null)
            Play(state.Next);
    }

    void Apply()
    {
        var state = current!;
        if (state.PictureAt(StateTime) is { } picture && picture != shownPicture)
        {
            shownPicture = picture;
            ShowPicture?.Invoke(picture);
        }
        if (state.ValueAt(AnimatorProperty.Alpha, StateTime) is { } alpha)
        {
            if (Node.GetComponent<CanvasGroup>() is { } group)
                group.Alpha = alpha.X;
            else if (Node.GetComponent<Graphic>() is { } graphic)
                graphic.Color = graphic.Color.WithAlpha(alpha.X);
        }
        if (state.ValueAt(AnimatorProperty.Scale, StateTime) is { } scale)
            Node.LocalScale = scale;
        if (state.ValueAt(AnimatorProperty.Position, StateTime) is { } position)
            Node.AnchoredPosition = position;
    }
}
