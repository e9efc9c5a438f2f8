/*
 * Checks that a film with randomly damaged bytes either plays to its end or stops with one known
 * error. For each seed, Damage changes one file on its way from the server, and the viewing plays
 * the film at high speed until an error or the end comes.
 */
using Kestrel.Testing;
using Kestrel.Testing.Media;
using Vantara.Platform.Media;
using static Kestrel.Testing.Media.NumberedFilms;

namespace Vantara.Platform.Tests.Media;

public sealed class DamagedStreamTests
{
    [Theory]
    [InlineData(Ts, Ts)]
    [InlineData(Ts, "ts/index1.ts")]
    [InlineData(ByteRanges, ByteRanges)]
    [InlineData(TsWithAudioRendition, TsWithAudioRendition)]
    [InlineData(Fragmented, "fmp4/init.mp4")]
    public void Random_damage_ends_in_the_end_or_in_one_expected_error(string film, string file)
    {
        using var viewing = Viewing.Real();
        foreach (var seed in Soak.Seeds(4, 40))
        {
            // The generator is made anew inside the lambda, so one seed gives the same damage
            // whenever it runs on the same bytes.
            viewing.Server.Answers[file] = FilmServer.Changed(bytes => Damage(bytes, new Random(seed)));
            viewing.Open(film);
            viewing.Play(speed: 32);
            viewing.Until(() => !viewing.Errors.IsEmpty || viewing.States.Contains(StreamState.Ended));

            // An exception that nobody expected is logged, and so is among the errors.
            var errors = string.Join('\n', viewing.Errors);
            // The dot matches no line break, so two errors joined by one fail the pattern.
            Assert.Matches("^(|LoadError|DecoderInitializationError|.*HttpDataSourceException: .*)$", errors);
        }
    }

    private static byte[] Damage(byte[] bytes, Random random)
    {
        // A file of 1000 bytes gets 1 + 1000 / 200 = 6 writes; it must hold at least one byte.
        // Places may repeat, so fewer bytes may change.
        for (var left = 1 + bytes.Length / 200; left > 0; left--)
            bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
        return bytes;
    }
}
