/*
 * Gathers the solids that make up a game's scene at a given time. Fixtures and both benches are
 * built once in the constructor; Solids copies them and adds a figure for each stance of the
 * moment, plus the ball when nobody holds it. Benches and players take their kits from one cache,
 * filled on first use.
 */
using System.Collections.Concurrent;
using System.Numerics;

namespace Kestrel.Demo.Filming;

/// <summary>A game's stadium, kits and benches: all that its films have in common.</summary>
internal sealed class Venue
{
    /// <summary>
    /// Safe to fill from several threads: two may build the same kit at once, but only one is
    /// stored and both receive that one.
    /// </summary>
    private readonly ConcurrentDictionary<(Roster Roster, int Number), Kit> _kits = new();
    private readonly GameScript _game;
    private readonly Solid[] _scenery;

    public Venue(GameScript game)
    {
        // Must come before the benches, because KitOf compares rosters with the game's home side.
        _game = game;
        Stadium = new Stadium(game.Home.Team, game.Away.Team);
        _scenery = [.. Props.Fixtures, .. Bench(game.Home, 1), .. Bench(game.Away, -1)];
    }

    public Stadium Stadium { get; }

    public Kit KitOf(Roster roster, int number) =>
        _kits.GetOrAdd((roster, number), _ => Kit.For(roster.Team, roster == _game.Home ? Side.Home : Side.Away, number));

    public List<Solid> Solids(Take take, float time)
    {
        var moment = take.At(time);
        List<Solid> solids = [.. _scenery];
        for (var slot = 0; slot < moment.Stances.Length; slot++)
        {
            var roster = take.RosterOf(slot);
            // Officials take no number: the roster's table ends at slot 21, just before
            // FirstOfficial.
            var kit = slot < Formation.FirstOfficial ? KitOf(roster, roster.Number(slot)) : Kit.Official;
            solids.AddRange(Figure.Build(moment.Stances[slot], kit, holdsBall: moment.Holder == slot));
        }

        // A held ball is left to the figure built with holdsBall.
        if (moment.Holder is null) solids.Add(Props.Ball(moment.Ball, moment.BallAxis));
        return solids;
    }

    /// <summary>
    /// Side 1 puts the bench at y 31 to 33 and -1 mirrors it, each facing the field. The side also
    /// alters the seed, so the two benches differ. Numbers run from 2 to 87 in steps of 5.
    /// </summary>
    private IEnumerable<Solid> Bench(Roster roster, int side)
    {
        var random = new Random(3 + side);
        for (var i = 0; i < 18; i++)
        {
            var place = new Vector2(-22 + i * 2.6f + random.Between(-0.9f, 0.9f), side * random.Between(31, 33));
            var stance = Stance.Standing(place, -side * MathF.PI / 2 + random.Between(-0.5f, 0.5f));
            stance.Gestures[(int)(i % 3 == 0 ? Gesture.Crouch : Gesture.Hold)] = random.Between(0, i % 3 == 0 ? 0.5f : 1);
            foreach (var solid in Figure.Build(stance, KitOf(roster, 2 + i * 5))) yield return solid;
        }
    }
}
