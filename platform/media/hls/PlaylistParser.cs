/*
 * Turns the text of a playlist into a MasterPlaylist or a MediaPlaylist in one pass over its
 * lines. Tags only store state, and the address line that follows uses it up to make a variant or
 * a segment. Duration, range and variant attributes apply to one address, whereas key, vector and
 * header last beyond it, so the order of lines matters. After the last line, Master or Media
 * builds the result from what was gathered.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Vantara.Platform.Media.Relay;

namespace Vantara.Platform.Media.Hls;

/// <summary>
/// Reads an HLS playlist. Tags it does not know are skipped; anything unusable is a <see cref="StreamException"/>.
/// </summary>
internal sealed partial class PlaylistParser
{
    private const double LongestSegmentSeconds = 24 * 3600;

    private readonly Uri _address;
    private readonly List<(Uri Address, Dictionary<string, string> Attributes)> _variants = [];
    private readonly List<Dictionary<string, string>> _renditions = [];
    private readonly List<Segment> _segments = [];
    private Dictionary<string, string>? _nextVariant;
    private TimeSpan? _nextDuration;
    private string? _nextRange;
    /// <summary>
    /// The number of the next segment, counted up with each one. It also serves as the vector when
    /// the playlist gives none.
    /// </summary>
    private long _sequence;
    private Uri? _key;
    /// <summary>
    /// Null means that each segment's own sequence number is its vector.
    /// </summary>
    private UInt128? _vector;
    private Piece? _header;
    private bool _hasEnd;
    private bool _promisesEnd;

    private PlaylistParser(Uri address) => _address = address;

    public static Playlist Parse(byte[] bytes, Uri address)
    {
        var lines = Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF')
            .Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        Require(lines is ["#EXTM3U", ..]);

        var parser = new PlaylistParser(address);
        foreach (var line in lines)
        {
            // Only the first colon splits a tag, so colons in the value, as in a quoted address,
            // are left alone.
            if (line.StartsWith('#'))
                parser.ReadTag(line.Split(':', 2));
            else
                parser.ReadAddress(line);
        }
        // One variant is enough to make it a master playlist; segments read along with it are
        // dropped.
        return parser._variants.Count > 0 ? parser.Master() : parser.Media();
    }

    private void ReadTag(string[] tag)
    {
        var value = tag.ElementAtOrDefault(1) ?? "";
        switch (tag[0])
        {
            case "#EXT-X-STREAM-INF": _nextVariant = Attributes(value); break;
            case "#EXT-X-MEDIA": _renditions.Add(Attributes(value)); break;
            case "#EXTINF": _nextDuration = Seconds(value.Split(',')[0]); break;
            case "#EXT-X-BYTERANGE": _nextRange = value; break;
            case "#EXT-X-MEDIA-SEQUENCE": _sequence = Number(value); break;
            case "#EXT-X-KEY": ReadKey(Attributes(value)); break;
            case "#EXT-X-MAP": ReadHeader(Attributes(value)); break;
            case "#EXT-X-PLAYLIST-TYPE": _promisesEnd = value == "VOD"; break;
            case "#EXT-X-ENDLIST": _hasEnd = true; break;
        }
    }

    private void ReadAddress(string line)
    {
        var address = StreamAddress.Resolve(_address, line);
        if (_nextVariant is not null)
        {
            _variants.Add((address, _nextVariant));
        }
        else
        {
            // An address that follows neither a variant tag nor a duration is damage. Piece must
            // run before the sequence number moves on, because it may use that number as the
            // vector.
            _segments.Add(new Segment(_sequence, Piece(address, _nextRange), _nextDuration ?? throw StreamException.Damaged()));
            _sequence++;
        }
        (_nextVariant, _nextDuration, _nextRange) = (null, null, null);
    }

    private void ReadKey(Dictionary<string, string> attributes)
    {
        // The same key may be offered in further formats for other systems. Such a tag is passed
        // over and leaves the current key in force.
        if (attributes.GetValueOrDefault("KEYFORMAT", "identity") != "identity")
            return;
        var method = attributes.GetValueOrDefault("METHOD");
        // Another method, or none stated, fails the whole playlist, since its segments could not
        // be decrypted.
        Require(method is "NONE" or "AES-128");
        _key = method == "NONE" ? null : AddressIn(attributes);
        _vector = attributes.TryGetValue("IV", out var text) ? Hexadecimal(text) : null;
    }

    /// <summary>
    /// The first map counts for the whole playlist and later ones are not even read. It takes the
    /// key in force at its own line.
    /// </summary>
    private void ReadHeader(Dictionary<string, string> attributes) =>
        _header ??= Piece(AddressIn(attributes), attributes.GetValueOrDefault("BYTERANGE"));

    /// <summary>
    /// Without a stated vector, segment 7 is decrypted with the vector 7.
    /// </summary>
    private Piece Piece(Uri address, string? range) =>
        new(range is null ? new Resource(address) : Ranged(address, range.Split('@')),
            _key is null ? null : new Encryption(_key, _vector ?? (UInt128)_sequence));

    // A range without an offset starts where the one before it ended.
    private Resource Ranged(Uri address, string[] range)
    {
        var previous = _segments.LastOrDefault()?.Piece.Resource;
        var length = Number(range[0]);
        Require(length > 0);
        // A range is "length@offset". After "500@1000", a plain "300" starts at 1500; with no
        // segment before it, it starts at 0.
        return new Resource(address, range.Length > 1 ? Number(range[1]) : previous?.Offset + previous?.Length ?? 0, length);
    }

    private MasterPlaylist Master()
    {
        // Variants with sound alone are left out, or Choose could settle on one when the network
        // is slow. If there is nothing else, as with a radio stream, all are kept.
        var withPictures = _variants.FindAll(variant => !IsSoundOnly(variant.Attributes.GetValueOrDefault("CODECS", "")));
        return new([.. (withPictures.Count > 0 ? withPictures : _variants).Select(variant => new Variant(
            variant.Address,
            Number(variant.Attributes.GetValueOrDefault("BANDWIDTH", "0")),
            AudioOf(variant.Attributes.GetValueOrDefault("AUDIO"))))]);
    }

    /// <summary>
    /// "mp4a.40.2" is sound only, while "avc1.64001f,mp4a.40.2" is not. A missing CODECS splits
    /// into one empty name that matches nothing, so such a variant counts as having pictures.
    /// </summary>
    private static bool IsSoundOnly(string codecs) =>
        codecs.Split(',', StringSplitOptions.TrimEntries).All(codec => codec.Split('.')[0] is "mp4a" or "ac-3" or "ec-3");

    private Uri? AudioOf(string? group)
    {
        // A variant that names no group has a null here, which equals no rendition's group. The
        // sort is stable, so among equals the one listed first wins.
        var rendition = _renditions
            .Where(media => media.GetValueOrDefault("TYPE") == "AUDIO" && media.GetValueOrDefault("GROUP-ID", "") == group)
            .OrderByDescending(media => media.GetValueOrDefault("DEFAULT") == "YES")
            .FirstOrDefault();
        // A rendition without an address has its sound inside the variant's own segments, so there
        // is nothing separate to open.
        return rendition?.ContainsKey("URI") == true ? AddressIn(rendition) : null;
    }

    private MediaPlaylist Media()
    {
        // A playlist that promises an end and has none was cut short.
        Require(_segments.Count > 0 && (_hasEnd || !_promisesEnd));
        return new MediaPlaylist(_segments, _header, _hasEnd);
    }

    private Uri AddressIn(Dictionary<string, string> attributes) =>
        StreamAddress.Resolve(_address, attributes.GetValueOrDefault("URI") ?? throw StreamException.Damaged());

    private static Dictionary<string, string> Attributes(string list)
    {
        var attributes = new Dictionary<string, string>();
        foreach (Match match in Attribute().Matches(list))
            attributes[match.Groups["name"].Value] = match.Groups["value"].Value;
        return attributes;
    }

    private static long Number(string text)
    {
        // NumberStyles.None admits digits alone, so signs, spaces and separators fail. The upper
        // limit leaves room to add an offset and a length below it without overflowing a long.
        Require(long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number < 1L << 60);
        return number;
    }

    private static TimeSpan Seconds(string text)
    {
        // The range check also turns away NaN and infinity, which the parser of doubles accepts
        // and TimeSpan.FromSeconds does not.
        Require(double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
                && seconds is >= 0 and <= LongestSegmentSeconds);
        return TimeSpan.FromSeconds(seconds);
    }

    private static UInt128 Hexadecimal(string text)
    {
        Require(text.StartsWith("0x", StringComparison.OrdinalIgnoreCase));
        // The prefix is cut off because HexNumber does not accept it: "0x1F" is read as "1F" and
        // gives 31. More than 128 bits fail to parse.
        Require(UInt128.TryParse(text.AsSpan(2), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var number));
        return number;
    }

    private static void Require(bool condition)
    {
        if (!condition)
            throw StreamException.Damaged();
    }

    /// <summary>
    /// The quoted form is tried first, so a comma inside quotes stays in the value: CODECS="a,b" is
    /// one attribute. An unquoted value ends at the next comma.
    /// </summary>
    [GeneratedRegex("""(?<name>[A-Z0-9-]{1,40})=(?:"(?<value>[^"]*)"|(?<value>[^,]*))""")]
    private static partial Regex Attribute();
}
