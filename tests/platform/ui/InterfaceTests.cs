using Kestrel.Testing;
using Vantara.Platform.UI;

namespace Vantara.Platform.Tests.UI;

/// <summary>A host for each test, which must end without an exception in its log.</summary>
public abstract class InterfaceTests : IDisposable
{
    private readonly TestHost _host = new();

    protected TestHost Host
    {
        get
        {
            _host.Engine.MakeCurrent();
            return _host;
        }
    }

    protected Toolkit Toolkit => Toolkit.Of(Host.Engine);

    public void Dispose()
    {
        _host.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(_host.Log.Exceptions);
    }

    protected void Show(params IEnumerable<SceneObject> children) => Host.Show(Widgets.Canvas(children));
}
