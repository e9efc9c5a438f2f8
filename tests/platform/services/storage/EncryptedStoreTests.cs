/*
 * Checks that secrets put in the encrypted store outlast a restart, cannot be read from its files,
 * and give way to an empty but usable store when a file is damaged. The constructor runs before
 * every test case and fills a new temporary folder through a first host. That host is disposed
 * before the test opens another on the same folder, so what is read back has come from disk.
 */
using Kestrel.Testing;
using Vantara.Platform.Services;

namespace Vantara.Platform.Tests;

public sealed class EncryptedStoreTests : IDisposable
{
    private const string Secret = "a-very-secret-session";

    private readonly TempFolder _data = new();

    public EncryptedStoreTests()
    {
        using var first = new TestHost(_data.Path);
        first.Engine.EncryptedStore.SetString("SID", Secret);
        first.Engine.EncryptedStore.SetString("gone", "soon");
        first.Engine.EncryptedStore.DeleteKey("gone");
    }

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_secret_outlasts_a_restart_in_files_that_do_not_show_it_and_that_only_their_owner_reads()
    {
        using var host = new TestHost(_data.Path);
        Assert.Equal((Secret, ""), (host.Engine.EncryptedStore.GetString("SID"), host.Engine.EncryptedStore.GetString("gone")));
        foreach (var file in Directory.GetFiles(_data.Path))
        {
            Assert.DoesNotContain(Secret, File.ReadAllText(file));
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        }
    }

    [Theory]
    [InlineData(EncryptedStore.FileName, false)]
    [InlineData(EncryptedStore.FileName, true)]
    [InlineData(EncryptedStore.KeyFileName, false)]
    [InlineData(EncryptedStore.KeyFileName, true)]
    public void An_altered_store_or_key_reads_as_empty_and_can_be_used_again(string file, bool isCutShort)
    {
        var bytes = File.ReadAllBytes(_data.File(file));
        // One flipped bit leaves the length as it was, so only a check of the content can notice
        // it. The cut-short cases keep just the first five bytes.
        bytes[^4] ^= 1;
        File.WriteAllBytes(_data.File(file), isCutShort ? bytes[..5] : bytes);

        using var host = new TestHost(_data.Path);
        Assert.Equal("", host.Engine.EncryptedStore.GetString("SID"));
        host.Engine.EncryptedStore.SetString("SID", "new");
        // A second store on the same folder sees "new" while the host still runs, so the value
        // must be on disk without a save or a shutdown.
        Assert.Equal("new", new EncryptedStore(_data.Path, host.Engine.Log).GetString("SID"));
        Assert.Contains("set aside", Assert.Single(host.Log.Lines));
    }
}
