using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Marrowvale.Tests.Platform;

/// <summary>
/// A game server on the loopback interface that keeps every request it reads, byte for byte, and answers in one of
/// the ways a real one may: right, with garbage, never (holding the connection), a trickle of an answer that never
/// ends, or not accepting at all.
/// </summary>
sealed class LoopbackServer : IDisposable
{
    enum Behaviour
    {
        Reply,
        Silent,
        Trickle,
        NeverAccept,
    }

    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    readonly List<TcpClient> held = [];
    readonly Behaviour behaviour;
    readonly byte[] reply;

    /// <summary>Every request read so far: its head as text and its body as bytes.</summary>
    public readonly ConcurrentQueue<(string head, byte[] body)> Requests = new();

    LoopbackServer(Behaviour behaviour, byte[] reply)
    {
        this.behaviour = behaviour;
        this.reply = reply;
        if (behaviour == Behaviour.NeverAccept)
        {
            // A full queue of connections that are never taken makes the system drop any further attempt.
            listener.Start(1);
            for (var i = 0; i < 2; i++)
            {
                var filler = new TcpClient();
                filler.Connect(IPAddress.Loopback, Port);
                held.Add(filler);
            }
            return;
        }
        listener.Start();
        _ = Task.Run(Serve);
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    public string Endpoint => "127.0.0.1:" + Port;

    /// <summary>Answers every request with these bytes as they stand, and closes.</summary>
    public static LoopbackServer Raw(string answer) => new(Behaviour.Reply, Encoding.UTF8.GetBytes(answer));

    /// <summary>Answers every request with a 200 and this body.</summary>
    public static LoopbackServer Answering(string body, int status = 200) =>
        Raw(
            $"HTTP/1.1 {status} X\r\nContent-Type: application/json\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}"
        );

    /// <summary>Reads the request and then says nothing, holding the connection open.</summary>
    public static LoopbackServer Silent() => new(Behaviour.Silent, []);

    /// <summary>Sends a head that promises a long body, then one byte of it every 50 ms for as long as it lasts.</summary>
    public static LoopbackServer Trickling() => new(Behaviour.Trickle, []);

    /// <summary>Listens but never takes a connection, and has no room for one more.</summary>
    public static LoopbackServer NeverAccepting() => new(Behaviour.NeverAccept, []);

    async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            lock (held)
                held.Add(client);
            _ = Task.Run(() => Handle(client));
        }
    }

    async Task Handle(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            Requests.Enqueue(await ReadRequest(stream));
            switch (behaviour)
            {
                case Behaviour.Reply:
                    await stream.WriteAsync(reply, stop.Token);
                    client.Client.Shutdown(SocketShutdown.Send);
                    break;
                case Behaviour.Trickle:
                    var head = "HTTP/1.1 200 OK\r\nContent-Length: 100000\r\n\r\n{\"goods\":\""u8.ToArray();
                    await stream.WriteAsync(head, stop.Token);
                    while (!stop.IsCancellationRequested)
                    {
                        await stream.WriteAsync("1"u8.ToArray(), stop.Token);
                        await Task.Delay(50, stop.Token);
                    }
                    break;
            }
        }
        catch (Exception e) when (e is OperationCanceledException or IOException or SocketException) { }
    }

    async Task<(string, byte[])> ReadRequest(NetworkStream stream)
    {
        var bytes = new List<byte>();
        var buffer = new byte[4096];
        int headEnd = -1,
            length = 0;
        while (true)
        {
            if (headEnd < 0)
            {
                var text = Encoding.ASCII.GetString(bytes.ToArray());
                var end = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
                if (end >= 0)
                {
                    headEnd = end + 4;
                    foreach (var line in text[..end].Split("\r\n"))
                        if (line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
                            length = int.Parse(line[15..].Trim(), System.Globalization.CultureInfo.InvariantCulture);
                }
            }
            if (headEnd >= 0 && bytes.Count >= headEnd + length)
                return (Encoding.ASCII.GetString(bytes.ToArray(), 0, headEnd), bytes.Skip(headEnd).ToArray());
            var n = await stream.ReadAsync(buffer, stop.Token);
            if (n == 0)
                return (Encoding.ASCII.GetString(bytes.ToArray()), []);
            bytes.AddRange(buffer.AsSpan(0, n).ToArray());
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        lock (held)
            foreach (var c in held)
                c.Dispose();
        stop.Dispose();
    }
}
