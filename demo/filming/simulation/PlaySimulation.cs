/*
 * Turns a play's script into a Take, one Moment for each tick. Run builds the simulation and calls
 * Step with rising times that start before the snap. Step gives each athlete his orders according
 * to phase and role, pushes crowding bodies apart, advances them all and records the result. The
 * carrier and tackler are pinned to the route, so the scripted gain holds whatever the others do.
 * Positions change only after the orders are given, so everyone reacts to the same state.
 */
using System.Numerics;
using static Kestrel.Demo.Filming.Formation;

namespace Kestrel.Demo.Filming;

/// <summary>
/// Plays a script out. The ball carrier and his tackler follow set paths; everyone else reacts. It works in play coordinates
/// (the ball at the origin, the offence going towards +x), with the time counted from the snap.
/// </summary>
internal sealed class PlaySimulation
{
    private const float SnapFlight = 0.3f;
    private const float HandOff = 0.75f;
    private const float PassFlight = 1.15f;
    private const float ElbowRoom = 0.85f;

    private readonly PlayScript _play;
    private readonly Athlete[] _athletes;
    private readonly Route _route;
    private readonly int _carrier;
    private readonly int _tackler;
    private readonly float _catch;
    private readonly float _throw;
    private readonly int _flip;
    private readonly Matrix3x2 _toField;
    /// <summary>
    /// Follows the quarterback until the throw, then stays fixed as the start of the pass.
    /// </summary>
    private Vector2 _thrownFrom;
    private float _time;

    private PlaySimulation(PlayScript play)
    {
        _play = play;

        // The formation is flipped so that the ball goes to the side nearer the broadcast camera.
        _flip = play.Kind == PlayKind.Pass ? -1 : 1;
        // The translation applies first, then the mirroring. The origin of a play at spot 38 lands
        // at x = -12, with midfield at 0; at spot 81 with the away side on offence it lands at
        // -31.
        _toField = Matrix3x2.CreateTranslation(play.Spot - 50, 0) * Matrix3x2.CreateScale(play.Direction, _flip);
        // Start reads _flip, so this must come after it. Defenders face the offence, and the
        // differing strides keep the legs out of step.
        _athletes = [.. Spots.Select((_, slot) => new Athlete(Start(slot), slot < FirstDefender ? 0 : MathF.PI, slot * 2.4f))];
        _carrier = play.Kind switch { PlayKind.Pass => Receiver, PlayKind.Run => RunningBack, _ => Quarterback };
        _tackler = play.Kind == PlayKind.Pass ? Cornerback : Linebacker;
        _route = Route.For(play, Spots[_carrier]);
        // The catch comes 0.95 seconds before the route ends and the throw 1.15 before that, so
        // the throw is 2.1 seconds before the end.
        _catch = _route.Duration - 0.95f;
        _throw = _catch - PassFlight;
    }

    private Vector2 Target => _athletes[_carrier].Position;

    private bool IsBallAway => _play.Kind switch { PlayKind.Pass => _time > _throw, PlayKind.Run => _time > 1.3f, _ => false };

    public static Take Run(GameScript game, PlayScript play)
    {
        var simulation = new PlaySimulation(play);
        var moments = new List<Moment>();
        // The time is computed from the tick count, not summed, so rounding errors do not build
        // up.
        for (var tick = 0; tick * Take.Tick < Take.Length; tick++)
            moments.Add(simulation.Step(tick * Take.Tick - Take.Snap));
        return new Take(game, play, moments, simulation._carrier, Take.Snap + simulation._route.Duration);
    }

    /// <summary>The officials keep to the far side, out of the broadcast camera's way.</summary>
    private Vector2 Start(int slot) => InBounds(slot < FirstOfficial ? Spots[slot] : Spots[slot] * new Vector2(1, -_flip));

    private Moment Step(float time)
    {
        _time = time;
        for (var slot = 0; slot < _athletes.Length; slot++)
        {
            var athlete = _athletes[slot];
            // The order of the cases matters: officials work through all phases, and the carrier
            // and tackler must be caught before the general roles. On a sack the carrier is the
            // quarterback, who would otherwise drop back.
            if (slot >= FirstOfficial) Officiate(athlete, slot);
            else if (time < 0) LineUp(athlete, slot);
            else if (time > _route.Duration) WindDown(athlete, slot, time - _route.Duration);
            else if (slot == _carrier) Carry(athlete);
            else if (slot == _tackler) CloseIn(athlete);
            else if (slot < FirstDefender) Attack(athlete, slot);
            else Defend(athlete, slot);
        }

        // Comes before Advance, and Record after it, so that the moment shows final positions.
        KeepApart();
        foreach (var athlete in _athletes) athlete.Advance();
        return Record();
    }

    private void LineUp(Athlete athlete, int slot)
    {
        // Players crouch in a ripple: slot 0 at 1.9 seconds before the snap, slot 4 at 1.42.
        if (_time < -1.9f + slot % 5 * 0.12f) return;

        var isLineman = slot <= TightEnd || slot is >= FirstDefender and <= LastRusher;
        athlete.Do(Gesture.Crouch, isLineman ? 1 : slot == Quarterback ? 0.25f : 0.45f);
        if (slot == Quarterback) athlete.Do(Gesture.Block, 0.6f);
    }

    private void Carry(Athlete athlete)
    {
        athlete.Follow(_route.At(_time));
        if (_play.Kind == PlayKind.Sack)
        {
            athlete.Do(Gesture.Hold);
            if (_time < _route.Duration - 1) athlete.Watch(new Vector2(20, 0));
        }
        else if (_play.Kind == PlayKind.Pass && _time > _catch - 0.4f && _time < _catch + 0.05f) athlete.Do(Gesture.Reach);
        else if (Holder() == _carrier) athlete.Do(Gesture.Carry);
    }

    private void CloseIn(Athlete athlete)
    {
        // On a touchdown the tackler ends 2.6 yards behind the carrier; otherwise he ends within
        // arm's reach.
        var finalGap = _play.IsTouchdown ? new Vector2(-2.6f, 1.1f) : new Vector2(0.3f, -0.65f);
        var progress = _time / _route.Duration;
        // Starts from the gap in the formation. The power keeps most of the closing for late in
        // the play.
        var gap = Vector2.Lerp(Spots[_tackler] - Spots[_carrier], finalGap, MathF.Pow(progress, 1.4f));

        // He swings wide on the way, so that he never runs through his man.
        gap.Y += MathF.Sin(progress * progress * MathF.PI) * MathF.Sign(finalGap.Y) * 1.3f;
        athlete.Follow(_route.At(_time) + gap);
        if (progress < 0.25f) athlete.Watch(Target);
        if (progress > 0.9f) athlete.Do(Gesture.Block);
    }

    private void Attack(Athlete athlete, int slot)
    {
        if (slot <= TightEnd)
        {
            // The blocker stands 0.62 yards on his side of the clash and the rusher 0.62 on the
            // other, which is more than ElbowRoom. Two blockers on one rusher keep part of their
            // sideways spacing: slots 0 and 1 stand at -0.63 and +0.35 beside rusher 11.
            var rusher = BlockedBy[slot];
            Engage(athlete, Clash(rusher) + new Vector2(-0.62f, (Spots[slot].Y - Spots[rusher].Y) * 0.7f), rusher);
        }
        else if (slot == Quarterback) DropBack(athlete);
        else if (slot == RunningBack) athlete.RunTo(new Vector2(3, 9), 4.5f);
        else
        {
            // Bends towards the middle as time goes on: after 2 seconds he is 16 yards further on
            // and 1.6 further in.
            var slant = new Vector2(_time * 7 + 2, -MathF.Sign(Spots[slot].Y) * _time * _time * 0.4f);
            athlete.RunTo(InBounds(Spots[slot] + slant), 6.4f);
        }
    }

    private void DropBack(Athlete athlete)
    {
        athlete.Watch(_play.Kind == PlayKind.Pass ? _route.At(_catch) : Target);
        athlete.RunTo(_play.Kind == PlayKind.Pass ? new Vector2(IsBallAway ? -7 : -8, 0) : new Vector2(-4.6f, 0.6f), 3.5f);
        // A sack never gets here, so what follows the run case is the timing of a pass.
        if (_play.Kind == PlayKind.Run) athlete.Do(_time < HandOff ? Gesture.Hold : Gesture.Crouch, 0.4f);
        else if (_time < _throw - 0.45f) athlete.Do(Gesture.Hold);
        else if (_time < _throw - 0.05f) athlete.Do(Gesture.WindUp);
        else if (_time < _throw + 0.3f) athlete.Do(Gesture.Release);
        if (_time <= _throw) _thrownFrom = athlete.Position;
    }

    private void Defend(Athlete athlete, int slot)
    {
        if (slot <= LastRusher) Engage(athlete, Clash(slot) + new Vector2(0.62f, 0), Quarterback);
        else if (IsBallAway) Approach(athlete, slot, 3, 5.6f + slot % 3 * 0.5f);
        else
        {
            // Cover men stay 3.5 yards beyond their receiver but never come forward of their own
            // spot: with the receiver at -0.9, slot 19 holds at 5.5.
            var post = Covers(slot) is { } man ? _athletes[man].Position + new Vector2(3.5f, 0) : Spots[slot] + new Vector2(4, 0);
            athlete.RunTo(InBounds(post with { X = Math.Max(post.X, Spots[slot].X) }), Covers(slot) is null ? 2.6f : 6.4f);
            athlete.Do(Gesture.Crouch, 0.25f);
            if (athlete.Velocity.Length() < 4) athlete.Watch(_athletes[Quarterback].Position);
        }
    }

    /// <summary>Where a rusher and his blockers wrestle: a pocket on a pass, a surge forward on a run.</summary>
    private Vector2 Clash(int rusher)
    {
        var lane = Spots[rusher].Y;
        // On a pass the outer lanes give way faster, which bends the line into a pocket: lane 0.9
        // loses 0.55 yards a second, lane 3.2 about 1.05.
        var push = _play.Kind == PlayKind.Run ? 0.55f : -(0.35f + Math.Abs(lane) * 0.22f);
        // Depends only on the time and the rusher, so he and his blockers sway together.
        var sway = new Vector2(MathF.Sin(_time * 3.1f + rusher), MathF.Sin(_time * 2.3f + rusher * 2)) * 0.3f;
        return new Vector2(push * _time, lane * (1 + _time * 0.08f)) + sway;
    }

    private void Engage(Athlete athlete, Vector2 post, int opponent)
    {
        athlete.RunTo(post, 4);
        athlete.Watch(_athletes[opponent].Position);
        athlete.Do(Gesture.Block);
        athlete.Do(Gesture.Crouch, 0.35f);
    }

    /// <summary>
    /// Heads for a ring around the carrier, on the athlete's own side of him. The radius varies by
    /// slot, so they don't all stop at one distance: slot 7 with distance 3 stops at 5.4.
    /// </summary>
    private void Approach(Athlete athlete, int slot, float distance, float speed) =>
        athlete.RunTo(InBounds(Target + Vector2.Normalize(athlete.Position - Target) * (distance + slot % 4 * 0.8f)), speed);

    private void WindDown(Athlete athlete, int slot, float since)
    {
        var goesDown = slot == _tackler || (slot == _carrier && !_play.IsTouchdown);
        // The comparison of slots is made first, then matched with the touchdown: the offence
        // celebrates a score, the defence a stop.
        var celebrates = _play.IsBig && slot < FirstDefender == _play.IsTouchdown;
        // A celebrating tackler gets up after 1.4 seconds instead of 2.8, in time to cheer.
        if (goesDown && since < (celebrates ? 1.4f : 2.8f))
        {
            athlete.Brake(7);
            athlete.Do(Gesture.Fall);
            athlete.Do(slot == _carrier ? Gesture.Carry : Gesture.Reach);
            return;
        }

        if (slot == _carrier || slot == _tackler) athlete.Brake(2);
        else if (celebrates) Approach(athlete, slot, 2.4f, 4.5f);
        else if (slot % 3 == 0) athlete.Brake(1.6f);
        else Approach(athlete, slot, 5, 1.8f);
        if (celebrates && since > 0.3f && athlete.Velocity.Length() < 4.2f) athlete.Do(Gesture.Cheer);
    }

    private void Officiate(Athlete athlete, int slot)
    {
        // Officials cover 60 per cent of the carrier's advance: he gains 10 yards, they move 6.
        var drift = _time < 0 ? 0 : (Target.X - Spots[_carrier].X) * 0.6f;
        athlete.RunTo(InBounds(Start(slot) + new Vector2(drift, 0)), 3);
        athlete.Watch(Target);
        if (_play.IsTouchdown && _time > _route.Duration + 0.2f) athlete.Do(Gesture.Reach);
    }

    /// <summary>
    /// The goal line is at 100 - Spot, so nobody is sent more than 9 yards into the end zone. Only
    /// the forward limit is applied.
    /// </summary>
    private Vector2 InBounds(Vector2 point) => point with { X = Math.Min(point.X, 109 - _play.Spot) };

    private void KeepApart()
    {
        for (var slot = 0; slot < _athletes.Length; slot++)
        {
            // These two have exact paths, and a nudge after Follow would push them off.
            if (slot == _carrier || slot == _tackler) continue;

            foreach (var other in _athletes)
            {
                var apart = _athletes[slot].Position - other.Position;
                var distance = apart.Length();
                // The lower bound leaves out the athlete himself. A fifth of the overlap is
                // removed per tick, so bodies slide apart rather than jump: at 0.65 yards the
                // nudge is 0.04.
                if (distance is > 0 and < ElbowRoom) _athletes[slot].Nudge(apart / distance * (ElbowRoom - distance) * 0.2f);
            }
        }
    }

    /// <summary>
    /// The first matching case wins. Nobody holds the ball before the snap reaches the quarterback,
    /// nor between throw and catch.
    /// </summary>
    private int? Holder() => _play.Kind switch
    {
        _ when _time < SnapFlight => null,
        PlayKind.Run when _time > HandOff => _carrier,
        PlayKind.Pass when _time > _throw => _time < _catch ? null : _carrier,
        _ => Quarterback,
    };

    private Vector3 Ball(float time)
    {
        // The holder is judged at _time, not at the argument, so a held ball stays put when Record
        // looks one tick ahead.
        if (Holder() is { } holder) return new Vector3(_athletes[holder].Position, 1.4f);
        // The extra 0.1 is for that look ahead, which may pass the end of the snap while the ball
        // still counts as loose.
        if (time < SnapFlight + 0.1f)
            return Vector3.Lerp(new(0, 0, 0.13f), new(Spots[Quarterback].X + 0.5f, 0, 1.4f), Math.Max(0, time / SnapFlight));

        var flown = (time - _throw) / PassFlight;
        // The arc starts and ends at 2.45 and peaks halfway at 2.45 + 11 / 4 = 5.2 yards.
        return new Vector3(Vector2.Lerp(_thrownFrom, _route.At(_catch), flown), 2.45f + 11 * flown * (1 - flown));
    }

    private Moment Record()
    {
        var ball = ToField(Ball(_time));
        var motion = ToField(Ball(_time + Take.Tick)) - ball;
        // A held ball shows no motion, and normalising a zero vector would give NaN, so a fixed
        // axis stands in.
        var axis = motion.Length() > 0.001f ? Vector3.Normalize(motion) : Vector3.UnitX;
        return new Moment([.. _athletes.Select(athlete => athlete.Snapshot(_toField))], ball, axis, Holder());
    }

    private Vector3 ToField(Vector3 point) => new(Vector2.Transform(new Vector2(point.X, point.Y), _toField), point.Z);
}
