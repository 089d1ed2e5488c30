using System.Collections;
using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>A wait condition for tasks: it keeps the task waiting while <see cref="keepWaiting"/> is true.</summary>
public abstract class CustomYieldInstruction : IWait, IEnumerator
{
    public abstract bool keepWaiting { get; }

    bool IWait.KeepWaiting => keepWaiting;

    public object? Current => null;

    public bool MoveNext() => keepWaiting;

    public void Reset() { }
}

/// <summary>Waits while an animator stays in the state it had when the wait began and that state has not played through.</summary>
public sealed class WaitForAnimation : CustomYieldInstruction
{
    readonly Engine.Animation.Animator m_animator;
    readonly string? m_lastStateHash;
    readonly int m_layerNo;

    public WaitForAnimation(Engine.Animation.Animator animator, int layerNo)
    {
        m_animator = animator;
        m_layerNo = layerNo;
        m_lastStateHash = animator.CurrentState;
    }

    public int Layer => m_layerNo;

    public override bool keepWaiting
    {
        get
        {
            if (m_animator.CurrentState != m_lastStateHash)
                return false;
            var state = m_animator.States.FirstOrDefault(s => s.Name == m_lastStateHash);
            return state != null && state.Duration > 0 && m_animator.StateTime / state.Duration < 1;
        }
    }
}
