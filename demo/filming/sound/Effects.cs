/*
 * Synthesises a crowd track and a short swish as WAV bytes from filtered noise and sine waves.
 * Crowd lays one bed of noise over the whole length, then adds clashes and a whistle for each live
 * shot; Excitement sets how loud and bright the bed is at each moment. Noise carries state from
 * sample to sample, so the result depends on the order in which the waves are added.
 */
namespace Kestrel.Demo.Filming;

/// <summary>The sounds that are not music.</summary>
internal static class Effects
{
    private const int Rate = 22_050;

    /// <summary>A crowd that rises with each play, with the clash of pads and the referee's whistle.</summary>
    public static byte[] Crowd(IReadOnlyList<Shot> shots)
    {
        var length = shots[^1].End;
        var plays = shots.Where(shot => shot.Kind == ShotKind.Live).ToArray();
        var sound = new Sound(length, Rate);
        Noise rumble = new(1, Rate), voices = new(2, Rate), shouts = new(3, Rate), pads = new(4, Rate);
        sound.Add(0, length, time =>
        {
            var excitement = plays.Sum(shot => Excitement(shot.Take, (float)time - shot.Start));
            var murmur = 1 + 0.1 * Math.Sin(time * 1.3) + 0.07 * Math.Sin(time * 3.7);
            var roar = rumble.Next(280) + voices.Next(620 + 220 * excitement, 0.5) * 0.6
                + shouts.Next(1250, 0.4) * 0.22 * excitement;
            // The last factor fades the bed over a third of a second at each end, where 3 × 1/3
            // reaches 1.
            return roar * murmur * (0.3 + excitement) * Math.Min(1, Math.Min(time, length - time) * 3);
        });
        foreach (var shot in plays)
        {
            foreach (var clash in (float[])[Take.Snap + 0.25f, shot.Take.Whistle])
                sound.Add(shot.Start + clash, 0.3, time => pads.Next(190) * 7 * Math.Exp(-time * 22));
            // The wobbling phase swings the tone 2.5 × 34 = 85 Hz either side of 2700 Hz, 34 times
            // a second.
            sound.Add(shot.Start + shot.Take.Whistle + 0.3, 0.5, time =>
                0.09 * Math.Sin(Math.PI * time / 0.5) * Math.Sin(Math.Tau * 2700 * time + 2.5 * Math.Sin(Math.Tau * 34 * time)));
        }

        return sound.ToWav(0.7);
    }

    public static byte[] Whoosh()
    {
        const double length = 0.8;
        var sound = new Sound(length, Rate);
        var air = new Noise(5, Rate);
        sound.Add(0, length, time =>
        {
            // The exponent 0.65 brings the peak forward, to about 0.28 s, where (time /
            // length)^0.65 is 0.5.
            var swell = Math.Pow(Math.Sin(Math.PI * Math.Pow(time / length, 0.65)), 3);
            return (air.Next(250 + 1900 * swell, 0.6) + 0.15 * Math.Sin(Math.Tau * 70 * time)) * swell;
        });
        return sound.ToWav(0.6);
    }

    private static float Excitement(Take take, float time) =>
        (0.35f * Painting.Ease(time, Take.Snap - 1, take.Whistle)
            + (take.Play.IsBig ? 0.7f : 0.25f) * Painting.Ease(time, take.Whistle - 0.7f, take.Whistle + 0.3f))
        * Painting.Ease(time, take.Whistle + 6, take.Whistle + 1);
}
