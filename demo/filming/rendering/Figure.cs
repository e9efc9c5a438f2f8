/*
 * Turns a stance and a kit into the solids that the renderer draws. Build makes a figure for one
 * use: the constructor derives the running strength and the matrix that places the body, then
 * AddBody adds the parts from the legs upwards. Joints are worked out in body space, where the
 * hips' height depends on the feet, and the Add methods convert them to the field as they append
 * to the shared list. The gesture weights act as blend amounts, so poses can mix and fade.
 */
using System.Numerics;

namespace Kestrel.Demo.Filming;

/// <summary>Builds a body from a stance. It is posed with x forward, y left and z up, and then placed on the field.</summary>
internal sealed class Figure
{
    // A little larger than life, so that the numbers read in a wide shot.
    private const float Scale = 1.12f;
    /// <summary>
    /// Lengths before Scale is applied; change these and the hips, which follow the feet, move too.
    /// </summary>
    private const float Thigh = 0.5f, Shin = 0.5f, UpperArm = 0.34f, Forearm = 0.33f, Spine = 0.6f;

    private static readonly Vector3 Boot = new(0.08f, 0.08f, 0.1f), Glove = new(0.92f, 0.93f, 0.95f);

    /// <summary>The directions of the right upper arm and forearm in each gesture.</summary>
    private static readonly (Gesture Gesture, Vector3 Upper, Vector3 Fore, bool BothArms)[] ArmPoses =
    [
        (Gesture.Crouch, new(0.2f, -0.15f, -1), new(0.35f, 0.1f, -1), true),
        (Gesture.Block, new(0.8f, -0.3f, -0.5f), new(1, 0.2f, 0.45f), true),
        (Gesture.Hold, new(0.3f, -0.4f, -1), new(0.7f, 0.9f, 0.6f), true),
        (Gesture.Carry, new(-0.1f, -0.25f, -1), new(1, 0.35f, 0.45f), false),
        (Gesture.WindUp, new(-0.5f, -1, 0.3f), new(-0.4f, 0, 1), false),
        (Gesture.Release, new(1, -0.2f, 0.7f), new(1, 0.2f, 0.3f), false),
        (Gesture.Reach, new(0.35f, -0.2f, 1), new(0.3f, 0.15f, 1), true),
        (Gesture.Cheer, new(0.1f, -0.8f, 0.8f), new(0.1f, -0.2f, 1), true),
    ];

    private readonly List<Solid> _solids = [];
    private readonly Stance _stance;
    private readonly Kit _kit;
    private readonly float _run;
    private readonly Matrix4x4 _toField;

    private Figure(Stance stance, Kit kit)
    {
        (_stance, _kit) = (stance, kit);
        var fall = stance[Gesture.Fall];
        // Strength of the running motion, from 0 to 1: the square root makes slow movement
        // visible, giving 0.5 at a quarter of the full speed of 7.5. A falling body stops running.
        _run = Math.Min(MathF.Sqrt(stance.Speed / 7.5f), 1) * Painting.Ease(stance.Speed, 0.1f, 0.8f) * (1 - fall);
        var hop = stance[Gesture.Cheer] * 0.22f * Math.Abs(MathF.Sin(stance.Stride * 0.6f));
        // The factors apply from left to right: tip the body forward, shift and lift it, enlarge
        // it, turn it to its heading, then move it. The position comes after the scale, or players
        // would stand 1.12 times too far from midfield.
        _toField = Matrix4x4.CreateRotationY(fall * 1.5f) * Matrix4x4.CreateTranslation(-fall * 0.6f, 0, hop + fall * 0.13f)
            * Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateRotationZ(stance.Heading)
            * Matrix4x4.CreateTranslation(new Vector3(stance.Position, 0));
    }

    public static IReadOnlyList<Solid> Build(Stance stance, Kit kit, bool holdsBall = false)
    {
        var figure = new Figure(stance, kit);
        figure.AddBody(holdsBall);
        return figure._solids;
    }

    private void AddBody(bool holdsBall)
    {
        var (left, right) = (Leg(1), Leg(-1));
        // The hip height that puts the lower foot 0.07 above the ground: a foot 1.0 below the hip
        // gives 1.07.
        var standing = 0.07f - Math.Min(left.Foot.Z, right.Foot.Z);
        var crouch = _stance[Gesture.Crouch];
        // Running draws the hips towards a fixed height of 1, by 60 % at full strength, so that
        // the feet can leave the ground between strides.
        var hips = new Vector3(-0.3f * crouch, 0, float.Lerp(standing, 1, _run * 0.6f * (1 - crouch)));
        AddLeg(hips + new Vector3(0, 0.12f, 0), left);
        AddLeg(hips - new Vector3(0, 0.12f, 0), right);

        var lean = crouch * 1.15f + _run * 0.28f + _stance[Gesture.Release] * 0.25f;
        var twist = MathF.Sin(_stance.Stride) * _run * 0.22f - _stance[Gesture.WindUp] * 0.8f + _stance[Gesture.Release] * 0.4f;
        // Twist first, then lean, then move to the hips. On takes points given relative to the
        // hips through this, so the chest, neck and shoulders follow the trunk.
        var trunk = Matrix4x4.CreateRotationZ(twist) * Matrix4x4.CreateRotationY(lean) * Matrix4x4.CreateTranslation(hips);
        Vector3 On(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), trunk);

        AddLimb(On(0, -0.07f, 0), On(0, 0.07f, 0), 0.16f, 0.16f, _kit.Trousers);
        AddShell(On(0, 0, 0.35f), trunk, new(0.2f, 0.27f, 0.37f), _kit.Chest, gloss: 0.08f);
        AddLimb(On(0, -0.24f, Spine), On(0, 0.24f, Spine), 0.135f, 0.135f, _kit.Jersey);
        AddLimb(On(0, 0, Spine), On(0.02f, 0, Spine + 0.2f), 0.09f, 0.08f, _kit.Skin * 0.8f);
        // The head takes only a little of the lean, so that the face stays up, and tips back when
        // the body falls.
        var gaze = Matrix4x4.CreateRotationY(lean * 0.15f - _stance[Gesture.Fall] * 0.7f);
        AddShell(On(0.035f, 0, Spine + 0.29f), gaze, new(0.18f, 0.16f, 0.17f), _kit.Head, gloss: 0.7f);

        AddArm(On(0, 0.29f, Spine - 0.03f), 1);
        // Only the right arm's result is used, since the ball is always held in that hand.
        var (hand, forearm) = AddArm(On(0, -0.29f, Spine - 0.03f), -1);
        if (holdsBall)
            _solids.Add(Props.Ball(Place(hand + new Vector3(0, 0.05f, 0.06f)), Vector3.TransformNormal(forearm, _toField)));
    }

    /// <summary>Knee and foot, relative to the hip. <paramref name="side"/> is 1 for the left and -1 for the right.</summary>
    private (Vector3 Knee, Vector3 Foot, float ShinAngle) Leg(int side)
    {
        var crouch = _stance[Gesture.Crouch];
        // The legs are half a cycle apart.
        var (sin, cos) = MathF.SinCos(_stance.Stride + (side > 0 ? 0 : MathF.PI));
        var thigh = 0.06f + crouch * (1.1f + side * 0.15f) + _run * (0.22f + 0.78f * sin);
        // The shin always trails the thigh, so the knee cannot bend the wrong way: at full run the
        // bend varies from 0.27 to 1.87 radians, and is greatest while the thigh swings forward.
        var shin = thigh - 0.12f - crouch * 1.6f - _run * (0.95f + 0.8f * cos);
        var spread = side * (0.04f + crouch * 0.1f);
        var knee = Swing(thigh) * Thigh + new Vector3(0, spread, 0);
        return (knee, knee + Swing(shin) * Shin + new Vector3(0, spread / 2, 0), shin);
    }

    private void AddLeg(Vector3 hip, (Vector3 Knee, Vector3 Foot, float ShinAngle) leg)
    {
        Vector3 knee = hip + leg.Knee, foot = hip + leg.Foot, calf = Vector3.Lerp(knee, foot, 0.25f);
        AddLimb(hip, knee, 0.135f, 0.095f, _kit.Trousers);
        AddLimb(calf, foot, 0.088f, 0.055f, _kit.Jersey);
        // A quarter turn from hanging down points the boot straight ahead; running tilts it with
        // the shin.
        AddLimb(foot, foot + Swing(leg.ShinAngle * _run + MathF.PI / 2) * 0.17f, 0.066f, 0.05f, Boot);
    }

    private (Vector3 Hand, Vector3 Forearm) AddArm(Vector3 shoulder, int side)
    {
        // Each arm swings against the leg on its own side.
        var swing = -side * MathF.Sin(_stance.Stride) * _run * 0.95f - 0.15f * _run;
        var upper = Swing(swing) + new Vector3(0, side * 0.22f, 0);
        var fore = Swing(swing + 0.3f + _run * 1.3f);
        // The poses describe the right arm, whose outward side is negative y; this flips y for the
        // left.
        var mirror = new Vector3(1, -side, 1);
        foreach (var pose in ArmPoses.Where(pose => pose.BothArms || side < 0))
        {
            // Poses blend in table order, so when two have full weight the later one wins. Their
            // directions are in body space: the trunk's lean moves the shoulder but does not turn
            // the arm.
            upper = Vector3.Lerp(upper, pose.Upper * mirror, _stance[pose.Gesture]);
            fore = Vector3.Lerp(fore, pose.Fore * mirror, _stance[pose.Gesture]);
        }

        // Blending changes a direction's length, so it is normalised to keep the bones at their
        // fixed lengths.
        var elbow = shoulder + Vector3.Normalize(upper) * UpperArm;
        var hand = elbow + Vector3.Normalize(fore) * Forearm;
        var cuff = Vector3.Lerp(shoulder, elbow, 0.36f);
        AddLimb(shoulder, cuff, 0.118f, 0.1f, _kit.Jersey);
        AddLimb(cuff, Vector3.Lerp(shoulder, elbow, 0.48f), 0.096f, 0.093f, _kit.Trim);
        AddLimb(cuff, elbow, 0.085f, 0.07f, _kit.Skin);
        AddLimb(elbow, hand, 0.07f, 0.05f, _kit.Skin);
        AddLimb(hand, hand + Vector3.Normalize(fore) * 0.05f, 0.06f, 0.055f, Glove);
        return (hand, fore);
    }

    /// <summary>The direction of a limb that is swung forward from hanging straight down.</summary>
    private static Vector3 Swing(float angle) => new(MathF.Sin(angle), 0, -MathF.Cos(angle));

    private Vector3 Place(Vector3 point) => Vector3.Transform(point, _toField);

    /// <summary>
    /// Place enlarges only the end points, so the radii need Scale as well.
    /// </summary>
    private void AddLimb(Vector3 from, Vector3 to, float fromRadius, float toRadius, Vector3 colour) =>
        _solids.Add(new Limb(Place(from), Place(to), fromRadius * Scale, toRadius * Scale, colour));

    private void AddShell(Vector3 middle, Matrix4x4 turn, Vector3 radii, Finish finish, float gloss)
    {
        // Each unit axis is stretched by its radius, then turned and enlarged without being moved.
        // The middle must already be in body space, because the turn is not applied to it.
        Vector3 Axis(Vector3 unit) => Vector3.TransformNormal(unit * radii, turn * _toField);
        _solids.Add(new Shell(Place(middle), Axis(Vector3.UnitX), Axis(Vector3.UnitY), Axis(Vector3.UnitZ), finish, gloss));
    }
}
