/*
 * Composes loops of music from seeded random choices and returns them as WAV bytes. ClipLoop and
 * Home each build a Music, which fixes tempo, length and key, add parts to its one Sound, and turn
 * that into a file last. AddChords works in scale degrees, which Pitch turns into frequencies for
 * AddNote and AddPad. Notes that ring past the end wrap round to the start.
 */
namespace Kestrel.Demo.Filming;

/// <summary>Composes loops: four chords under an arpeggio, with bass and drums.</summary>
internal sealed class Music
{
    /// <summary>
    /// Five progressions and four timbres, each picked by remainder, give 5 × 4 = 20 pairs before
    /// one recurs; this must change with the length of either table.
    /// </summary>
    public const int ClipLoops = 20;

    private const int Rate = 14_000;

    private static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];

    /// <summary>Chords, as degrees of the major scale.</summary>
    private static readonly int[][] Progressions = [[0, 4, 5, 3], [5, 3, 0, 4], [0, 5, 3, 4], [3, 4, 5, 5], [1, 3, 0, 4]];

    /// <summary>The lead instruments, as the strengths of their harmonics.</summary>
    private static readonly double[][] Timbres =
        [[1, 0.4, 0.15, 0.08], [1, 0, 0, 0.25], [1, 0, 0.3, 0, 0.12], [1, 0.55, 0.35, 0.2]];

    private readonly Sound _sound;
    private readonly Random _random;
    private readonly double _beat;
    private readonly int _beats;
    private readonly int _key;

    private Music(int seed, int tempo, int beats, int key)
    {
        (_random, _beat, _beats, _key) = (new Random(seed), 60.0 / tempo, beats, key);
        _sound = new Sound(beats * _beat, Rate);
    }

    /// <summary>No two of the loops share both chords and instrument.</summary>
    public static byte[] ClipLoop(int number)
    {
        // Tempo stays within 118 to 139 and key within 53 to 61: number 4 gives 118 + 28 % 22 =
        // 124 and 53 + 20 % 9 = 55.
        var music = new Music(number, tempo: 118 + number * 7 % 22, beats: 8, key: 53 + number * 5 % 9);
        music.AddChords(Progressions[number % Progressions.Length], Timbres[number % Timbres.Length], notesPerBeat: 4);
        music.AddDrums();
        return music._sound.ToWav(0.7);
    }

    public static byte[] Home()
    {
        var music = new Music(0, tempo: 76, beats: 16, key: 57);
        music.AddChords(Progressions[1], Timbres[0], notesPerBeat: 2);
        return music._sound.ToWav(0.5);
    }

    private void AddChords(int[] progression, double[] timbre, int notesPerBeat)
    {
        var length = _beats * _beat / progression.Length;
        // Scale steps above the root: the first three form the triad, 7 is the octave. In the
        // figure below, odd steps rest two times in five, and even steps always sound.
        int[] tones = [0, 2, 4, 7, 9];

        // The same figure over every chord makes a tune of it; a negative entry is a rest.
        var figure = Enumerable.Range(0, _beats / progression.Length * notesPerBeat)
            .Select(step => step % 2 == 1 && _random.Next(5) < 2 ? -1 : tones[_random.Next(tones.Length)]).ToArray();
        foreach (var (index, root) in progression.Index())
        {
            var start = index * length;
            // The remainder folds the chord into one octave, so root 5 gives degrees 5, 0 and 2.
            foreach (var tone in tones[..3]) AddPad(start, length, Pitch((root + tone) % 7));
            AddNote(start, Pitch(root - 14), Timbres[3], volume: 0.42, decay: 2.4 / length);
            foreach (var (step, tone) in figure.Index().Where(note => note.Item >= 0))
            {
                var at = start + step * _beat / notesPerBeat;
                // Roots below 3 go up an octave, which keeps the lead in a similar range from
                // chord to chord.
                AddNote(at, Pitch(root + tone + (root < 3 ? 7 : 0)), timbre, volume: 0.26, decay: notesPerBeat * 2);
                AddNote(at + _beat * 0.75, Pitch(root + tone + (root < 3 ? 7 : 0)), [1], volume: 0.07, decay: notesPerBeat * 2);
            }
        }
    }

    private void AddDrums()
    {
        // The seed comes from the same generator as the figure, so calling this before AddChords
        // would change the tune.
        var noise = new Noise(_random.Next(), Rate);
        for (var beat = 0; beat < _beats; beat++)
        {
            var at = beat * _beat;
            // The pitch drops from about 137 Hz to 50 Hz as the inner exponential dies away.
            _sound.Add(at, 0.35, time =>
                0.55 * Math.Exp(-time * 16) * Math.Sin(Math.Tau * (50 * time + 2.5 * (1 - Math.Exp(-time * 35)))));
            _sound.Add(at + _beat / 2, 0.08, time => 0.1 * Math.Exp(-time * 70) * noise.Next(2300));
            if (beat % 2 == 1) _sound.Add(at, 0.25, time => 0.4 * Math.Exp(-time * 24) * noise.Next(1500));
        }
    }

    /// <summary>
    /// The note is cut at 6 / decay, when its fundamental has fallen to e^-6, about 0.25%, so the
    /// end does not click. The attack takes 4 ms, and higher harmonics fade faster.
    /// </summary>
    private void AddNote(double start, double pitch, double[] timbre, double volume, double decay) =>
        _sound.Add(start, 6 / decay, time => volume * Math.Min(1, time * 250) * timbre.Index().Sum(harmonic =>
            harmonic.Item * Math.Sin(Math.Tau * pitch * (harmonic.Index + 1) * time)
            * Math.Exp(-time * decay * (1 + harmonic.Index * 0.4))));

    /// <summary>
    /// Each pad outlasts its chord by a quarter and so overlaps the next; the two slightly detuned
    /// sines beat slowly against each other.
    /// </summary>
    private void AddPad(double start, double length, double pitch) =>
        _sound.Add(start, length * 1.25, time => 0.055 * Math.Sin(Math.PI * time / (length * 1.25))
            * (Math.Sin(Math.Tau * pitch * 0.998 * time) + Math.Sin(Math.Tau * pitch * 1.002 * time)
                + 0.4 * Math.Sin(Math.Tau * pitch * 2 * time)));

    private double Pitch(int degree)
    {
        // Floor, unlike integer division, keeps the index within 0 to 6 for negative degrees: -13
        // gives octave -2 and index 1. With key 57, degree -14 is note 33, or 55 Hz.
        var octave = (int)Math.Floor(degree / 7.0);
        return 440 * Math.Pow(2, (_key + 12 * octave + Major[degree - 7 * octave] - 69) / 12.0);
    }
}
