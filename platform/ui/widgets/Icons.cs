/*
 * Builds the app's icons from path data in the SVG syntax, together, when the class is
 * initialised. Most go through Line, which strokes a path and may fill a second one, or through
 * Solid, which passes it the same outline for both. Rim, Frame, Lids, Dot and Cog supply shapes
 * that several strokes can be joined to: they begin with an absolute move and end closed, so text
 * added with a plus starts a new figure. The results are shared static sprites, so the colour
 * comes from whoever draws them.
 */
using static System.FormattableString;

namespace Vantara.Platform.UI;

/// <summary>The app's icons: white vector drawings on a grid of 24, to be tinted.</summary>
public static class Icons
{
    /// <summary>
    /// Handed to the sprites as width and height. The path coordinates are written for it, with 12
    /// as the middle, so changing this number alone would not rescale the drawings.
    /// </summary>
    private const float Side = 24;
    /// <summary>
    /// A circle of radius 9.2 about the middle, as two half arcs from 2.8 to 21.2 and back. With
    /// the line width of 1.9 its outer edge lies 10.15 from the middle, inside the grid.
    /// </summary>
    private const string Rim = "M2.8 12a9.2 9.2 0 1 0 18.4 0a9.2 9.2 0 1 0 -18.4 0Z";
    /// <summary>
    /// A rectangle from 2.5 to 21.5 across and from 5 to 19 down, with corners of 2.5. The relative
    /// steps add up to zero, so moving the first point moves the whole frame.
    /// </summary>
    private const string Frame = "M5 5h14q2.5 0 2.5 2.5v9q0 2.5 -2.5 2.5h-14q-2.5 0 -2.5 -2.5v-9q0 -2.5 2.5 -2.5Z";
    /// <summary>
    /// Each T mirrors the control point before it: 6 5.5 about 12 5.5 gives 18 5.5, which makes the
    /// right half match the left. Changing a Q therefore reshapes the curve after it as well.
    /// </summary>
    private const string Lids = "M2.5 12Q6 5.5 12 5.5T21.5 12Q18 18.5 12 18.5T2.5 12Z";
    /// <summary>
    /// Ten corners, tip and notch in turn from the top, mirrored about x = 12. Star and StarOutline
    /// share it, so swapping one for the other does not shift the shape.
    /// </summary>
    private const string StarOutlinePath = "M12 3.2L14.7 8.9L20.9 9.7L16.4 14L17.5 20.2L12 17.2L6.5 20.2L7.6 14L3.1 9.7L9.3 8.9Z";

    /// <summary>Transport.</summary>
    public static readonly Sprite
        Play = Solid("M8 5.5L19 12L8 18.5Z"),
        Pause = Solid("M7 5.5H9.2V18.5H7ZM14.8 5.5H17V18.5H14.8Z"),
        Rewind = Solid("M10.5 7.5V16.5L3.5 12ZM19.5 7.5V16.5L12.5 12Z"),
        FastForward = Solid("M13.5 7.5V16.5L20.5 12ZM4.5 7.5V16.5L11.5 12Z"),
        Previous = Solid("M17.5 6.5V17.5L9.5 12ZM6 6.5H6.4V17.5H6Z"),
        Next = Solid("M6.5 6.5V17.5L14.5 12ZM17.6 6.5H18V17.5H17.6Z"),
        Replay = Line("M4 13A8 8 0 1 0 6.3 7.3L4 9.5M4 4.5V9.5H9"),
        SlowMotion = Line("M12 3A9 9 0 0 1 12 21M8.2 3.8L7 4.5M4.2 7.5L3.6 8.8M3 12.2V13M4.4 16.8L5.2 17.9M8.3 20.2L8.6 20.3",
            "M9.7 8L16.2 12L9.7 16Z");

    /// <summary>The player's other controls.</summary>
    public static readonly Sprite
        Volume = Line("M3.5 9.5H7L11.5 5.5V18.5L7 14.5H3.5ZM15 9.2A4 4 0 0 1 15 14.8M17.8 6.3A8 8 0 0 1 17.8 17.7"),
        Mute = Line("M3.5 9.5H7L11.5 5.5V18.5L7 14.5H3.5ZM16 9.5L21 14.5M21 9.5L16 14.5"),
        Captions = Line(Frame + "M10.3 10.2A2.4 2.4 0 1 0 10.3 13.8M17.3 10.2A2.4 2.4 0 1 0 17.3 13.8"),
        List = Line("M9 6.5H20.5M9 12H20.5M9 17.5H20.5", Dot(4.5f, 6.5f) + Dot(4.5f, 12) + Dot(4.5f, 17.5f)),
        Menu = Line("M4 6.5H20M4 12H20M4 17.5H20"),
        FullScreen = Line("M4 9V4H9M15 4H20V9M20 15V20H15M9 20H4V15"),
        Minimize = Line("M4 9H9V4M15 4V9H20M20 15H15V20M9 20V15H4");

    /// <summary>Cameras and the game.</summary>
    public static readonly Sprite
        Camera = Line("M5 6.5h8q2.5 0 2.5 2.5v6q0 2.5 -2.5 2.5h-8q-2.5 0 -2.5 -2.5v-6q0 -2.5 2.5 -2.5Z" +
            "M15.5 10.5L21.5 7.5V16.5L15.5 13.5"),
        Panorama = Line("M17.5 16.8C20 16 21.5 14.8 21.5 13.5C21.5 11 17.2 9.3 12 9.3" +
            "S2.5 11 2.5 13.5C2.5 15.8 6.3 17.4 11.5 17.7" +
            "M9.3 14.9L12 17.7L9.3 20.5M6.5 6.2A8 8 0 0 1 17.5 6.2"),
        Ball = Line("M4 20C2.5 10 10 2.5 20 4C21.5 14 14 21.5 4 20ZM9 15L15 9M9.3 11.7L12.3 14.7M11.7 9.3L14.7 12.3"),
        Person = Line(Dot(12, 8, 4) + "M4.5 20.5C5 16.5 8 15 12 15S19 16.5 19.5 20.5"),
        Diamond = Solid("M12 3L20 12L12 21L4 12Z");

    /// <summary>Getting about.</summary>
    public static readonly Sprite
        Close = Line("M5.5 5.5L18.5 18.5M18.5 5.5L5.5 18.5"),
        Back = Line("M20 12H4.5M11 5L4 12L11 19"),
        Forward = Line("M4 12H19.5M13 5L20 12L13 19"),
        ChevronLeft = Line("M15 5.5L8.5 12L15 18.5"),
        ChevronRight = Line("M9 5.5L15.5 12L9 18.5"),
        ChevronUp = Line("M5.5 15L12 8.5L18.5 15"),
        ChevronDown = Line("M5.5 9L12 15.5L18.5 9");

    /// <summary>The tabs.</summary>
    public static readonly Sprite
        Games = Line(Frame, "M9.7 8.5L15.7 12L9.7 15.5Z"),
        Schedule = Line("M6 5h12q2.5 0 2.5 2.5v10.5q0 2.5 -2.5 2.5h-12q-2.5 0 -2.5 -2.5v-10.5q0 -2.5 2.5 -2.5Z" +
            "M3.5 10H20.5M8 3V7M16 3V7"),
        Survey = Line("M7 3h10q2.5 0 2.5 2.5v13q0 2.5 -2.5 2.5h-10q-2.5 0 -2.5 -2.5v-13q0 -2.5 2.5 -2.5Z" +
            "M8.5 12.2L11 14.7L15.5 9.5"),
        Help = Line(Rim + "M9.3 9.5A2.7 2.7 0 1 1 13.3 11.9Q12 12.5 12 13.6", Dot(12, 16.9f)),
        Gear = Line(Cog() + Dot(12, 12, 3));

    /// <summary>States.</summary>
    public static readonly Sprite
        Check = Line("M4.5 12.5L9.5 17.5L19.5 6.5"),
        CheckCircle = Line(Rim + "M8 12.3L10.8 15L16 9.3"),
        Info = Line(Rim + "M12 11.2V16.5", Dot(12, 7.8f)),
        Warning = Line("M12 3.5L21.7 20H2.3ZM12 10V13.8", Dot(12, 16.9f)),
        Offline = Line("M2.5 9.2Q4 7.8 6 6.9M10.5 5.6Q17 5 21.5 9.2M5.7 12.8Q7.5 11.2 9.7 10.6M15.5 11Q17 11.6 18.3 12.8" +
            "M9 16.2Q12 13.8 15 16.2M3.5 3.5L20.5 20.5", Dot(12, 19.5f)),
        Clock = Line(Rim + "M12 7V12L15.3 14"),
        Lock = Line("M7.5 10.5h9q2.5 0 2.5 2.5v5q0 2.5 -2.5 2.5h-9q-2.5 0 -2.5 -2.5v-5q0 -2.5 2.5 -2.5Z" +
            "M8 10.5V7.5A4 4 0 0 1 16 7.5V10.5"),
        Star = Solid(StarOutlinePath),
        StarOutline = Line(StarOutlinePath),
        Circle = Line(Rim),
        CircleChosen = Line(Rim, Dot(12, 12, 5));

    /// <summary>Things to do.</summary>
    public static readonly Sprite
        Refresh = Line("M20 13A8 8 0 1 1 17.7 7.3L20 9.5M20 4.5V9.5H15"),
        Link = Line("M14 4H20V10M20 4L11.5 12.5M18 14.5V17.5Q18 20 15.5 20H6.5Q4 20 4 17.5V8.5Q4 6 6.5 6H9.5"),
        Share = Line("M12 14.5V3.5M8 7L12 3L16 7M5 12V18Q5 20.5 7.5 20.5H16.5Q19 20.5 19 18V12"),
        Download = Line("M12 3.5V15M7.5 11L12 15.5L16.5 11M4.5 20H19.5"),
        SignOut = Line("M10 4H7Q4.5 4 4.5 6.5V17.5Q4.5 20 7 20H10M10 12H20M16 7.5L20.5 12L16 16.5"),
        Eye = Line(Lids + Dot(12, 12, 2.8f)),
        EyeOff = Line(Lids + Dot(12, 12, 2.8f) + "M4.5 3.5L19.5 20.5");

    /// <summary>Pages.</summary>
    public static readonly Sprite
        Mail = Line(Frame + "M3.5 7L12 13L20.5 7"),
        Bell = Line("M4.5 17Q6.5 15 6.5 10A5.5 5.5 0 0 1 17.5 10Q17.5 15 19.5 17ZM10 20.3Q12 21.7 14 20.3"),
        Document = Line("M14 3H7.5Q5 3 5 5.5V18.5Q5 21 7.5 21H16.5Q19 21 19 18.5V8ZM14 3V8H19M9 13H15M9 16.8H13"),
        Shield = Line("M12 3L19.5 6V11.5Q19.5 18 12 21Q4.5 18 4.5 11.5V6ZM9 12L11.2 14.2L15 9.8");

    /// <summary>Waiting: an arc to turn, and a ring to fill radially.</summary>
    public static readonly Sprite
        Spinner = Sprite.FromPaths(Side, Side, stroke: "M12 2A10 10 0 1 1 2 12", strokeWidth: 2.4f),
        Ring = Sprite.FromPaths(Side, Side, stroke: Dot(12, 12, 11), strokeWidth: 1.6f);

    /// <summary>
    /// The one line width behind both Line and Solid; Spinner and Ring need their own and call
    /// Sprite.FromPaths themselves. Half of it falls outside the path, so a solid shape grows by
    /// 0.95 on each side: the bar in Previous, 0.4 wide in its path, comes out 2.3 wide.
    /// </summary>
    private static Sprite Line(string stroke, string fill = "") => Sprite.FromPaths(Side, Side, fill, stroke, strokeWidth: 1.9f);

    /// <summary>The stroke rounds the corners of the filled shape.</summary>
    private static Sprite Solid(string outline) => Line(outline, outline);

    /// <summary>
    /// A circle as two half arcs, because an arc that ends where it starts draws nothing. Dot(12,
    /// 12, 3) gives "M9 12a3 3 0 1 0 6 0a3 3 0 1 0 -6 0Z". It can be filled as a dot or stroked as
    /// a ring, like the head of Person. Invariant keeps the decimal point in cultures that write a
    /// comma, which would break the path.
    /// </summary>
    private static string Dot(float x, float y, float radius = 1.25f) =>
        Invariant($"M{x - radius} {y}a{radius} {radius} 0 1 0 {2 * radius} 0a{radius} {radius} 0 1 0 {-2 * radius} 0Z");

    /// <summary>
    /// A gear outline of eight teeth, 45 degrees apart. A tooth rises from radius 7.2 to 9.6
    /// between -15 and -9 degrees, stays out until 9 and is back in at 15; a straight line then
    /// crosses the gap of 15 degrees to the next.
    /// </summary>
    private static string Cog()
    {
        (float Degrees, float Radius)[] tooth = [(-15, 7.2f), (-9, 9.6f), (9, 9.6f), (15, 7.2f)];
        // Tooth by tooth, and corner by corner within each, since neighbours in this order get
        // joined by lines. The first corner is at -15 degrees and radius 7.2, which gives "18.95
        // 10.14".
        var points = from index in Enumerable.Range(0, 8)
                     from corner in tooth
                     let angle = float.DegreesToRadians(index * 45 + corner.Degrees)
                     select Invariant($"{12 + corner.Radius * MathF.Cos(angle):F2} {12 + corner.Radius * MathF.Sin(angle):F2}");
        // M moves to the first of the 32 points, L draws to each later one and Z closes the last
        // gap. The numbers are already text here, so the culture no longer matters.
        return $"M{string.Join('L', points)}Z";
    }
}
