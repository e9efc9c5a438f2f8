namespace Assets.Modules.Data.Scripts;

/// <summary>
/// Reads WebVTT captions as web players do: a cue that cannot be read is skipped, and markup in a cue's text is left as it
/// stands.
/// </summary>
public static class KestrelBetaWebvttParser
{
    private const string WEBVTT_TITLE = "WEBVTT";
    private const string TIMELINE_SEP = "-->";

    /// <summary>Always yields a model; one without cues when the text is not WebVTT.</summary>
    public static void ParseWebvttContent(string content, out KestrelBetaClosedCaptioningDataModel model)
    {
        model = new KestrelBetaClosedCaptioningDataModel();
        var lines = content.TrimStart('\uFEFF').Replace('\0', '\uFFFD').Replace("\r\n", "\n").Replace('\r', '\n').Split('\n');
        if (!IsWebvttHeaderLine(lines[0]))
        {
            Debug.Log($"not standard vtt file, stop parsing read_str{lines[0]}");
            return;
        }

        var at = 1;
        ReadBlock(lines, ref at, inHeader: true);
        while (at < lines.Length)
        {
            if (lines[at].Length == 0)
                at++;
            else
                model.addElement(ReadBlock(lines, ref at, inHeader: false));
        }
        model.resort();
    }

    public static bool IsWebvttHeaderLine(string firstline) =>
        firstline.TrimStart('\uFEFF').Split(' ', '\t')[0].Equals(WEBVTT_TITLE, StringComparison.OrdinalIgnoreCase);

    /// <summary>Reads a timing line, passing over the cue settings after its end time. A time that cannot be read is -1.</summary>
    public static bool parseTimeStampLine(string line, out long start, out long end)
    {
        var at = SkipBlanks(line, 0);
        start = Timestamp(line, ref at);
        at = SkipBlanks(line, at);
        var arrow = start >= 0 && string.CompareOrdinal(line, at, TIMELINE_SEP, 0, TIMELINE_SEP.Length) == 0;
        at = SkipBlanks(line, at + TIMELINE_SEP.Length);
        end = arrow ? Timestamp(line, ref at) : -1;
        return start >= 0 && end >= 0;
    }

    /// <summary>The milliseconds of [hours:]mm:ss.ttt, or -1.</summary>
    public static long parseTimestampMS(string text)
    {
        var trimmed = text.Trim();
        var at = 0;
        var ms = Timestamp(trimmed, ref at);
        if (ms >= 0 && at == trimmed.Length)
            return ms;
        Debug.Log($"not standard timestamp line: {text}");
        return -1;
    }

    // A block is a cue, a comment, a style or a region. It ends at an empty line, or before a line holding an arrow
    // where that cannot be its own timing line: the web's rule, so that a missing blank line loses no cue.
    private static KestrelBetaClosedCaptionElement? ReadBlock(string[] lines, ref int at, bool inHeader)
    {
        KestrelBetaClosedCaptionElement? cue = null;
        var seenArrow = false;
        List<string> text = [];
        for (var count = 1; at < lines.Length && lines[at].Length > 0; count++, at++)
        {
            var line = lines[at];
            if (!line.Contains(TIMELINE_SEP, StringComparison.Ordinal))
            {
                text.Add(line);
                continue;
            }
            if (inHeader || count > 2 || seenArrow)
                break;
            seenArrow = true;
            cue = parseTimeStampLine(line, out var start, out var end) ? new() { startTime = start, endTime = end } : null;
            // What stood before the timing line was the cue's identifier.
            text.Clear();
        }
        if (cue is null || text.Count == 0)
            return null;
        cue.subtitle = string.Join('\n', text);
        return cue;
    }

    private static int SkipBlanks(string line, int at)
    {
        while (at < line.Length && line[at] is ' ' or '\t' or '\f')
            at++;
        return at;
    }

    // Minutes and seconds have two digits and stay below 60, milliseconds have three; hours have any number, and a
    // first field that is not two digits below 60 is hours.
    private static long Timestamp(string line, ref int at)
    {
        var first = Digits(line, ref at, out var length);
        var hasHours = length != 2 || first > 59;
        if (length == 0 || !Skip(line, ref at, ':'))
            return -1;
        var second = Digits(line, ref at, out length);
        if (length != 2)
            return -1;
        long hours = 0, minutes = first, seconds = second;
        if (hasHours || at < line.Length && line[at] == ':')
        {
            if (!Skip(line, ref at, ':'))
                return -1;
            (hours, minutes, seconds) = (first, second, Digits(line, ref at, out length));
            if (length != 2)
                return -1;
        }
        if (!Skip(line, ref at, '.'))
            return -1;
        var milliseconds = Digits(line, ref at, out length);
        if (length != 3 || minutes > 59 || seconds > 59 || hours > long.MaxValue / 3_600_000 - 1)
            return -1;
        return ((hours * 60 + minutes) * 60 + seconds) * 1000 + milliseconds;
    }

    // The value of the digits at the position; long.MaxValue when they overflow.
    private static long Digits(string line, ref int at, out int length)
    {
        long value = 0;
        var from = at;
        for (; at < line.Length && char.IsAsciiDigit(line[at]); at++)
            value = value > (long.MaxValue - 9) / 10 ? long.MaxValue : value * 10 + (line[at] - '0');
        length = at - from;
        return value;
    }

    private static bool Skip(string line, ref int at, char expected)
    {
        if (at >= line.Length || line[at] != expected)
            return false;
        at++;
        return true;
    }
}
