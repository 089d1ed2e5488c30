using NVorbis;

namespace Marrowvale.Engine.Audio;

/// <summary>
/// A streamed clip's frames for one voice. <see cref="StreamWorker"/> decodes ahead into a ring of about half a
/// second, so the audio thread only copies; the decoder allocates as it goes, which must not happen there. Should
/// the ring ever run dry (a starved worker, or a host that mixes faster than real time) the reader decodes the
/// next block itself rather than leave a gap, so the output is the same whoever decoded it.
/// </summary>
internal sealed class StreamedFrames : FrameSource
{
    private const int BlockFrames = 1024;

    private readonly byte[] _data;
    private readonly bool _loop;
    private readonly int _channels;

    // Guarded by _decodeLock: one block is decoded at a time, in order.
    private readonly Lock _decodeLock = new();
    private VorbisReader _reader;
    private readonly float[] _decoded;
    private readonly float[] _stereo = new float[BlockFrames * 2];

    // Guarded by _ringLock: stereo frames waiting to be read.
    private readonly Lock _ringLock = new();
    private readonly float[] _ring;
    private readonly int _capacity;
    private int _head;
    private int _count;

    // Set once the decoder has put its last frame into the ring.
    private volatile bool _exhausted;
    private volatile bool _closed;

    public StreamedFrames(byte[] data, bool loop)
    {
        _data = data;
        _loop = loop;
        _reader = Open(data);
        _channels = _reader.Channels;
        _decoded = new float[BlockFrames * _channels];
        _capacity = Math.Max(8 * BlockFrames, _reader.SampleRate / 2);
        _ring = new float[_capacity * 2];
        StreamWorker.Register(this);
    }

    /// <summary>True once no more decoding will ever be wanted.</summary>
    public bool IsSpent => _closed || _exhausted;

    public override void Close() => _closed = true;

    public override int Read(Span<float> stereo)
    {
        int got = Take(stereo);
        if (got > 0)
            return got;
        // Empty: decode here, then look again, which also finds a block the worker finished meanwhile.
        Decode();
        return Take(stereo);
    }

    /// <summary>Decodes one block into the ring when there is room for it. True when it did.</summary>
    public bool Decode()
    {
        lock (_decodeLock)
        {
            if (IsSpent)
                return false;
            lock (_ringLock)
            {
                if (_capacity - _count < BlockFrames)
                    return false;
            }
            int frames = ReadBlock();
            if (frames == 0)
            {
                _exhausted = true;
                return false;
            }
            AudioClip.ToStereo(_decoded.AsSpan(0, frames * _channels), _channels, _stereo);
            lock (_ringLock)
            {
                int tail = (_head + _count) % _capacity;
                int first = Math.Min(frames, _capacity - tail);
                _stereo.AsSpan(0, 2 * first).CopyTo(_ring.AsSpan(2 * tail));
                _stereo.AsSpan(2 * first, 2 * (frames - first)).CopyTo(_ring);
                _count += frames;
            }
            return true;
        }
    }

    private int ReadBlock()
    {
        try
        {
            int samples = _reader.ReadSamples(_decoded);
            if (samples <= 0 && _loop)
            {
                // Start over with a fresh reader: seeking to the start does not always land on the first sample.
                _reader.Dispose();
                _reader = Open(_data);
                samples = _reader.ReadSamples(_decoded);
            }
            return Math.Max(0, samples) / _channels;
        }
        catch (Exception)
        {
            // A damaged page ends this voice.
            return 0;
        }
    }

    private int Take(Span<float> stereo)
    {
        lock (_ringLock)
        {
            int frames = Math.Min(stereo.Length / 2, _count);
            int first = Math.Min(frames, _capacity - _head);
            _ring.AsSpan(2 * _head, 2 * first).CopyTo(stereo);
            _ring.AsSpan(0, 2 * (frames - first)).CopyTo(stereo[(2 * first)..]);
            _head = (_head + frames) % _capacity;
            _count -= frames;
            return frames;
        }
    }

    private static VorbisReader Open(byte[] data) => new(new MemoryStream(data, writable: false), closeOnDispose: true);
}

/// <summary>
/// One background thread for the whole process that keeps every streamed voice's ring topped up. It holds voices
/// weakly, so a voice forgotten without being closed costs nothing once collected.
/// </summary>
internal static class StreamWorker
{
    private static readonly Lock Gate = new();
    private static readonly List<WeakReference<StreamedFrames>> Feeds = [];
    private static readonly AutoResetEvent Wake = new(false);
    private static readonly object IdleSync = new();
    private static Thread? _thread;
    private static long _idlePasses;

    public static void Register(StreamedFrames feed)
    {
        lock (Gate)
        {
            Feeds.Add(new WeakReference<StreamedFrames>(feed));
            if (_thread is null)
            {
                _thread = new Thread(Run)
                {
                    IsBackground = true,
                    Name = "Audio stream decoder",
                    Priority = ThreadPriority.AboveNormal,
                };
                _thread.Start();
            }
        }
        Wake.Set();
    }

    /// <summary>Waits until every ring is full or spent. For callers that need the audio thread never to decode.</summary>
    public static bool Settle(TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        lock (IdleSync)
        {
            // The second idle pass from now began after this call.
            long target = _idlePasses + 2;
            while (_idlePasses < target)
            {
                Wake.Set();
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero)
                    return false;
                Monitor.Wait(IdleSync, left < TimeSpan.FromMilliseconds(5) ? left : TimeSpan.FromMilliseconds(5));
            }
            return true;
        }
    }

    private static void Run()
    {
        var pass = new List<StreamedFrames>();
        while (true)
        {
            lock (Gate)
            {
                for (int i = Feeds.Count - 1; i >= 0; i--)
                {
                    if (Feeds[i].TryGetTarget(out var feed) && !feed.IsSpent)
                        pass.Add(feed);
                    else
                        Feeds.RemoveAt(i);
                }
            }
            bool worked = false;
            foreach (var feed in pass)
                while (feed.Decode())
                    worked = true;
            pass.Clear();
            if (worked)
                continue;
            lock (IdleSync)
            {
                _idlePasses++;
                Monitor.PulseAll(IdleSync);
            }
            Wake.WaitOne(10);
        }
    }
}
