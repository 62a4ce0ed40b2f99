using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Barrage.Desktop.Tests;

/// <summary>A time server on loopback that answers each request as the test says (or not at all).</summary>
internal sealed class NtpTestServer : IDisposable
{
    private static readonly DateTime Era0 = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private readonly UdpClient _udp = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly Func<byte[], byte[]?> _reply;
    private readonly CancellationTokenSource _stop = new();

    /// <summary>Starts a server that sends back what <paramref name="reply"/> makes of each request (null: silence).</summary>
    public NtpTestServer(Func<byte[], byte[]?> reply)
    {
        _reply = reply;
        _ = Task.Run(ServeAsync);
    }

    /// <summary>Set to make the server hold its replies until it is set free.</summary>
    public ManualResetEventSlim Released { get; } = new(initialState: true);

    /// <summary>Number of replies sent.</summary>
    public int Sent => Volatile.Read(ref _sent);

    private int _sent;

    /// <summary>The entry of the server list that reaches this server.</summary>
    public string Entry => $"127.0.0.1:{((IPEndPoint)_udp.Client.LocalEndPoint!).Port}";

    /// <summary>A proper reply to <paramref name="request"/> carrying <paramref name="utc"/>, with the header and stratum given.</summary>
    public static byte[] Reply(byte[] request, DateTime utc, byte header = 0x24, byte stratum = 2)
    {
        var reply = new byte[48];
        reply[0] = header;
        reply[1] = stratum;
        request.AsSpan(40, 8).CopyTo(reply.AsSpan(24));
        var ticks = (utc - Era0).Ticks;
        var seconds = (ulong)(ticks / TimeSpan.TicksPerSecond);
        var fraction = (ulong)(ticks % TimeSpan.TicksPerSecond) * (1ul << 32) / TimeSpan.TicksPerSecond;
        BinaryPrimitives.WriteUInt32BigEndian(reply.AsSpan(40), (uint)seconds);
        BinaryPrimitives.WriteUInt32BigEndian(reply.AsSpan(44), (uint)fraction);
        return reply;
    }

    private async Task ServeAsync()
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var request = await _udp.ReceiveAsync(_stop.Token);
                if (_reply(request.Buffer) is not { } reply) continue;
                Released.Wait(_stop.Token);
                await _udp.SendAsync(reply, request.RemoteEndPoint, _stop.Token);
                Interlocked.Increment(ref _sent);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
        {
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _udp.Dispose();
    }
}
