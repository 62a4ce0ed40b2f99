/*
 * Checks the NTP client against NtpTestServer on loopback: which replies it accepts, how it treats
 * silence, how server entries are parsed and how timestamps become dates. Each network test starts
 * a server with a reply function, asks it through its Entry and compares the answer with
 * ServerTime, or expects null. The last test races two servers through NetworkTimeQuery and a
 * FrameInbox, which DrainUntil empties in place of a frame loop.
 */
using Barrage.Desktop.Services;
using Barrage.Engine.Timing;
using Barrage.Game.Services;

namespace Barrage.Desktop.Tests;

public sealed class NtpClientTests
{
    /// <summary>
    /// The 250 ms make the fraction field matter: a quarter of 2^32 is 0x4000_0000, and a client
    /// that ignored it would be off by far more than the 1 ms allowed.
    /// </summary>
    private static readonly DateTime ServerTime = new(2026, 12, 22, 12, 0, 0, 250, DateTimeKind.Utc);
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(5);

    /// <summary>
    /// The header byte packs the leap indicator (2 bits), version (3) and mode (3). The default
    /// 0x24 is 0, 4, 4; 0x1C changes the version to 3 and stays valid, while 0xE4 sets the leap
    /// indicator to 3. The 1900 date gives zero seconds and zero fraction, and the blank request in
    /// the last row puts an origin in the reply that the client did not send.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]?>, bool> Replies => new()
    {
        { "a good reply", r => NtpTestServer.Reply(r, ServerTime), true },
        { "a version 3 reply", r => NtpTestServer.Reply(r, ServerTime, header: 0x1C), true },
        { "mode 3 (a client)", r => NtpTestServer.Reply(r, ServerTime, header: 0x23), false },
        { "mode 5 (broadcast)", r => NtpTestServer.Reply(r, ServerTime, header: 0x25), false },
        { "leap indicator 3 (unsynchronised)", r => NtpTestServer.Reply(r, ServerTime, header: 0xE4), false },
        { "stratum 0 (kiss of death)", r => NtpTestServer.Reply(r, ServerTime, stratum: 0), false },
        { "stratum 16", r => NtpTestServer.Reply(r, ServerTime, stratum: 16), false },
        { "a zero transmit timestamp", r => NtpTestServer.Reply(r, new DateTime(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc)), false },
        { "47 bytes", r => NtpTestServer.Reply(r, ServerTime)[..47], false },
        { "49 bytes", r => [.. NtpTestServer.Reply(r, ServerTime), 0], false },
        { "an origin that is not the request's", r => NtpTestServer.Reply(new byte[48], ServerTime), false },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public async Task Only_a_checked_reply_gives_a_time(string kind, Func<byte[], byte[]?> reply, bool valid)
    {
        using var server = new NtpTestServer(reply);
        var answer = await new NtpClient().AskAsync(server.Entry, Timeout);
        // A refused reply yields null, not an exception; kind only names the failing row.
        if (valid) Assert.Equal(ServerTime, answer!.Value, TimeSpan.FromMilliseconds(1));
        else Assert.True(answer is null, kind);
    }

    [Fact]
    public async Task A_silent_server_or_a_closed_port_gives_no_time_within_the_timeout()
    {
        using var silent = new NtpTestServer(_ => null);
        Assert.Null(await new NtpClient().AskAsync(silent.Entry, TimeSpan.FromMilliseconds(300)));

        // Entry reads the port from the live socket, so it must be taken before Dispose. The using
        // disposes the server a second time, which it tolerates.
        var closedPort = silent.Entry;
        silent.Dispose();
        Assert.Null(await new NtpClient().AskAsync(closedPort, TimeSpan.FromMilliseconds(300)));
    }

    [Fact]
    public async Task A_name_is_resolved_to_its_address()
    {
        using var server = new NtpTestServer(r => NtpTestServer.Reply(r, ServerTime));
        // Only the host changes and the port stays. The server listens on IPv4 loopback, so the
        // client has to reach that address even where localhost also has an IPv6 one.
        var entry = server.Entry.Replace("127.0.0.1", "localhost", StringComparison.Ordinal);
        Assert.Equal(ServerTime, (await new NtpClient().AskAsync(entry, Timeout))!.Value, TimeSpan.FromMilliseconds(1));
    }

    /// <summary>
    /// Without a port the entry gets 123, outer spaces are trimmed, and ports run from 1 to 65535.
    /// In the refused rows host and port are fillers that are not compared.
    /// </summary>
    [Theory]
    [InlineData("pool.example.org", true, "pool.example.org", 123)]
    [InlineData(" 127.0.0.1:12345 ", true, "127.0.0.1", 12345)]
    [InlineData("host:0", false, "", 0)]
    [InlineData("host:65536", false, "", 0)]
    [InlineData("host:12a", false, "", 0)]
    [InlineData("::1", false, "", 0)]
    [InlineData(":123", false, "", 0)]
    [InlineData("bad host", false, "", 0)]
    public void Server_entries_are_a_host_with_an_optional_port(string entry, bool valid, string host, int port)
    {
        Assert.Equal(valid, NtpClient.TryParseServer(entry, out var h, out var p));
        if (valid) Assert.Equal((host, port), (h, p));
    }

    /// <summary>
    /// The 32-bit seconds run out at 4,294,967,295. Small values belong to the next era and gain
    /// 2^32, so 1,000 becomes 4,294,968,296 s since 1900; a fraction of 0x8000_0000 is half a
    /// second.
    /// </summary>
    [Theory]
    [InlineData(3_922_000_000u, 0x8000_0000u, 3_922_000_000_500L)]
    [InlineData(0xFFFF_FFFFu, 0u, 4_294_967_295_000L)]
    [InlineData(0u, 0x8000_0000u, 4_294_967_296_500L)]
    [InlineData(1_000u, 0u, 4_294_968_296_000L)]
    public void Timestamps_run_on_past_the_2036_wrap(uint seconds, uint fraction, long millisecondsSince1900)
    {
        var expected = new DateTime(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddMilliseconds(millisecondsSince1900);
        Assert.Equal(expected, NtpPacket.TimeOf(seconds, fraction));
    }

    [Fact]
    public void The_faster_of_two_servers_wins_and_the_slower_answer_is_ignored()
    {
        using var slow = new NtpTestServer(r => NtpTestServer.Reply(r, ServerTime.AddSeconds(-500)));
        using var fast = new NtpTestServer(r => NtpTestServer.Reply(r, ServerTime));
        // Must come before the query starts, or the slow server could answer first. Its time is
        // 500 s off, so applying it would show.
        slow.Released.Reset();
        var inbox = new FrameInbox();
        var applied = new List<DateTime?>();

        var query = NetworkTimeQuery.Start(new NtpClient(), [slow.Entry, fast.Entry], Timeout, inbox, applied.Add);
        DrainUntil(inbox, () => query.Finished);
        slow.Released.Set();
        // Waits until the late reply has really been sent; otherwise the check below could pass
        // before there was anything to ignore.
        DrainUntil(inbox, () => slow.Sent == 1 && inbox.Count == 0, extraDrain: true);

        Assert.Equal(ServerTime, Assert.Single(applied)!.Value, TimeSpan.FromMilliseconds(1));
    }

    // Drains the inbox as a frame loop would until the condition holds (bounded, so a broken client fails rather than hangs).
    private static void DrainUntil(FrameInbox inbox, Func<bool> condition, bool extraDrain = false)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "timed out waiting for the time servers");
            inbox.Drain();
            Thread.Sleep(1);
        }

        // A reply that was sent may not have reached the inbox yet, so a late one gets 50 ms to
        // arrive and is then drained too.
        if (!extraDrain) return;
        Thread.Sleep(50);
        inbox.Drain();
    }
}
