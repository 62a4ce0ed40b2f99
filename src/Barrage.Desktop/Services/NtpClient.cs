using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using Barrage.Engine.Services;

namespace Barrage.Desktop.Services;

/// <summary>
/// Network time over UDP: one request to one server on a worker task, a socket connected to the server (so only its
/// datagrams arrive), name resolution and the exchange together within the time-out, and a reply checked before use.
/// </summary>
public sealed class NtpClient : INetworkTime
{
    /// <summary>The port asked when an entry names none.</summary>
    public const int DefaultPort = 123;

    /// <inheritdoc />
    public Task<DateTime?> AskAsync(string server, TimeSpan timeout) => Task.Run(() => ExchangeAsync(server, timeout));

    /// <summary>Splits "host" or "host:port" (IPv4 or a name); false for anything else.</summary>
    public static bool TryParseServer(string entry, out string host, out int port)
    {
        host = entry.Trim();
        port = DefaultPort;
        var colon = host.IndexOf(':');
        if (colon >= 0)
        {
            if (host.IndexOf(':', colon + 1) >= 0) return false;
            if (!int.TryParse(host.AsSpan(colon + 1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out port)
                || port is < 1 or > 65535) return false;
            host = host[..colon];
        }

        return host.Length > 0 && Uri.CheckHostName(host) is UriHostNameType.Dns or UriHostNameType.IPv4;
    }

    private static async Task<DateTime?> ExchangeAsync(string server, TimeSpan timeout)
    {
        if (!TryParseServer(server, out var host, out var port)) return null;
        using var deadline = new CancellationTokenSource(timeout);
        try
        {
            // Resolution may not honour the token everywhere; the wait for it does.
            var addresses = await Dns.GetHostAddressesAsync(host, AddressFamily.InterNetwork, deadline.Token)
                .WaitAsync(deadline.Token).ConfigureAwait(false);
            if (addresses.Length == 0) return null;

            using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            await socket.ConnectAsync(new IPEndPoint(addresses[0], port), deadline.Token).ConfigureAwait(false);
            var sent = Nonce();
            await socket.SendAsync(NtpPacket.Request(sent), SocketFlags.None, deadline.Token).ConfigureAwait(false);
            // One byte more than a reply may have, so a longer datagram shows as such.
            var buffer = new byte[NtpPacket.Size + 1];
            var received = await socket.ReceiveAsync(buffer, SocketFlags.None, deadline.Token).ConfigureAwait(false);
            return NtpPacket.Read(buffer.AsSpan(0, received), sent);
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ArgumentException)
        {
            return null;
        }
    }

    // An unguessable, nonzero transmit stamp: a reply must echo it, so a forged or stale datagram cannot pass.
    private static ulong Nonce()
    {
        Span<byte> bytes = stackalloc byte[8];
        ulong value;
        do
        {
            RandomNumberGenerator.Fill(bytes);
            value = BitConverter.ToUInt64(bytes);
        } while (value == 0);

        return value;
    }
}
