/*
 * Works out from fragmented MP4 bytes when a fragment's first picture is shown and how many
 * pictures it holds. ReadPictures finds the video track in the header, uses its id to choose the
 * fragment's matching parts, and turns their ticks into seconds. The box lookups hand out slices
 * without the 8-byte head, so field offsets count from the version byte.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using Box = System.ReadOnlyMemory<byte>;

namespace Vantara.Platform.Media.Hls;

/// <summary>Looks into the boxes of fragmented MP4. A box or field that is missing reads as empty or zero.</summary>
internal static class FragmentedMp4
{
    private const int BoxHeadBytes = 8;
    private const double LatestOriginSeconds = 1e10;

    public static bool IsHeader(byte[] bytes) => !Find(bytes, "moov").IsEmpty;

    public static bool IsFragment(byte[] bytes) => !Find(bytes, "moof").IsEmpty && !Find(bytes, "mdat").IsEmpty;

    /// <summary>When the fragment's first picture is shown (rarely at zero: reordering delays it), and how many it has.</summary>
    public static (TimeSpan First, double Count) ReadPictures(byte[] header, byte[] fragment)
    {
        var track = All(Find(header, "moov"), "trak")
            .FirstOrDefault(trak => Find(trak, "mdia", "hdlr").Span.IndexOf("vide"u8) >= 0);
        var id = FieldAfterDates(Find(track, "tkhd"));
        var ticksPerSecond = FieldAfterDates(Find(track, "mdia", "mdhd"));
        var parts = All(fragment, "moof").SelectMany(moof => All(moof, "traf")).Where(traf => Int(Find(traf, "tfhd"), 4) == id);
        var part = parts.FirstOrDefault();
        var count = parts.SelectMany(traf => All(traf, "trun")).Sum(run => (double)Int(run, 4));

        // At 90000 ticks a second, a decode time of 180000, a delay of 6000 and 6000 skipped ticks
        // give 2 seconds.
        var ticks = (double)TimeField(Find(part, "tfdt"), 4) + FirstShowingDelay(Find(part, "trun")) - SkippedTicks(track);
        var seconds = ticks / ticksPerSecond + LeadIn(header, track);
        // A zero time scale gives NaN or infinity, which fails this test and reads as zero; the
        // upper bound also keeps FromSeconds from overflowing.
        return (TimeSpan.FromSeconds(seconds is > 0 and < LatestOriginSeconds ? seconds : 0), count);
    }

    // The run's flags say which fields stand before the first sample's delay.
    private static int FirstShowingDelay(Box run)
    {
        const uint HasDelays = 0x800, FieldsBefore = 0x705;
        var flags = (uint)Int(run, 0);
        // Flags 0xB05 keep four bits under 0x705, so the delay lies at 8 + 4 * 4 = 24.
        return (flags & HasDelays) == 0 ? 0 : Int(run, 8 + 4 * BitOperations.PopCount(flags & FieldsBefore));
    }

    private static long SkippedTicks(Box track) => Edits(track).FirstOrDefault(edit => edit.Start >= 0).Start;

    // An edit that starts at -1 is a wait, measured on the whole film's clock.
    private static double LeadIn(byte[] header, Box track) =>
        Edits(track).TakeWhile(edit => edit.Start < 0).Sum(edit => (double)edit.Duration)
        / Math.Max(1, FieldAfterDates(Find(header, "moov", "mvhd")));

    private static IEnumerable<(long Duration, long Start)> Edits(Box track)
    {
        var list = Find(track, "edts", "elst");
        var width = IsWide(list) ? 8 : 4;
        // An entry takes 12 or 20 bytes: duration, start, and 4 more that are skipped.
        for (var offset = 8; offset < list.Length; offset += 2 * width + 4)
            yield return (TimeField(list, offset), TimeField(list, offset + width));
    }

    private static bool IsWide(Box box) => box.Span is [1, ..];

    /// <summary>
    /// Version and flags take 4 bytes and the two dates 4 or 8 each, hence 12 or 20.
    /// </summary>
    private static int FieldAfterDates(Box box) => Int(box, IsWide(box) ? 20 : 12);

    /// <summary>
    /// The low half is cast unsigned, lest its sign overwrite the high half; a narrow -1 stays -1,
    /// which marks a wait in Edits.
    /// </summary>
    private static long TimeField(Box box, int offset) =>
        IsWide(box) ? (long)Int(box, offset) << 32 | (uint)Int(box, offset + 4) : Int(box, offset);

    private static int Int(Box box, int offset) =>
        box.Length >= offset + 4 ? BinaryPrimitives.ReadInt32BigEndian(box.Span[offset..]) : 0;

    private static Box Find(Box parent, params string[] path) =>
        path.Aggregate(parent, (box, type) => All(box, type).FirstOrDefault());

    private static IEnumerable<Box> All(Box parent, string type)
    {
        // A size under 8 or past the parent's end stops the walk, so each step moves forward.
        while (Int(parent, 0) is >= BoxHeadBytes and var size && size <= parent.Length)
        {
            if (Encoding.ASCII.GetString(parent.Span[4..BoxHeadBytes]) == type)
                yield return parent[BoxHeadBytes..size];
            parent = parent[size..];
        }
    }
}
