namespace Marrowvale.Engine.Audio;

/// <summary>One voice's supply of stereo frames at its clip's own rate. Read only from the audio thread once playing.</summary>
internal abstract class FrameSource
{
    /// <summary>
    /// Fills up to <c>stereo.Length / 2</c> frames and gives the number written. A looping source wraps to its
    /// start inside the call, so it returns 0 only when a one-shot has ended (or the clip is empty).
    /// </summary>
    public abstract int Read(Span<float> stereo);

    /// <summary>Tells the source that its voice has gone; any thread may call it.</summary>
    public virtual void Close() { }
}

internal sealed class MemoryFrames(float[] stereo, bool loop) : FrameSource
{
    private readonly int _frames = stereo.Length / 2;
    private int _position;

    public override int Read(Span<float> destination)
    {
        int wanted = destination.Length / 2;
        int written = 0;
        while (written < wanted && _frames > 0)
        {
            if (_position == _frames)
            {
                if (!loop)
                    break;
                _position = 0;
            }
            int n = Math.Min(wanted - written, _frames - _position);
            stereo.AsSpan(2 * _position, 2 * n).CopyTo(destination[(2 * written)..]);
            _position += n;
            written += n;
        }
        return written;
    }
}
