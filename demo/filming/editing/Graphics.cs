/*
 * Draws the broadcast graphics onto a finished film frame. Draw scales the canvas so that
 * coordinates work as if the picture were 1280 wide, asks the programme which shot the film time
 * falls in, and picks a layout: a banner for the opening and closing shots, the score bug for live
 * play and replays. Wipes come last, over everything else, because they have to hide the moment at
 * which one shot replaces another. Nothing is kept between frames, so a frame depends only on the
 * programme and the time.
 */
using SkiaSharp;
using VantaraSDK.KestrelBeta;

namespace Kestrel.Demo.Filming;

/// <summary>What the broadcaster lays over the picture, designed for 1280x720 and kept clear of the app's own controls.</summary>
internal static class Graphics
{
    private const float Width = 1280, Height = 720;

    private static readonly SKColor Panel = Painting.Night.WithAlpha(0xEB);

    public static void Draw(SKBitmap picture, Programme programme, float time)
    {
        using var canvas = new SKCanvas(picture);
        canvas.Scale(picture.Width / Width);
        var shot = programme.ShotAt(time);
        var game = programme.Game;
        switch (shot.Kind)
        {
            case ShotKind.Opening:
                Banner(canvas, game, $"WEEK {game.Week}", null, shown: 1);
                break;
            case ShotKind.Closing:
                // The clip's width follows the eased value, so the banner opens outwards from its
                // middle around the start of the closing shot.
                Banner(canvas, game, "FINAL", game.FinalScore, Painting.Ease(time - shot.Start, -0.2f, 0.3f));
                break;
            default:
                ScoreBug(canvas, shot, shot.TakeTime(time));
                break;
        }

        // Progress is 0 exactly when ShotAt switches, so the panel hides the cut. For a shot
        // starting at 10 s with a lead of 0.25 s, the wipe enters at 9.5, is centred at 9.75 and
        // has gone by 10. The first shot has nothing to cut from, and the closing shot opens its
        // banner instead.
        foreach (var next in programme.Shots.Skip(1).Where(next => next.Kind != ShotKind.Closing))
            Wipe(canvas, next.Take.Offence.Team, (time - next.Start) / Programme.Lead + 1);
    }

    private static void ScoreBug(SKCanvas canvas, Shot shot, float time)
    {
        var (take, play) = (shot.Take, shot.Take.Play);
        // A replay's take time starts before the whistle again, so it counts as over; otherwise
        // the score would jump back to its value before the play.
        var isOver = time > take.Whistle || shot.Kind == ShotKind.Replay;
        var score = isOver ? play.ScoreAfter : play.Score;
        var news = shot.Kind == ShotKind.Replay ? "REPLAY" : !isOver ? null
            : play.IsTouchdown ? "TOUCHDOWN" : play.Kind == PlayKind.Sack ? "SACK" : play.IsBig ? "STOPPED" : "FIRST DOWN";

        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(Width - 324, 80);
        canvas.ClipRoundRect(new SKRoundRect(SKRect.Create(296, 72), 8), antialias: true);
        TeamScore(canvas, take.Game.Home.Team, score.Home, 0);
        TeamScore(canvas, take.Game.Away.Team, score.Away, 148);
        canvas.Box(0, 44, 148, 28, Painting.Night);
        canvas.Box(148, 44, 148, 28, news is null ? Painting.Night : Painting.Gold);
        var quarter = play.Quarter > 4 ? "OT" : Commentary.Ordinal(play.Quarter);
        // A replay holds the clock at the whistle, since that game time has already been played.
        var clock = Clock(take, shot.Kind == ShotKind.Replay ? take.Whistle : time);
        canvas.Label($"{quarter}   {clock}", 74, 58, 17, SKColors.White);
        var down = $"{Commentary.Ordinal(play.Down)} & {Commentary.Distance(play)}";
        canvas.Label(news ?? down, 222, 58, 17, news is null ? Painting.Gold : Painting.Night);
    }

    private static string Clock(Take take, float time)
    {
        var atSnap = TimeSpan.ParseExact(take.Play.Clock, @"mm\:ss", null).TotalSeconds;
        // Clamping holds the clock still before the snap and after the whistle. The added 0.2
        // makes each second drop early: 3.4 s after the snap rounds to 4, so 02:00 reads 1:56.
        var run = Math.Round(Math.Clamp(time, Take.Snap, take.Whistle) - Take.Snap + 0.2);
        return TimeSpan.FromSeconds(Math.Max(0, atSnap - run)).ToString(@"m\:ss");
    }

    private static void TeamScore(SKCanvas canvas, Team team, int score, float x)
    {
        canvas.Box(x, 0, 148, 44, team.Primary);
        team.Crest.Draw(canvas, Painting.Square(x + 24, 22, 34));
        canvas.Label(team.Code, x + 68, 22, 19, SKColors.White);
        canvas.Label($"{score}", x + 120, 22, 29, SKColors.White);
    }

    private static void Banner(SKCanvas canvas, GameScript game, string heading, Score? score, float shown)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(Width / 2, 150);
        canvas.ClipRoundRect(new SKRoundRect(new SKRect(-380 * shown, -50, 380 * shown, 50), 14), antialias: true);
        foreach (var (team, points, side) in new[] { (game.Home.Team, score?.Home, -1), (game.Away.Team, score?.Away, 1) })
        {
            canvas.Box(side < 0 ? -380 : 0, -50, 380, 100, team.Primary);
            team.Crest.Draw(canvas, Painting.Square(side * 322, 0, 78));
            // Without a score, the names move in to 174 and grow into the space; the null points
            // below then print as an empty text.
            var x = side * (points is null ? 174 : 216);
            canvas.Label(team.City.ToUpperInvariant(), x, -17, points is null ? 21 : 17, SKColors.White);
            canvas.Label(team.Name.ToUpperInvariant(), x, 13, points is null ? 38 : 24, team.Secondary);
            canvas.Label($"{points}", side * 110, 0, 54, SKColors.White);
        }

        canvas.Box(-62, -50, 124, 100, Panel);
        canvas.Label(heading, 0, 0, 24, Painting.Gold);
    }

    /// <summary>A slanted panel that crosses the picture as <paramref name="progress"/> goes from -1 to 1.</summary>
    private static void Wipe(SKCanvas canvas, Team team, float progress)
    {
        if (Math.Abs(progress) >= 1) return;

        using var restore = new SKAutoCanvasRestore(canvas);
        // The signed square makes the panel linger over the middle and rush at the edges: progress
        // 0.5 is only 400 off centre, 1 is 1600. There its near edge, 860 plus 90 of slant from
        // the centre, lies at 650, just beyond the picture's half width of 640.
        canvas.Translate(Width / 2 + progress * Math.Abs(progress) * 1600, Height / 2);
        canvas.Skew(-0.25f, 0);
        canvas.Box(-860, -Height / 2, 1720, Height, team.Secondary);
        canvas.Box(-800, -Height / 2, 1600, Height, team.Primary);
        // Undoes the slant so that the crest stands upright.
        canvas.Skew(0.25f, 0);
        team.Crest.Draw(canvas, Painting.Square(0, 0, 320));
    }
}
