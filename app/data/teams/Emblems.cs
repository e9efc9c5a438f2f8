/*
 * Holds the path data for the pictures that TeamCrest paints on its field, with x running right
 * and y running down over a square of 100. Teams pairs each club's emblem with a shape and
 * colours. Emblem.Draw lays down Lines, Accent, Light, Cuts and Grooves in that order, so a later
 * layer hides what it overlaps. In a mirrored emblem the copy of a point at x lands at 100 - x;
 * with Turns the copies go round (50, 50). Dot supplies circles for the emblems and also the
 * outline of the roundel crest.
 */
namespace VantaraSDK.KestrelBeta;

/// <summary>The clubs' emblems, by nickname.</summary>
internal static class Emblems
{
    /// <summary>
    /// No club uses this one; it belongs to TeamCrest.Unknown. The long groove runs along x + y =
    /// 100, and the three short ones cross it at (41, 59), (50, 50) and (59, 41).
    /// </summary>
    public static readonly Emblem Ball = new()
    {
        Light = "M14 86Q4 46 26 26Q46 4 86 14Q96 54 74 74Q54 96 14 86Z",
        Grooves = "M34 66L66 34M36 54L46 64M45 45L55 55M54 36L64 46M12 62L38 88M62 12L88 38",
    };

    /// <summary>
    /// The leg starts at y 72, inside the body, whose lower edge is near y 74 there. Light is
    /// painted after Lines and hides the joint.
    /// </summary>
    public static readonly Emblem Herons = new()
    {
        Lines = "M42 72V96M33 96H52",
        Accent = "M70 12L99 21L70 24Z",
        Light = "M30 6L56 8Q68 5 73 14V23Q58 22 59 29Q74 44 68 58Q60 76 36 74L6 82Q16 46 52 46Q55 43 49 35Q44 26 49 17Z",
        Cuts = Dot(63, 15, 2),
        Grooves = "M54 55Q46 68 24 68",
    };

    public static readonly Emblem Forge = new()
    {
        Accent = "M52 2L58 20L74 8L68 26L88 22L76 34H32L20 20L39 25L34 7L48 20Z",
        Light = "M2 42H94V54Q70 56 68 68Q68 78 84 82V92H66Q54 82 42 92H24V82Q40 78 40 68Q38 62 30 60Q10 56 2 42Z",
        Grooves = "M30 42V52",
    };

    /// <summary>
    /// Light returns to x = 50, where the two halves meet. The dot at x 43 stays clear of that axis
    /// and so becomes a pair, at 43 and 57.
    /// </summary>
    public static readonly Emblem Moose = new()
    {
        Mirrored = true,
        Accent = "M42 42Q6 48 1 20L9 27L9 8L18 22L21 4L28 21L34 9L36 28L45 33Z",
        Light = "M50 32L39 35L35 46L20 50L34 56L39 72Q31 90 42 96H50Z",
        Cuts = $"M38 51L45 54L44 58L39 56Z{Dot(43, 86, 2.4f)}",
    };

    /// <summary>
    /// The second piece of Light opens with its own command letter, so the two pieces join into
    /// valid path data without a separator.
    /// </summary>
    public static readonly Emblem Coyotes = new()
    {
        Accent = Dot(20, 22, 14),
        Light = "M72 2L79 9L70 28L87 17L89 24L74 46Q72 60 82 74L72 73L74 88L62 84L54 99L46 86L16 88L24 74"
            + "L13 74L29 56L10 50L34 41L42 33L52 27Z",
        Cuts = "M47 40L57 32L55 41Z",
        Grooves = "M25 50L36 50M56 60L58 72",
    };

    /// <summary>
    /// Cuts that touch the axis double in width: the upper one covers x 45 to 50 here and 45 to 55
    /// once mirrored.
    /// </summary>
    public static readonly Emblem Keepers = new()
    {
        Mirrored = true,
        Accent = "M36 24L4 12V40L36 31ZM20 88H50V96H20Z",
        Light = "M50 2L36 17H40V35H33V42H39L32 86H50Z",
        Cuts = "M45 22H50V33H45ZM46 74H50V86H46Z",
        Grooves = "M36 53H50M34 66H50",
    };

    public static readonly Emblem Sheaves = new()
    {
        Mirrored = true,
        Lines = "M50 40V97",
        Accent = "M45 50Q22 48 22 24Q44 26 45 50ZM45 70Q18 68 18 45Q43 46 45 70ZM45 90Q16 88 14 66Q42 66 45 90Z",
        Light = "M50 0Q32 18 50 36Z",
    };

    public static readonly Emblem Embers = new()
    {
        Accent = "M52 0Q56 20 72 34Q76 28 76 22Q94 52 82 76Q72 96 50 96Q24 96 16 72Q10 52 28 30Q28 42 35 46Q30 18 52 0Z",
        Light = "M52 44Q54 58 64 68Q72 88 50 92Q30 88 36 68L43 73Q41 56 52 44Z",
    };

    /// <summary>
    /// The dots are centred on the axis, so their mirrored copies fall on themselves. Cutting
    /// radius 4 out of radius 11 leaves a ring 7 wide.
    /// </summary>
    public static readonly Emblem Anchors = new()
    {
        Mirrored = true,
        Lines = "M30 34H50",
        Light = $"{Dot(50, 13, 11)}M45 22H50V98Q20 90 12 68L4 72L10 48L30 62L22 65Q30 80 45 80Z",
        Cuts = Dot(50, 13, 4),
    };

    public static readonly Emblem Foxes = new()
    {
        Mirrored = true,
        Accent = "M50 28L36 26L12 4L10 44L2 58L50 96Z",
        Light = "M2 58Q28 52 40 68L47 86L50 96Q22 80 2 58ZM18 19L29 30L18 38Z",
        Cuts = "M25 48L40 54L41 61L31 57ZM43 85H50V95Z",
    };

    public static readonly Emblem Eruption = new()
    {
        Mirrored = true,
        Accent = $"M50 0L43 14L50 36ZM20 10L28 28L42 37L34 18Z{Dot(14, 34, 4)}",
        Light = "M50 44H37Q28 70 4 86H50Z",
        Grooves = "M28 62L37 68L43 58L50 70",
    };

    public static readonly Emblem Pines = new()
    {
        Mirrored = true,
        Accent = "M50 26L20 60H32L10 84H45V98H50Z",
        Light = "M50 2L27 36H38L34 44L50 37Z",
        Grooves = "M32 61L50 54",
    };

    public static readonly Emblem Honeybees = new()
    {
        Mirrored = true,
        Accent = $"{Dot(50, 22, 11)}M50 35Q33 35 33 58Q33 80 50 98Z",
        Light = "M36 38Q6 16 2 36Q2 56 30 50ZM29 56Q6 60 12 72Q22 78 29 63ZM44 12L35 2L33 5L42 14Z",
        Cuts = "M33 52H50V58H33ZM35 68H50V74H37Z",
    };

    public static readonly Emblem Mantas = new()
    {
        Mirrored = true,
        Accent = "M50 66H46L50 100Z",
        Light = "M50 20H44L41 8Q34 14 36 24Q16 28 0 56Q26 48 40 68L50 74Z",
        Cuts = Dot(41, 29, 2),
        Grooves = "M36 42L44 44M37 50L44 52",
    };

    /// <summary>
    /// Three balls come from two dots: the one at x 50 is its own mirror image, and the one at x 10
    /// gains a twin at 90.
    /// </summary>
    public static readonly Emblem Regents = new()
    {
        Mirrored = true,
        Accent = "M50 18L36 50L12 30L20 72H50Z",
        Light = $"{Dot(50, 12, 7)}{Dot(10, 26, 6)}M20 78H50V89H20Z",
        Cuts = "M50 48L44 57L50 66Z",
    };

    /// <summary>
    /// Control points may lie outside the square as long as the curve does not: the top bends
    /// towards y -2 but peaks at 0.25 * 12 + 0.5 * -2 + 0.25 * 12 = 5.
    /// </summary>
    public static readonly Emblem Saguaros = new()
    {
        Lines = "M18 94H82",
        Accent = "M41 94V68Q16 68 16 46V32Q23 22 30 32V46Q30 54 41 54V12Q50 -2 59 12V62Q70 62 70 54V42"
            + "Q77 32 84 42V54Q84 76 59 76V94Z",
        Light = Dot(77, 19, 8),
        Grooves = "M50 18V86",
    };

    /// <summary>
    /// The dark dot sits 2 to the right of the light one's centre. Mirroring turns that into 2 to
    /// the left on the other side, so both eyes look inwards.
    /// </summary>
    public static readonly Emblem Owls = new()
    {
        Mirrored = true,
        Accent = "M50 24L10 6L17 28Q2 54 20 74L50 97Z",
        Light = Dot(32, 47, 15),
        Cuts = $"{Dot(34, 48, 7)}M50 58L43 66L50 82Z",
        Grooves = "M16 27L50 44",
    };

    public static readonly Emblem Sentries = new()
    {
        Mirrored = true,
        Accent = "M18 86H50V95H18Z",
        Light = "M50 8H43V19H35V8H21V32L30 40L26 82H50Z",
        Cuts = "M50 58Q40 58 40 70V82H50ZM47 38H50V49H47Z",
        Grooves = "M22 31H50",
    };

    /// <summary>
    /// One arm points straight up and is repeated every 60 degrees. The cut at the centre is
    /// painted over itself six times, which changes nothing.
    /// </summary>
    public static readonly Emblem Flurry = new()
    {
        Turns = 6,
        Lines = "M50 50V5M38 15L50 26L62 15",
        Light = "M50 50L42 37L50 32L58 37Z",
        Cuts = Dot(50, 50, 4),
    };

    public static readonly Emblem Schooners = new()
    {
        Accent = "M6 72H96L80 90H22Z",
        Light = "M50 2Q82 30 84 65H50Q58 34 50 2ZM43 16Q48 42 43 65H12Q32 44 43 16Z",
        Grooves = "M24 80H78",
    };

    public static readonly Emblem Pike = new()
    {
        Accent = "M34 38L42 18L64 34ZM38 62L44 80L58 64ZM22 50L0 28L6 50L0 72Z",
        Light = "M16 50Q52 18 100 46L82 52L96 58Q52 80 16 50Z",
        Cuts = Dot(78, 44, 2.5f),
        Grooves = "M68 40Q62 50 68 61M32 50H54",
    };

    /// <summary>
    /// The handle runs past the axis, from (28, 28) to (84, 88), so this is more than a left half.
    /// Its copy runs from (72, 28) to (16, 88), and the two cross at x 50, near y 52.
    /// </summary>
    public static readonly Emblem Masons = new()
    {
        Mirrored = true,
        Lines = "M28 28L84 88",
        Light = "M2 32L32 4L46 19L16 47Z",
        Grooves = "M10 25L23 39",
    };

    public static readonly Emblem Moths = new()
    {
        Mirrored = true,
        Accent = "M44 38Q22 12 0 22Q2 52 42 53ZM42 58Q14 56 16 76L26 80L24 96Q42 84 44 64Z",
        Light = "M50 24Q42 28 46 38Q42 62 50 80ZM47 24Q44 8 32 6Q34 20 47 24Z",
        Cuts = $"{Dot(20, 34, 5)}{Dot(31, 68, 3)}",
    };

    public static readonly Emblem Hares = new()
    {
        Mirrored = true,
        Accent = "M38 46Q22 26 26 4Q44 16 45 46Z",
        Light = "M50 48Q28 44 24 70Q24 88 50 97Z",
        Cuts = $"{Dot(38, 67, 3.5f)}M50 79H44L50 87Z",
        Grooves = "M32 18L40 40",
    };

    /// <summary>
    /// A wedge spans about 62 degrees at its shoulders, more than the 45 between copies, so
    /// neighbours overlap and leave no gap. The two dots then make a hub ring 12 wide.
    /// </summary>
    public static readonly Emblem Cogs = new()
    {
        Turns = 8,
        Accent = "M43 3H57L60 17L68 20L50 50L32 20L40 17Z",
        Light = Dot(50, 50, 22),
        Cuts = Dot(50, 50, 10),
    };

    /// <summary>
    /// Each long point is split down its middle, Light on the left and Accent on the right. The
    /// small diagonal point reaches about 40 from the centre against 50 for the long one.
    /// </summary>
    public static readonly Emblem Navigators = new()
    {
        Turns = 4,
        Accent = "M50 0L61 39L50 50ZM78 22L68 44L56 32Z",
        Light = "M50 0L39 39L50 50Z",
        Cuts = Dot(50, 50, 4),
    };

    /// <summary>
    /// The outer arc goes the long way round and the inner one comes back. The ends are just under
    /// 70 apart, so 35 is about the smallest radius that spans them; SVG scales a smaller one up.
    /// </summary>
    public static readonly Emblem Crescents = new()
    {
        Accent = "M54 8A43 43 0 1 0 90 68A35 35 0 0 1 54 8Z",
        Light = "M40 86L62 52L72 66L80 56L98 86Z",
    };

    public static readonly Emblem Wardens = new()
    {
        Accent = $"{Dot(50, 14, 13)}{Dot(35, 28, 13)}{Dot(65, 28, 13)}M44 34H56V64H76V74H67V80H76V90H56V97H44Z",
        Light = "M35 47H65V54H35Z",
        Cuts = $"{Dot(50, 14, 4)}{Dot(35, 28, 4)}{Dot(65, 28, 4)}",
    };

    public static readonly Emblem Acorns = new()
    {
        Mirrored = true,
        Accent = "M50 48H22Q20 82 50 97Z",
        Light = "M50 2H46V15Q14 16 14 42H50Z",
        Grooves = "M28 24L38 36M42 21L50 32",
    };

    public static readonly Emblem Pincers = new()
    {
        Mirrored = true,
        Lines = "M30 56L14 42M26 64L6 66M28 72L12 82M36 78L28 92",
        Accent = "M50 46Q24 46 22 64Q28 82 50 82Z",
        Light = $"M14 44Q-6 24 18 6L17 26L32 12Q38 36 14 44Z{Dot(42, 41, 4)}",
    };

    public static readonly Emblem Prisms = new()
    {
        Mirrored = true,
        Accent = "M4 40H50V96Z",
        Light = "M50 12H24L4 38H50Z",
        Grooves = "M4 39H50M25 12L33 39L50 94M33 39L50 12",
    };

    /// <summary>
    /// The string is a thin closed shape in Light, because a stroke in Lines would come out in the
    /// accent colour and 7 wide.
    /// </summary>
    public static readonly Emblem Archers = new()
    {
        Lines = "M20 14Q84 16 86 80",
        Light = "M96 4L88 30L81 23L32 72L31 84L19 96L17 83L4 81L16 69L28 68L77 19L70 12ZM19 15L21 13L32 68L87 79L85 81L30 70Z",
    };

    /// <summary>
    /// A ray's base lies 27 from the centre and the disc ends at 21, which leaves a gap of 6. The
    /// base takes about 29 of the 30 degrees between copies.
    /// </summary>
    public static readonly Emblem Solstice = new()
    {
        Turns = 12,
        Accent = "M50 0L57 23H43Z",
        Light = Dot(50, 50, 21),
    };

    public static readonly Emblem Volts = new()
    {
        Accent = "M50 36H72L60 56H76L34 100L44 68H30Z",
        Light = "M22 44A15 15 0 0 1 24 14Q40 -6 60 10Q76 6 80 20A12 12 0 0 1 78 44L80 30H46L37 44Z",
    };

    public static readonly Emblem Swell = new()
    {
        Accent = "M8 78Q22 70 36 78Q50 86 64 78Q78 70 92 78L82 90Q74 86 64 91Q50 98 36 91Q26 86 18 90Z",
        Light = "M2 68Q18 58 24 36Q36 6 64 10Q86 14 88 36Q74 24 62 34Q52 50 70 60Q84 66 98 60L94 70"
            + "Q78 62 62 71Q50 77 38 71Q22 62 2 68Z",
        Grooves = "M36 56Q36 30 58 22",
    };

    /// <summary>
    /// The three cuts must stay inside the disc of radius 22. The one at (39, 75) is 10 from the
    /// disc's centre and reaches 13.
    /// </summary>
    public static readonly Emblem Meteors = new()
    {
        Accent = "M16 50L62 8L52 30L96 4L70 48L92 38L50 84Z",
        Light = Dot(33, 67, 22),
        Cuts = $"{Dot(26, 62, 4)}{Dot(39, 75, 3)}{Dot(40, 58, 2)}",
    };

    public static readonly Emblem Millers = new()
    {
        Turns = 4,
        Accent = "M48 50L18 20L22 16L52 46Z",
        Light = "M24 14L36 3L60 27L48 38Z",
        Grooves = "M33 23L45 12",
    };

    /// <summary>
    /// The grooves trace half a shell plate from (50, 40) to (50, 69); the mirrored copy closes it
    /// into a hexagon.
    /// </summary>
    public static readonly Emblem Tortoises = new()
    {
        Mirrored = true,
        Accent = $"{Dot(50, 12, 10)}M32 32Q10 20 2 42Q16 38 26 46ZM28 70Q12 78 18 92L38 82ZM50 84H45L50 98Z",
        Light = "M50 24Q24 26 24 55Q26 82 50 86Z",
        Grooves = "M50 40L39 47V62L50 69M39 47L27 40M39 62L27 70M50 40V25M50 69V85",
    };

    /// <summary>
    /// Starts at the circle's left edge and draws two half-circles, out and back, because an SVG
    /// arc that ends where it starts draws nothing. Dot(50, 50, 4) gives "M46 50a4 4 0 1 1 8 0a4 4
    /// 0 1 1 -8 0Z". The invariant culture matters for radii such as 2.4: a decimal comma would be
    /// read as a separator between two numbers and shift the arguments that follow.
    /// </summary>
    public static string Dot(float x, float y, float radius) => FormattableString.Invariant(
        $"M{x - radius} {y}a{radius} {radius} 0 1 1 {2 * radius} 0a{radius} {radius} 0 1 1 {-2 * radius} 0Z");
}
