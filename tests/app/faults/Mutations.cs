/*
 * Turns a document into a damaged copy chosen by a seed and leaves the given array as it was. Of
 * goes by the head of the text: a JSON object mostly has values swapped, a WEBVTT file mostly gets
 * odd words, and the rest is cut short or has bytes overwritten. One Random passes through the
 * steps, so adding or reordering a draw changes what a seed yields.
 */
using System.Text;
using Newtonsoft.Json.Linq;

namespace VantaraApps.KestrelBeta.Tests;

/// <summary>Damages a document; the same seed always does the same to it.</summary>
internal static class Mutations
{
    private static readonly JToken[] _oddTexts =
    [
        "", " ", "0", "-1", "NaN", "1e400", "99999999999999999999", "|:|", "A:|:B|:", "{0}{{", "<b><size=-9><link=\"", "\0\ud83c",
        "http://", "file:///dev/zero", new string('W', 3000),
    ];

    /// <summary>
    /// In UTC the first date falls before year 1, so converting it leaves the range of DateTime.
    /// </summary>
    private static readonly JToken[] _oddDates = ["0001-01-01T00:00:00+14:00", "9999-12-31T23:59:59.9999999Z"];
    private static readonly JToken[] _oddTimes = ["10675199.02:48:05", "-00:00:05"];
    private static readonly JToken[] _oddNumbers = [0, -1, int.MaxValue, int.MinValue];
    private static readonly JToken[] _oddShapes = [new JArray(), new JObject(), true, 0.5, 1e308, long.MaxValue, "x"];
    private static readonly string[] _oddWords = ["\n", "\n\n", " --> ", "99999999999:", "-", "<", "&", "\r", "WEBVTT", "NOTE "];

    /// <summary>JSON mostly stays well formed, so that the damage gets past the parser.</summary>
    public static byte[] Of(byte[] document, int seed)
    {
        var random = new Random(seed);
        var text = Encoding.UTF8.GetString(document);
        if (text.StartsWith('{') && random.Next(8) > 0 && IsJson(text))
            return Encoding.UTF8.GetBytes(OfJson(text, random));
        if (text.StartsWith("WEBVTT") && random.Next(3) > 0)
            return Encoding.UTF8.GetBytes(WithOddWords(text, random));
        // One time in three a shorter head is kept, from 0 to Length - 1 bytes; an empty document
        // stays empty, as Next(0) gives 0.
        return random.Next(3) == 0 ? document[..random.Next(document.Length)] : WithOddBytes([.. document], random);
    }

    // A file may begin with a brace and still not be JSON: a log line, or the damage of an earlier round.
    private static bool IsJson(string text)
    {
        try
        {
            JToken.Parse(text);
            return true;
        }
        catch (JsonReaderException)
        {
            return false;
        }
    }

    private static string OfJson(string text, Random random)
    {
        // Without DateParseHandling.None the reader would turn date strings into date values, and
        // the string cases of OddValueFor would miss them.
        var root = JObject.Load(new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None });
        var share = random.GetItems([0.02, 0.1, 0.3], 1)[0];
        // Reversed, children come before their parents, so no damage is spent on a branch already
        // replaced. The list is fixed before the tree changes.
        var values = root.Descendants().Where(token => token is not JProperty).Reverse().ToList();
        // One value is sure to be picked, however low the share; in "{}" there is none, and it
        // comes back unchanged.
        var certain = random.Next(values.Count);
        foreach (var (index, value) in values.Index())
        {
            // Losing a whole branch hides the damage within it, so that happens less often.
            if (index == certain || random.NextDouble() < (value is JValue ? share : share / 4))
                value.Replace(OddValueFor(value, random, mayChangeShape: index == certain && random.Next(4) == 0));
        }
        return root.ToString(Formatting.None);
    }

    /// <summary>
    /// The order of the cases matters: JSON within a string is damaged inside first, and a case
    /// whose draw fails falls through to the next. Contains(':') also keeps date[0] from reading an
    /// empty string.
    /// </summary>
    private static JToken OddValueFor(JToken value, Random random, bool mayChangeShape) => value switch
    {
        JValue { Value: string nested } when nested.StartsWith("{\"") && IsJson(nested) => OfJson(nested, random),
        _ when mayChangeShape => OneOf(_oddShapes, random),
        JValue { Value: string date } when date.Contains(':') && char.IsDigit(date[0]) && random.Next(4) > 0 =>
            OneOf(date.Contains('T') ? _oddDates : _oddTimes, random),
        JValue { Value: string } when random.Next(4) > 0 => OneOf(_oddTexts, random),
        JValue { Value: long or double } => OneOf(_oddNumbers, random),
        JValue { Value: bool flag } => !flag,
        JArray list when random.Next(2) == 0 => new JArray(list.Concat(list).Reverse()),
        _ => JValue.CreateNull(),
    };

    /// <summary>
    /// Insertion starts at 6, the length of "WEBVTT", so the header stays whole and the damage
    /// lands behind it.
    /// </summary>
    private static string WithOddWords(string text, Random random) => Enumerable.Range(0, 12)
        .Aggregate(text, (damaged, _) => damaged.Insert(random.Next(6, damaged.Length), OneOf(_oddWords, random)));

    private static byte[] WithOddBytes(byte[] bytes, Random random)
    {
        // Half of the damage goes to the head, where a picture keeps its size.
        for (var left = random.Next(1, 9); left > 0 && bytes.Length > 0; left--)
            bytes[random.Next(left % 2 == 0 ? Math.Min(bytes.Length, 200) : bytes.Length)] = (byte)random.Next(256);
        return bytes;
    }

    private static T OneOf<T>(T[] choices, Random random) => choices[random.Next(choices.Length)];
}
