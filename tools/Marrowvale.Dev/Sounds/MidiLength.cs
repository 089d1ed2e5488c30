namespace Marrowvale.Dev.Sounds;

/// <summary>
/// Reads how long a standard MIDI file's music lasts, rounded up to whole bars, so that a loop is cut exactly
/// where the score ends and not where the last reverberation dies away.
/// </summary>
internal static class MidiLength
{
    /// <summary>The score's length in seconds: its last event, rounded up to the next bar line.</summary>
    public static double LoopSeconds(byte[] midi)
    {
        var r = new Reader(midi);
        if (r.Tag() != "MThd")
            throw new InvalidDataException("not a MIDI file");
        int headerLength = r.U32();
        r.U16(); // format
        int tracks = r.U16();
        int division = r.U16();
        if ((division & 0x8000) != 0)
            throw new InvalidDataException("SMPTE time division is not supported");
        r.Skip(headerLength - 6);

        var tempos = new SortedDictionary<long, int> { [0] = 500_000 };
        long lastTick = 0;
        int beats = 4,
            beatPower = 2; // the time signature: beats over 2^beatPower
        for (int t = 0; t < tracks; t++)
        {
            if (r.Tag() != "MTrk")
                throw new InvalidDataException("missing track chunk");
            int end = r.U32() + r.Position;
            long tick = 0;
            int status = 0;
            while (r.Position < end)
            {
                tick += r.VarLen();
                int b = r.Peek();
                if ((b & 0x80) != 0)
                {
                    status = b;
                    r.Skip(1);
                }
                if (status == 0xFF)
                {
                    int type = r.U8();
                    int length = (int)r.VarLen();
                    int start = r.Position;
                    if (type == 0x51 && length == 3)
                        tempos[tick] = (r.U8() << 16) | (r.U8() << 8) | r.U8();
                    else if (type == 0x58 && length >= 2)
                        (beats, beatPower) = (r.U8(), r.U8());
                    r.Seek(start + length);
                    if (type == 0x2F)
                        break;
                }
                else if (status is 0xF0 or 0xF7)
                    r.Skip((int)r.VarLen());
                else
                {
                    // Channel messages: program change and channel pressure carry one data byte, the rest two.
                    r.Skip((status & 0xF0) is 0xC0 or 0xD0 ? 1 : 2);
                }
                lastTick = Math.Max(lastTick, tick);
            }
            r.Seek(end);
        }

        // Round up to a bar, allowing for a tick of rounding in the last note.
        long barTicks = (long)division * 4 * beats >> beatPower;
        long bars = (lastTick + barTicks - 2) / barTicks;
        return TicksToSeconds(bars * barTicks, tempos, division);
    }

    static double TicksToSeconds(long ticks, SortedDictionary<long, int> tempos, int division)
    {
        double seconds = 0;
        long at = 0;
        int tempo = 500_000;
        foreach (var (tick, value) in tempos)
        {
            if (tick >= ticks)
                break;
            seconds += (tick - at) * (double)tempo / division / 1e6;
            at = tick;
            tempo = value;
        }
        return seconds + (ticks - at) * (double)tempo / division / 1e6;
    }

    sealed class Reader(byte[] data)
    {
        public int Position { get; private set; }

        public int Peek() => data[Position];

        public int U8() => data[Position++];

        public int U16() => (U8() << 8) | U8();

        public int U32() => (U16() << 16) | U16();

        public string Tag() => new([(char)U8(), (char)U8(), (char)U8(), (char)U8()]);

        public void Skip(int count) => Position += count;

        public void Seek(int position) => Position = position;

        public long VarLen()
        {
            long value = 0;
            int b;
            do
            {
                b = U8();
                value = (value << 7) | (uint)(b & 0x7F);
            } while ((b & 0x80) != 0);
            return value;
        }
    }
}
