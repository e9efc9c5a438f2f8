/*
 * Checks that an answer held back by the scripted server outlives a garbage collection: whatever
 * is to complete it later must stay referenced until the clock gets there.
 */
using Kestrel.Testing;
using Vantara.Platform.Services;

namespace Vantara.Platform.Tests.Headless;

public sealed class ScriptedDelayTests
{
    [Fact]
    public void A_delayed_answer_survives_a_garbage_collection()
    {
        using var host = new TestHost();
        host.Http.Stall("league.test");
        var answer = host.Http.Send(new HttpCall("https://league.test"));

        GC.Collect();
        GC.WaitForPendingFinalizers();
        host.Advance(31.Seconds());

        Assert.True(answer.IsCompleted);
    }
}
