namespace Vantara.Platform.Media.Hls;

/// <summary>Finds the timed ID3 tags in an MPEG-TS segment.</summary>
internal static class TransportStream
{
    private const int PacketBytes = 188;
    private const byte SyncByte = 0x47;
    private const double ClockRate = 90_000;
    private const int StampBits = 33;
    private const int StampedHeadBytes = 14;

    /// <summary>Whether the bytes are whole packets, as far as the first and the last tell.</summary>
    public static bool IsWhole(ReadOnlySpan<byte> bytes) =>
        bytes.Length > 0 && bytes.Length % PacketBytes == 0 && bytes[0] == SyncByte && bytes[^PacketBytes] == SyncByte;

    /// <summary>
    /// The segment's cues, timed from its first picture (or sound, without pictures), and how many pictures it has.
    /// </summary>
    public static (List<Cue> Cues, int Pictures) Read(ReadOnlySpan<byte> bytes)
    {
        var pictures = 0;
        long? firstPicture = null, firstSound = null;
        var tags = new List<(long Stamp, List<byte> Bytes)>();
        var unfinished = new Dictionary<int, List<byte>>();
        for (; bytes.Length >= PacketBytes; bytes = bytes[PacketBytes..])
        {
            var payload = Payload(bytes[..PacketBytes]);
            var channel = (bytes[1] & 0x1F) << 8 | bytes[2];
            var startsUnit = (bytes[1] & 0x40) != 0;
            if (!startsUnit)
            {
                unfinished.GetValueOrDefault(channel)?.AddRange(payload);
                continue;
            }

            unfinished.Remove(channel);
            if (Stamp(payload) is not { } stamp)
                continue;
            switch (payload[3])
            {
                case >= 0xE0 and <= 0xEF: (firstPicture, pictures) = (firstPicture ?? stamp, pictures + 1); break;
                case >= 0xC0 and <= 0xDF: firstSound ??= stamp; break;
                case 0xBD or 0xFC when TagIn(payload) is { IsEmpty: false } tag:
                    tags.Add((stamp, unfinished[channel] = [.. tag]));
                    break;
            }
        }

        var origin = firstPicture ?? firstSound;
        var cues = tags.SelectMany(tag => Id3.ReadUserTexts([.. tag.Bytes], Elapsed(origin ?? tags[0].Stamp, tag.Stamp)));
        return ([.. cues], pictures);
    }

    private static ReadOnlySpan<byte> Payload(ReadOnlySpan<byte> packet)
    {
        var (hasPayload, hasAdaptation) = ((packet[3] & 0x10) != 0, (packet[3] & 0x20) != 0);
        var start = hasAdaptation ? 5 + packet[4] : 4;
        return packet[0] == SyncByte && hasPayload && start < PacketBytes ? packet[start..] : [];
    }

    private static long? Stamp(ReadOnlySpan<byte> unit)
    {
        if (unit is not [0, 0, 1, ..] || unit.Length < StampedHeadBytes || (unit[7] & 0x80) == 0)
            return null;
        return (long)(unit[9] & 0x0E) << 29 | (long)unit[10] << 22 | (long)(unit[11] & 0xFE) << 14
               | (long)unit[12] << 7 | (long)unit[13] >> 1;
    }

    // Some packagers put a few bytes of their own before the tag.
    private static ReadOnlySpan<byte> TagIn(ReadOnlySpan<byte> unit)
    {
        var body = unit[Math.Min(unit.Length, 9 + unit[8])..];
        var start = body.IndexOf("ID3"u8);
        return start is >= 0 and <= 8 ? body[start..] : [];
    }

    // Stamps wrap around, so the difference is signed at their own width.
    private static TimeSpan Elapsed(long from, long to) =>
        TimeSpan.FromSeconds(((to - from) << (64 - StampBits) >> (64 - StampBits)) / ClockRate);
}
