/*
 * Walks through ID3 tags that lie back to back and turns each TXXX frame into a cue, with all cues
 * of one call given the same time. ReadUserTexts finds the bounds of a tag and steps over its
 * extended header, then ReadFrames goes through the frames inside. Each size is checked against
 * the bytes that remain before it is used for slicing, so damage ends the reading instead of
 * throwing.
 */
using System.Buffers.Binary;
using System.Text;

namespace Vantara.Platform.Media.Hls;

/// <summary>
/// Reads the user-defined text frames of ID3 tags, versions 2.3 and 2.4. A damaged tag gives those before the damage.
/// </summary>
internal static class Id3
{
    private const int HeadBytes = 10;

    public static List<Cue> ReadUserTexts(ReadOnlySpan<byte> tags, TimeSpan time)
    {
        var cues = new List<Cue>();
        while (tags.Length >= HeadBytes && tags.StartsWith("ID3"u8))
        {
            // The stored size leaves out the ten bytes of the head. A tag that claims more than
            // there is gets cut at the end of the data.
            var end = Math.Min(tags.Length, HeadBytes + SevenBitNumber(tags[6..]));
            var (version, hasExtendedHead) = (tags[3], (tags[5] & 0x40) != 0);
            var frames = tags[HeadBytes..end];
            // Version 2.3 does not count the four size bytes of the extended header, while 2.4
            // does: a stored 6 means skipping 10 bytes in 2.3, but 6 in 2.4.
            if (hasExtendedHead && frames.Length >= 4)
                frames = frames[(int)Math.Min(frames.Length, version == 3 ? Size(frames, version) + 4 : Size(frames, version))..];
            ReadFrames(frames, version, time, cues);
            tags = tags[end..];
        }
        return cues;
    }

    private static void ReadFrames(ReadOnlySpan<byte> frames, byte version, TimeSpan time, List<Cue> cues)
    {
        // A size of zero marks the padding after the last frame. Requiring more than zero also
        // ensures that body[0], the encoding byte, exists.
        while (frames.Length > HeadBytes && Size(frames[4..], version) is > 0 and var size && size <= frames.Length - HeadBytes)
        {
            var body = frames.Slice(HeadBytes, (int)size);
            if (frames.StartsWith("TXXX"u8))
            {
                // The text is a description, a zero character and a value, and in UTF-16 each of
                // the two may carry its own byte order mark. A missing value becomes an empty
                // string.
                var texts = Decode(body[0], body[1..]).Split('\0');
                cues.Add(new Cue(time, texts[0].TrimStart('\uFEFF'), texts.ElementAtOrDefault(1)?.TrimStart('\uFEFF') ?? ""));
            }
            frames = frames[(HeadBytes + body.Length)..];
        }
    }

    private static string Decode(byte encoding, ReadOnlySpan<byte> text) => encoding switch
    {
        0 => Encoding.Latin1.GetString(text),
        1 when text is [0xFF, 0xFE, ..] => Encoding.Unicode.GetString(text),
        1 or 2 => Encoding.BigEndianUnicode.GetString(text),
        _ => Encoding.UTF8.GetString(text),
    };

    /// <summary>
    /// Version 2.3 uses all 32 bits, which may exceed an int, hence the long; the caller compares
    /// before it casts.
    /// </summary>
    private static long Size(ReadOnlySpan<byte> bytes, byte version) =>
        version == 3 ? BinaryPrimitives.ReadUInt32BigEndian(bytes) : SevenBitNumber(bytes);

    /// <summary>
    /// The top bit of each byte is unused, so 00 00 02 01 is 2 * 128 + 1 = 257.
    /// </summary>
    private static int SevenBitNumber(ReadOnlySpan<byte> bytes) =>
        (bytes[0] & 0x7F) << 21 | (bytes[1] & 0x7F) << 14 | (bytes[2] & 0x7F) << 7 | bytes[3] & 0x7F;
}
