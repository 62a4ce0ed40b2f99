using System.Buffers.Binary;

namespace Barrage.Desktop.Services;

/// <summary>The client side of one time exchange: the 48-byte request and the checks a reply must pass.</summary>
public static class NtpPacket
{
    /// <summary>Size of a request and of the only replies taken.</summary>
    public const int Size = 48;

    // Byte 0 of a request: leap indicator 0, version 3, mode 3 (client).
    private const byte ClientHeader = 0x1B;
    private const int ServerMode = 4;
    private const int Unsynchronised = 3;
    private const int OriginOffset = 24;
    private const int TransmitOffset = 40;

    private static readonly DateTime Era0 = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>A request whose transmit timestamp is <paramref name="transmit"/>; a valid reply echoes it as its origin.</summary>
    public static byte[] Request(ulong transmit)
    {
        var request = new byte[Size];
        request[0] = ClientHeader;
        BinaryPrimitives.WriteUInt64BigEndian(request.AsSpan(TransmitOffset), transmit);
        return request;
    }

    /// <summary>
    /// The server's universal transmit time from <paramref name="reply"/>, or null unless it is exactly 48 bytes from
    /// a synchronised server (mode 4, leap indicator not 3, stratum 1 to 15) that echoes <paramref name="sent"/> as
    /// the origin and carries a nonzero transmit timestamp.
    /// </summary>
    public static DateTime? Read(ReadOnlySpan<byte> reply, ulong sent)
    {
        if (reply.Length != Size) return null;
        if ((reply[0] & 0x7) != ServerMode || reply[0] >> 6 == Unsynchronised) return null;
        if (reply[1] is < 1 or > 15) return null;
        if (BinaryPrimitives.ReadUInt64BigEndian(reply[OriginOffset..]) != sent) return null;
        var seconds = BinaryPrimitives.ReadUInt32BigEndian(reply[TransmitOffset..]);
        var fraction = BinaryPrimitives.ReadUInt32BigEndian(reply[(TransmitOffset + 4)..]);
        if (seconds == 0 && fraction == 0) return null;
        return TimeOf(seconds, fraction);
    }

    /// <summary>
    /// The universal time of an NTP timestamp. The seconds wrap in 2036: a count with its top bit clear is taken as
    /// the next era, so the readings run on past the wrap until 2104.
    /// </summary>
    public static DateTime TimeOf(uint seconds, uint fraction)
    {
        var whole = (seconds & 0x8000_0000u) != 0 ? seconds : seconds + (1ul << 32);
        var milliseconds = whole * 1000 + ((fraction * 1000ul) >> 32);
        return Era0.AddMilliseconds(milliseconds);
    }
}
