using System.Text;

namespace Marrowvale.Engine.Storage;

/// <summary>
/// A text log that never grows without bound: once a line would take the file past its limit, the file becomes the
/// old log (replacing the previous one) and a new file starts. Lines are buffered until <see cref="Flush"/>.
/// Thread-safe; writes after disposal are ignored, so late messages at shutdown cannot fail.
/// </summary>
public sealed class BoundedLog : IDisposable
{
    public const string FileName = "marrowvale.log";
    public const string OldFileName = "marrowvale.old.log";
    public const long DefaultLimitBytes = 1 << 20;

    static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    readonly Lock gate = new();
    readonly string path;
    readonly string oldPath;
    readonly long limitBytes;
    FileStream? stream;
    StreamWriter? writer;
    long size;

    public BoundedLog(string path, string oldPath, long limitBytes = DefaultLimitBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(limitBytes);
        this.path = path;
        this.oldPath = oldPath;
        this.limitBytes = limitBytes;
        OpenFile();
    }

    /// <summary>The game's log, <c>marrowvale.log</c> in the data folder.</summary>
    public static BoundedLog Open(DataFolder folder) => new(folder.File(FileName), folder.File(OldFileName));

    /// <summary>Appends <paramref name="line"/> and a line end.</summary>
    public void Write(string line)
    {
        var bytes = Utf8.GetByteCount(line) + 1;
        lock (gate)
        {
            if (writer is null)
                return;
            if (size > 0 && size + bytes > limitBytes)
                RollOver();
            writer.Write(line);
            writer.Write('\n');
            size += bytes;
        }
    }

    public void Flush()
    {
        lock (gate)
            writer?.Flush();
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
            stream = null;
        }
    }

    void RollOver()
    {
        writer!.Dispose();
        try
        {
            File.Move(path, oldPath, overwrite: true);
        }
        catch (IOException)
        {
            // The old log could not be replaced (held open by a viewer, say): start this one afresh instead of
            // letting it grow.
            File.WriteAllBytes(path, []);
        }
        OpenFile();
    }

    void OpenFile()
    {
        stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        writer = new StreamWriter(stream, Utf8);
        size = stream.Length;
    }
}
