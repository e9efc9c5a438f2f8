/*
 * Holds the scripts of three games and the menu entries that select from them, all as fixed data
 * built when the class is first used. Static members are initialised from top to bottom, so the
 * cameras must stand above the games and the games above Contents; a member moved above what it
 * uses would pick up null. Scores are written home first and hold the state before the play, while
 * ScoreAfter adds the six points of a touchdown.
 */
using VantaraSDK.KestrelBeta;
using static Kestrel.Demo.Filming.PlayKind;
using static Kestrel.Demo.Filming.Side;

namespace Kestrel.Demo.Filming;

/// <summary>One item of the app's menu: a selection of a game's plays.</summary>
internal sealed record ContentScript(GameScript Game, string Name, string Headline, string Edition)
{
    /// <summary>The indexes of the plays shown; all of them when null.</summary>
    public int[]? Plays { get; init; }

    /// <summary>
    /// Empty rather than null when an entry sets none, so it can be enumerated without a check.
    /// </summary>
    public string[] Tags { get; init; } = [];

    /// <summary>
    /// True unless an entry says otherwise; here only the overtime preview turns it off.
    /// </summary>
    public bool IsPublished { get; init; } = true;

    /// <summary>The featured film is made in two sizes and replays its big plays.</summary>
    public bool IsFeatured { get; init; }
}

/// <summary>Everything that is filmed.</summary>
internal static class Season
{
    /// <summary>
    /// Shared by the plays below, which is possible because the records are immutable. The order in
    /// a play's Cameras list is the order written there.
    /// </summary>
    private static readonly CameraScript Quarterback = new(Mount.Quarterback), Carrier = new(Mount.Carrier),
        Linebacker = new(Mount.Linebacker), Ball = new(Mount.Ball), EndZone = new(Mount.EndZone),
        Carrier360 = new(Mount.Carrier, Is360: true), Ball360 = new(Mount.Ball, Is360: true),
        Sideline360 = new(Mount.Sideline, Is360: true);

    /// <summary>
    /// Spot plus Gain decides the outcome. Play 1 starts at 76 and gains 24, which makes 100 and a
    /// touchdown, so its ScoreAfter is 6-0; the 7-0 of the next play is written by hand, not
    /// computed. The last play goes from 96 to 99 on fourth down and four: no touchdown but a
    /// defensive stop, so the final score stays 24-17. A Slate made with no arguments is still a
    /// slate, only without either text, whereas a play that sets none has null.
    /// </summary>
    public static GameScript Featured { get; } = new(3,
        new(Teams.Get(TRICODE.HBR),
            new("Alden", "Lark", 12), new("Tobin", "Marsh", 28), new("R.J.", "Fenn", 84), new("Cal", "Osprey", 52)),
        new(Teams.Get(TRICODE.IRN),
            new("Dex", "Ferrow", 7), new("Milo", "Brandt", 33), new("Ike", "Tallis", 88), new("Gus", "Corben", 55)),
        [
            new(1, "12:40", new(0, 0), Home, 1, 10, 38, Pass, 18) { Cameras = [Quarterback, Carrier360, Ball, EndZone] },
            new(1, "09:52", new(0, 0), Home, 2, 6, 76, Pass, 24)
            {
                Slate = new(4, "Herons drive to the Forge 24-yard line"),
                Cameras = [Quarterback, Ball360, EndZone],
            },
            new(2, "08:15", new(7, 0), Away, 3, 2, 81, Run, 19) { Slate = new(21), Cameras = [Carrier, Ball, Sideline360] },
            new(3, "10:31", new(10, 14), Away, 3, 8, 42, Sack, -7)
            {
                Slate = new(Summary: "Forge take a four-point lead into the second half"),
                Cameras = [Linebacker, Ball, Sideline360],
            },
            new(3, "08:04", new(10, 14), Home, 1, 10, 41, Run, 22) { Slate = new(), Cameras = [Carrier, Ball, Sideline360] },
            new(4, "05:47", new(17, 17), Home, 3, 7, 69, Pass, 31)
            {
                Slate = new(26, "A Forge field goal ties the game"),
                Cameras = [Quarterback, Ball, Sideline360],
            },
            new(4, "02:11", new(24, 17), Away, 3, 7, 47, Pass, 26) { Slate = new(6), Cameras = [Quarterback, Ball, Sideline360] },
            new(4, "00:04", new(24, 17), Away, 4, 4, 96, Run, 3)
            {
                Slate = new(7, "One play left, four yards to go"),
                Cameras = [Linebacker, Ball, Sideline360],
            },
        ]);

    /// <summary>
    /// Quarter 5 stands for overtime. The first play sets no cameras and so gets the empty default
    /// list. The second goes from 83 to 100 for the home side, which turns 10-10 into a final
    /// 16-10.
    /// </summary>
    private static GameScript Overtime { get; } = new(2,
        new(Teams.Get(TRICODE.SUM),
            new("Nils", "Harrow", 9), new("Bo", "Tamarack", 22), new("Eli", "Crag", 80), new("Otto", "Vale", 50)),
        new(Teams.Get(TRICODE.MES),
            new("Rafe", "Solano", 4), new("Teo", "Arroyo", 26), new("Wes", "Dunmore", 83), new("Hal", "Ridley", 56)),
        [
            new(4, "00:48", new(10, 10), Away, 3, 5, 64, Sack, -8),
            new(5, "06:20", new(10, 10), Home, 2, 4, 83, Run, 17)
            {
                Slate = new(9, "Moose win the toss and march"),
                Cameras = [Carrier],
            },
        ]);

    /// <summary>
    /// The last play gains 28 from 72, a touchdown for the away side, so 20-16 becomes a final
    /// 20-22. FinalScore reads the last play in the list, so the deciding play must stay at the
    /// end.
    /// </summary>
    private static GameScript Comeback { get; } = new(2,
        new(Teams.Get(TRICODE.FRO),
            new("Jory", "Winter", 11), new("Sven", "Alder", 30), new("Kit", "Rime", 85), new("Ned", "Holm", 54)),
        new(Teams.Get(TRICODE.CDA),
            new("Ash", "Pyrell", 3), new("Dom", "Basalt", 21), new("Lio", "Cinder", 89), new("Max", "Tephra", 51)),
        [
            new(4, "01:02", new(20, 16), Away, 1, 10, 45, Run, 16),
            new(4, "00:06", new(20, 16), Away, 3, 10, 72, Pass, 28) { Slate = new(5), Cameras = [Ball] },
        ]);

    /// <summary>
    /// Stays last because it reads the three games above. Plays holds zero-based indexes into the
    /// game's own list: 5 and 7 are the 31-yard touchdown pass and the stop at the goal line.
    /// Adding or moving plays in a game shifts these indexes without any compile error.
    /// </summary>
    public static IReadOnlyList<ContentScript> Contents { get; } =
    [
        new(Featured, "cut", "Herons hold on at the goal line", "Director’s cut") { IsFeatured = true },
        new(Featured, "highlights", "The two plays that decided it", "Highlights") { Plays = [5, 7], Tags = ["Highlights"] },
        new(Overtime, "cut", "Moose win it in overtime", "Director’s cut"),
        new(Overtime, "preview", "Tamarack’s winning run", "Rough cut") { Plays = [1], IsPublished = false },
        new(Comeback, "cut", "Eruption strike as time runs out", "Director’s cut"),
    ];
}
