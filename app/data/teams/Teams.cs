/*
 * Keeps the table from which the teams' logos, colours and names are looked up. Row turns a line's
 * RGB numbers into opaque colours and builds the crest from the same ones, so a club's colours and
 * its logo agree. A TRICODE is resolved by position through Get. Text is resolved through Find,
 * which gives null for an unknown code; the colour and name maps replace that with a default.
 * TeamLogos walks All and keys its pictures by Code, so a code that appears in two rows would make
 * it throw.
 */
using SkiaSharp;

namespace VantaraSDK.KestrelBeta;

/// <summary>One club. The primary colour is dark and the other two are light, so that they read on it.</summary>
public sealed record Team(
    TRICODE Tricode, string City, string Name, SKColor Primary, SKColor Secondary, SKColor? Tertiary, TeamCrest Crest)
{
    /// <summary>
    /// The enum member's own name, so TRICODE.HBR gives "HBR". Find compares with it and TeamLogos
    /// uses it as a key, so renaming a member changes the text that incoming data has to match.
    /// </summary>
    public string Code => Tricode.ToString();
}

/// <summary>The clubs of the league.</summary>
public static class Teams
{
    /// <summary>Every club, in the order of <see cref="TRICODE"/>.</summary>
    public static IReadOnlyList<Team> All { get; } =
    [
        Row(TRICODE.HBR, "Harbor", "Herons", 0x0F6E6B, 0xF2C14E, 0xFFFFFF, CrestShape.Shield, Emblems.Herons),
        Row(TRICODE.IRN, "Ironton", "Forge", 0x9B1B30, 0xF3DFC1, 0xFFFFFF, CrestShape.Hexagon, Emblems.Forge),
        Row(TRICODE.SUM, "Summit", "Moose", 0x3B2C8F, 0x8FD3FF, 0xFFFFFF, CrestShape.Peak, Emblems.Moose),
        Row(TRICODE.MES, "Mesa", "Coyotes", 0xB9500F, 0xFFD98A, 0xFFF6E8, CrestShape.Roundel, Emblems.Coyotes),
        Row(TRICODE.ALD, "Alder Bay", "Keepers", 0x16467A, 0xFFD166, 0xFFFFFF, CrestShape.Arch, Emblems.Keepers),
        Row(TRICODE.AMB, "Amberfield", "Sheaves", 0x6B4513, 0xF7C948, 0xFFF4D6, CrestShape.Roundel, Emblems.Sheaves),
        Row(TRICODE.ASH, "Ashgrove", "Embers", 0x3A3340, 0xFF8A3D, 0xFFE9C7, CrestShape.Shield, Emblems.Embers),
        Row(TRICODE.BRK, "Brackwater", "Anchors", 0x123F55, 0x6FE0CF, 0xFFFFFF, CrestShape.Roundel, Emblems.Anchors),
        Row(TRICODE.BRI, "Briarwood", "Foxes", 0x24522F, 0xFF9A45, 0xFFFFFF, CrestShape.Peak, Emblems.Foxes),
        Row(TRICODE.CDA, "Caldera", "Eruption", 0x6E1B1B, 0xFFA62B, 0xFFEBD6, CrestShape.Hexagon, Emblems.Eruption),
        Row(TRICODE.CED, "Cedar Gap", "Pines", 0x174D3B, 0xA9E08A, 0xF4FFF0, CrestShape.Arch, Emblems.Pines),
        Row(TRICODE.CLM, "Clovermead", "Honeybees", 0x3F5A1C, 0xFFD23F, 0xFFFFFF, CrestShape.Hexagon, Emblems.Honeybees),
        Row(TRICODE.COR, "Coral Key", "Mantas", 0x0A6A94, 0xFFA08C, 0xFFFFFF, CrestShape.Roundel, Emblems.Mantas),
        Row(TRICODE.CRW, "Crownhill", "Regents", 0x5A1F73, 0xF5C85B, 0xFFFFFF, CrestShape.Shield, Emblems.Regents),
        Row(TRICODE.DRY, "Drywell", "Saguaros", 0x8A3B2A, 0xB7E07E, 0xFFE7B8, CrestShape.Arch, Emblems.Saguaros),
        Row(TRICODE.DSK, "Duskvale", "Owls", 0x2E2A5C, 0xFFB85C, 0xF2EEFF, CrestShape.Peak, Emblems.Owls),
        Row(TRICODE.EAS, "Eastmarch", "Sentries", 0x44506A, 0xFF8F7A, 0xFFFFFF, CrestShape.Shield, Emblems.Sentries),
        Row(TRICODE.FRO, "Frostholm", "Flurry", 0x1F5FB0, 0xBFEAFF, 0xFFFFFF, CrestShape.Hexagon, Emblems.Flurry),
        Row(TRICODE.GAL, "Galeport", "Schooners", 0x1B3668, 0x7FD4F5, 0xFFFFFF, CrestShape.Roundel, Emblems.Schooners),
        Row(TRICODE.GLM, "Glimmer Lake", "Pike", 0x11605A, 0xC8F169, 0xF0FFFA, CrestShape.Hexagon, Emblems.Pike),
        Row(TRICODE.GRF, "Granite Falls", "Masons", 0x4A4F57, 0xFFC247, 0xFFFFFF, CrestShape.Peak, Emblems.Masons),
        Row(TRICODE.HOL, "Hollowmere", "Moths", 0x4B2A5E, 0xA8F0C6, 0xFFF8E7, CrestShape.Roundel, Emblems.Moths),
        Row(TRICODE.JUN, "Juniper Flats", "Hares", 0x2F5D7C, 0xFFB3C1, 0xFFFFFF, CrestShape.Arch, Emblems.Hares),
        Row(TRICODE.KLN, "Kilnworth", "Cogs", 0x7A3414, 0xFFC98B, 0xFFFFFF, CrestShape.Hexagon, Emblems.Cogs),
        Row(TRICODE.LOD, "Lodestar", "Navigators", 0x14305E, 0xF0C987, 0xFFFFFF, CrestShape.Roundel, Emblems.Navigators),
        Row(TRICODE.MNR, "Moonridge", "Crescents", 0x312E81, 0xFDE68A, 0xE8ECFF, CrestShape.Arch, Emblems.Crescents),
        Row(TRICODE.NGT, "Northgate", "Wardens", 0x611C35, 0xF4C95D, 0xFFFFFF, CrestShape.Peak, Emblems.Wardens),
        Row(TRICODE.OKH, "Oakhollow", "Acorns", 0x4F5B22, 0xF0B067, 0xFFF3DC, CrestShape.Shield, Emblems.Acorns),
        Row(TRICODE.PAN, "Port Ansel", "Pincers", 0x0E4C6E, 0xFF8A65, 0xFFFFFF, CrestShape.Hexagon, Emblems.Pincers),
        Row(TRICODE.QTZ, "Quartz Hill", "Prisms", 0x86226E, 0x8EF0F0, 0xFFFFFF, CrestShape.Peak, Emblems.Prisms),
        Row(TRICODE.RDF, "Redfern", "Archers", 0xA3282B, 0xFFE08A, 0xFFFFFF, CrestShape.Roundel, Emblems.Archers),
        Row(TRICODE.SNH, "Sunhaven", "Solstice", 0xB23A48, 0xFFD447, 0xFFF5DB, CrestShape.Arch, Emblems.Solstice),
        Row(TRICODE.STC, "Stormcrest", "Volts", 0x33307A, 0xD9F84A, 0xFFFFFF, CrestShape.Shield, Emblems.Volts),
        Row(TRICODE.TDW, "Tidewell", "Swell", 0x085F86, 0x7BE8E0, 0xFFFFFF, CrestShape.Roundel, Emblems.Swell),
        Row(TRICODE.VSP, "Vesper City", "Meteors", 0x40205F, 0xFF8FB1, 0xFFF1D0, CrestShape.Hexagon, Emblems.Meteors),
        Row(TRICODE.WND, "Windmere", "Millers", 0x27628C, 0xFFDD95, 0xFFFFFF, CrestShape.Arch, Emblems.Millers),
        Row(TRICODE.YAR, "Yarrow Creek", "Tortoises", 0x2C6238, 0xEBD27A, null, CrestShape.Shield, Emblems.Tortoises),
    ];

    /// <summary>
    /// Uses the enum's number as an index: MES is 3, and All[3] is Mesa. This holds only while the
    /// rows keep the enum's order, without gaps. A row inserted in one place and not in the other
    /// would quietly return the wrong club, and a number past the end throws.
    /// </summary>
    public static Team Get(TRICODE code) => All[(int)code];

    /// <summary>The club with exactly this code (letter case counts), or null.</summary>
    public static Team? Find(string? code) => All.FirstOrDefault(team => team.Code == code);

    /// <summary>
    /// Fills both the team and its crest: primary becomes the crest's field, secondary its accent
    /// and tertiary its light colour. The emblem object is shared, not built here.
    /// </summary>
    private static Team Row(
        TRICODE code, string city, string name, uint primary, uint secondary, uint? tertiary, CrestShape shape, Emblem emblem)
    {
        // A missing third colour stays null in the team, where the colour map answers white for
        // it. The crest needs a real colour, so it gets white here. Yarrow Creek takes this path.
        SKColor? third = tertiary is { } rgb ? Opaque(rgb) : null;
        var crest = new TeamCrest(shape, emblem, Opaque(primary), Opaque(secondary), third ?? SKColors.White);
        return new Team(code, city, name, Opaque(primary), Opaque(secondary), third, crest);
    }

    /// <summary>
    /// Sets the alpha byte, which the table leaves out: 0x0F6E6B becomes 0xFF0F6E6B. Without it
    /// SKColor would read an alpha of 0, and the colour would be fully transparent.
    /// </summary>
    private static SKColor Opaque(uint rgb) => new(0xFF000000 | rgb);
}
