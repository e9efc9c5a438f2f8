using System.Globalization;
using System.Text.RegularExpressions;

namespace Assets.Modules.Data.Scripts;

/// <summary>Reads WebVTT captions. A cue that cannot be read is skipped; markup in a cue's text is left as it stands.</summary>
public static partial class KestrelBetaWebvttParser
{
    private const string WEBVTT_TITLE = "WEBVTT";
    private const string TIMELINE_SEP = "-->";

    /// <summary>Always yields a model; one without cues when the text is not WebVTT.</summary>
    public static void ParseWebvttContent(string content, out KestrelBetaClosedCaptioningDataModel model)
    {
        model = new KestrelBetaClosedCaptioningDataModel();
        using var reader = new StringReader(content);
        var firstLine = reader.ReadLine() ?? "";
        if (!IsWebvttHeaderLine(firstLine))
        {
            Debug.Log($"not standard vtt file, stop parsing read_str{firstLine}");
            return;
        }

        // The lines that follow the title directly are the file's header.
        ReadBlock(reader);
        while (reader.Peek() >= 0)
            model.addElement(ParseCue(ReadBlock(reader)));
        model.resort();
    }

    public static bool IsWebvttHeaderLine(string firstline) =>
        firstline.TrimStart('\uFEFF').Split(' ', '\t')[0].Equals(WEBVTT_TITLE, StringComparison.OrdinalIgnoreCase);

    /// <summary>Reads a timing line, without the cue settings after its end time. A time that cannot be read is -1.</summary>
    public static bool parseTimeStampLine(string line, out long start, out long end)
    {
        (start, end) = line.Split(TIMELINE_SEP, StringSplitOptions.TrimEntries) is [var from, var to]
            ? (parseTimestampMS(from), parseTimestampMS(to.Split(' ', '\t')[0]))
            : (-1, -1);
        return start >= 0;
    }

    /// <summary>The milliseconds of [hours:]minutes:seconds[.milliseconds], or -1.</summary>
    public static long parseTimestampMS(string text)
    {
        var match = Timestamp().Match(text);
        if (match.Success)
            return ((Number("h") * 60 + Number("m")) * 60 + Number("s")) * 1000 + Number("ms");
        Debug.Log($"not standard timestamp line: {text}");
        return -1;

        long Number(string name) =>
            match.Groups[name] is { Success: true } part ? long.Parse(part.Value, CultureInfo.InvariantCulture) : 0;
    }

    private static List<string> ReadBlock(StringReader reader)
    {
        List<string> lines = [];
        while (reader.ReadLine() is { } line && !string.IsNullOrWhiteSpace(line))
            lines.Add(line);
        return lines;
    }

    // What stands before the timing line is an identifier; a block without one is a comment, a style or a region.
    private static KestrelBetaClosedCaptionElement? ParseCue(List<string> block)
    {
        for (var i = 0; i < block.Count - 1; i++)
        {
            if (!parseTimeStampLine(block[i], out var start, out var end))
                continue;
            return end < 0 ? null : new() { startTime = start, endTime = end, subtitle = string.Join('\n', block[(i + 1)..]) };
        }
        return null;
    }

    [GeneratedRegex(@"^\s*(?:(?<h>[0-9]{1,9}):)?(?<m>[0-9]{1,9}):(?<s>[0-9]{1,9})(?:\.(?<ms>[0-9]{1,9}))?\s*$")]
    private static partial Regex Timestamp();
}
