using System.Text;

namespace Kestrel.Testing.Media;

/// <summary>Writes the few MPEG-TS packets that timed ID3 needs.</summary>
public static class TransportPackets
{
    public const int PacketBytes = 188;
    public const byte PictureKind = 0xE0, CueKind = 0xBD;

    private const int PayloadBytes = 184;

    /// <summary>An ID3 tag with one TXXX frame, whose body starts with the code of its encoding.</summary>
    public static byte[] Tag(byte version, byte[] body)
    {
        byte[] frame = [.. "TXXX"u8, .. Size(body.Length, version == 3 ? 8 : 7), 0, 0, .. body];
        return [.. "ID3"u8, version, 0, 0, .. Size(frame.Length, 7), .. frame];

        static byte[] Size(int size, int bits) => [0, 0, (byte)(size >> bits), (byte)(size % (1 << bits))];
    }

    public static byte[] Cue(long stamp, string description, string value) =>
        Carrying(CueKind, stamp, Tag(4, [3, .. Encoding.UTF8.GetBytes($"{description}\0{value}")]));

    /// <summary>The packets of one time-stamped unit, on a channel named after its kind and padded with zeros.</summary>
    public static byte[] Carrying(byte kind, long stamp, byte[] payload)
    {
        var length = payload.Length + 8;
        byte[] unit =
        [
            0, 0, 1, kind, (byte)(length >> 8), (byte)length, 0x84, 0x80, 5,
            (byte)(0x21 | stamp >> 29), (byte)(stamp >> 22), (byte)(stamp >> 14 | 1), (byte)(stamp >> 7), (byte)(stamp << 1 | 1),
            .. payload,
        ];
        return [.. unit.Chunk(PayloadBytes).SelectMany<byte[], byte>((part, index) =>
            [0x47, index == 0 ? (byte)0x40 : (byte)0, kind, 0x10, .. part, .. new byte[PayloadBytes - part.Length]])];
    }

    /// <summary>Adds the cues' channel to a packet that holds ffmpeg's programme table, and passes any other through.</summary>
    public static byte[] DeclaringCues(byte[] packet)
    {
        if (packet is not [0x47, 0x50, 0x00, ..])
            return packet;
        byte[] entry = [0x15, 0xE0, CueKind, 0xF0, 15, 0x26, 13, 0xFF, 0xFF, .. "ID3 "u8, 0xFF, .. "ID3 "u8, 0, 0x0F];
        byte[] table = [.. packet[5..(packet[7] + 4)], .. entry];
        table[2] += (byte)entry.Length;
        var check = uint.MaxValue;
        foreach (var value in table)
        {
            check ^= (uint)value << 24;
            for (var bit = 0; bit < 8; bit++)
                check = check << 1 ^ (check >> 31) * 0x04C11DB7;
        }
        byte[] start = [.. packet[..5], .. table, (byte)(check >> 24), (byte)(check >> 16), (byte)(check >> 8), (byte)check];
        return [.. start, .. packet[start.Length..]];
    }
}
