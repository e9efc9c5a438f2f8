using System.Buffers.Binary;
using System.Text;

namespace Kestrel.Demo.Filming;

/// <summary>
/// Adds a stream of timed ID3 samples to the MPEG-TS segments that ffmpeg wrote. It is done here because some versions of
/// ffmpeg damage the tags when they copy them.
/// </summary>
internal sealed class TimedMetadata(Func<float, string> sampleAt)
{
    private const int PacketSize = 188;
    private const int FramesPerSample = 5;
    private const int TicksPerFrame = 90_000 / Encoder.FrameRate;
    private const int ProgramMapPid = 0x1000, VideoPid = 0x100, MetadataPid = 0x102;

    private long? _firstTimestamp;
    private int _frame;
    private int _counter;

    /// <summary>Rewrites one segment. A stream's segments must be given in order.</summary>
    public byte[] AddTo(byte[] segment)
    {
        using var output = new MemoryStream();
        foreach (var packet in segment.Chunk(PacketSize))
        {
            var pid = BinaryPrimitives.ReadUInt16BigEndian(packet.AsSpan(1)) & 0x1FFF;
            var startsUnit = (packet[1] & 0x40) != 0;
            if (pid == ProgramMapPid) Announce(packet.AsSpan(5));
            if (pid == VideoPid && startsUnit)
            {
                _firstTimestamp ??= Timestamp(packet);
                if (_frame % FramesPerSample == 0) output.Write(Sample(_firstTimestamp.Value + (long)_frame * TicksPerFrame));
                _frame++;
            }

            output.Write(packet);
        }

        return output.ToArray();
    }

    /// <summary>Appends the metadata stream to a program map section.</summary>
    private static void Announce(Span<byte> section)
    {
        byte[] descriptor = [0x26, 13, 0xFF, 0xFF, .. "ID3 "u8, 0xFF, .. "ID3 "u8, 0, 0x0F];
        byte[] entry = [0x15, 0xE0 | MetadataPid >> 8, MetadataPid & 0xFF, 0xF0, (byte)descriptor.Length, .. descriptor];
        var checksumAt = 3 + section[2] - 4;
        entry.CopyTo(section[checksumAt..]);
        section[2] += (byte)entry.Length;
        checksumAt += entry.Length;
        BinaryPrimitives.WriteUInt32BigEndian(section[checksumAt..], Checksum(section[..checksumAt]));
    }

    private static long Timestamp(byte[] packet)
    {
        var hasAdaptationField = (packet[3] & 0x20) != 0;
        var field = packet.AsSpan(4 + (hasAdaptationField ? 1 + packet[4] : 0) + 9);
        return (field[0] & 0x0EL) << 29 | (long)(field[1] << 22 | (field[2] & 0xFE) << 14 | field[3] << 7 | field[4] >> 1);
    }

    private byte[] Sample(long time)
    {
        // A user-defined text frame in UTF-8, with the sample as its description and no value. Sizes stay below 128.
        byte[] text = [3, .. Encoding.UTF8.GetBytes(sampleAt((float)_frame / Encoder.FrameRate)), 0];
        byte[] frame = [.. "TXXX"u8, 0, 0, 0, (byte)text.Length, 0, 0, .. text];
        byte[] tag = [.. "ID3"u8, 4, 0, 0, 0, 0, 0, (byte)frame.Length, .. frame];
        byte[] stamp =
        [
            (byte)(0x21 | time >> 29 & 0x0E), (byte)(time >> 22), (byte)(time >> 14 | 1),
            (byte)(time >> 7), (byte)(time << 1 | 1),
        ];
        byte[] unit = [0, 0, 1, 0xBD, 0, (byte)(8 + tag.Length), 0x84, 0x80, 5, .. stamp, .. tag];
        var stuffing = Enumerable.Repeat((byte)0xFF, PacketSize - 6 - unit.Length).ToArray();
        byte[] header = [0x47, 0x40 | MetadataPid >> 8, MetadataPid & 0xFF, (byte)(0x30 | _counter++ & 0x0F)];
        return [.. header, (byte)(stuffing.Length + 1), 0, .. stuffing, .. unit];
    }

    private static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        var crc = uint.MaxValue;
        foreach (var value in bytes)
        {
            crc ^= (uint)value << 24;
            for (var bit = 0; bit < 8; bit++) crc = crc << 1 ^ (crc >> 31) * 0x04C11DB7;
        }

        return crc;
    }
}
