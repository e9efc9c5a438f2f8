using System.Numerics;

namespace Kestrel.Demo.Filming;

/// <summary>The camera operators: where each camera is at a given time of a take.</summary>
internal static class Rigs
{
    /// <summary>High on the near sideline; follows the ball and closes in as the play ends.</summary>
    public static Viewpoint Broadcast(Take take, float time)
    {
        var ball = Ball(take, time, 1.1f);
        var closeIn = Painting.Ease(time, take.Whistle - 1.6f, take.Whistle + 1.2f);
        var lead = take.Play.Direction * 2.5f * (1 - closeIn);
        var target = new Vector3(ball.X + lead, ball.Y * float.Lerp(0.6f, 1, closeIn) - 1, 1.2f);
        return new Viewpoint(new Vector3(take.Scrimmage + take.Play.Direction * 6, -47, 14), target, float.Lerp(41, 29, closeIn));
    }

    /// <summary>Circles low in front of the ball.</summary>
    public static Viewpoint Replay(Take take, float time)
    {
        var ball = Ball(take, time, 0.7f);
        var (sin, cos) = MathF.SinCos(-1.05f + (time - take.Whistle) * 0.1f);
        var eye = new Vector3(ball.X + take.Play.Direction * cos * 11, ball.Y + sin * 11, 3.6f);
        return new Viewpoint(eye, ball with { Z = 0.6f + ball.Z * 0.45f }, 52);
    }

    /// <summary>Looks into the bowl from above the near stand.</summary>
    public static Viewpoint Aerial(Take take, float time) =>
        new(new Vector3(-46 + time * 1.2f, -30, 15), new Vector3(take.Scrimmage + 14, 10, 11), 82);

    public static Viewpoint Selectable(Take take, CameraScript camera, float time)
    {
        if (camera.Is360) return AllRound(take, camera.Mount, time);

        var ahead = new Vector3(take.Play.Direction, 0, 0);
        var ball = Ball(take, time, 0.6f);
        if (take.Wearer(camera.Mount) is { } slot)
        {
            var player = Player(take, slot, time);
            var facing = slot < Formation.FirstDefender ? ahead : -ahead;
            var gaze = Vector3.Normalize(facing * 7 + (Ball(take, time, 0.9f) - player) with { Z = 0 } * 0.35f);
            var target = player + gaze * 6 + new Vector3(0, 0, 0.6f + ball.Z * 0.35f);
            return new Viewpoint(player - gaze * 4.6f + new Vector3(0, 0, 3.1f), target, 68);
        }

        return camera.Mount == Mount.Ball
            ? new Viewpoint(ball + new Vector3(-ahead.X * 6.5f, -2.5f, 2.9f), ball + ahead * 3, 66)
            : Tripod(new Vector3(ahead.X * 66, -13, 9), ball, width: 26);
    }

    /// <summary>A spherical camera never turns: turning is left to the viewer.</summary>
    private static Viewpoint AllRound(Take take, Mount mount, float time)
    {
        var ahead = new Vector3(take.Play.Direction, 0, 0);
        if (mount == Mount.Sideline)
        {
            var passing = take.At(take.Whistle - 0.9f).Ball;
            var post = new Vector3(passing.X, passing.Y - 5.5f, 2.8f);
            return new Viewpoint(post, Vector3.Lerp(take.At(0).Ball, passing, 0.7f), Viewpoint.AllRound);
        }

        var followed = take.Wearer(mount) is { } slot ? Player(take, slot, time) : Ball(take, time, 0.6f);
        var eye = (followed - ahead * 4.2f) with { Z = mount == Mount.Ball ? 3.3f : 2.9f };
        return new Viewpoint(eye, eye + ahead, Viewpoint.AllRound);
    }

    /// <summary>Stays where it is, and zooms to keep <paramref name="width"/> yards in the picture.</summary>
    private static Viewpoint Tripod(Vector3 eye, Vector3 ball, float width) =>
        new(eye, ball with { Z = 1.4f }, float.RadiansToDegrees(2 * MathF.Atan(width / 2 / Vector3.Distance(eye, ball))));

    private static Vector3 Ball(Take take, float time, float steadiness) =>
        take.Steady(Math.Min(time, Rest(take)), steadiness, moment => moment.Ball);

    private static Vector3 Player(Take take, int slot, float time) =>
        take.Steady(Math.Min(time, Rest(take)), 0.5f, moment => new Vector3(moment.Stances[slot].Position, 0));

    /// <summary>From this time on the cameras stand quite still, which keeps the films small.</summary>
    private static float Rest(Take take) => take.Whistle + 2;
}
