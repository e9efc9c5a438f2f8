using System.Numerics;

namespace Kestrel.Demo.Filming;

/// <summary>The field at one instant. A held ball is drawn in the hand of <paramref name="Holder"/>.</summary>
internal sealed record Moment(Stance[] Stances, Vector3 Ball, Vector3 BallAxis, int? Holder);

/// <summary>A simulated play, which any number of cameras can film. Times are seconds from the start of the take.</summary>
internal sealed record Take(GameScript Game, PlayScript Play, IReadOnlyList<Moment> Moments, int Carrier, float Whistle)
{
    public const float Tick = 1 / 120f;
    public const float Snap = 2.4f;
    public const float Length = 17;

    public int Number => Game.Plays.TakeWhile(play => !ReferenceEquals(play, Play)).Count() + 1;

    public Roster Offence => Play.Offence == Side.Home ? Game.Home : Game.Away;

    public Roster Defence => Play.Offence == Side.Home ? Game.Away : Game.Home;

    public float Scrimmage => Play.Direction * (Play.Spot - 50);

    public float LineToGain => Scrimmage + Play.Direction * Play.ToGo;

    public Roster RosterOf(int slot) => slot < Formation.FirstDefender ? Offence : Defence;

    /// <summary>The slot of the player whom a camera follows; null for the other cameras.</summary>
    public int? Wearer(Mount mount) => mount switch
    {
        Mount.Quarterback => Formation.Quarterback,
        Mount.Carrier => Carrier,
        Mount.Linebacker => Formation.Linebacker,
        _ => null,
    };

    public Moment At(float time) => Moments[Math.Clamp((int)MathF.Round(time / Tick), 0, Moments.Count - 1)];

    /// <summary>A point averaged over the moments round <paramref name="time"/>, as a steady hand would follow it.</summary>
    public Vector3 Steady(float time, float reach, Func<Moment, Vector3> point)
    {
        var sum = Vector3.Zero;
        var total = 0f;
        for (var offset = -reach; offset <= reach; offset += Tick)
        {
            var weight = 1 + MathF.Cos(offset / reach * MathF.PI);
            sum += point(At(time + offset)) * weight;
            total += weight;
        }

        return sum / total;
    }
}
