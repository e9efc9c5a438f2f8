using Kestrel.Demo.Backend;
using Kestrel.Testing;

namespace VantaraApps.KestrelBeta.Tests;

public sealed class SignInTests
{
    [Fact]
    public void Shot()
    {
        using var app = TestApp.Start();
        app.Open(SceneNames.SignIn);
        app.Play(1.Seconds());
        app.Type("viewer");
        app.Screenshot("signin");
    }
}
