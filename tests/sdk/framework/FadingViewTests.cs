/*
 * Follows a fading view through its canvas group's alpha and active state while simulated time
 * advances. The constructor shows a view whose group starts inactive, and each case then overlaps
 * Show, Hide or Destroy to see which call takes effect. Alpha is compared with a tolerance because
 * time advances in frames.
 */
using Kestrel.Testing;
using Vantara.Platform;
using Vantara.Platform.UI;
using VantaraSDK.PrismDevKit;

namespace VantaraSDK.Tests.Framework;

public sealed class FadingViewTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly CanvasGroup _group = new();
    private readonly View _view;

    public FadingViewTests() =>
        _host.Show(new SceneObject("View", Templates.Holding(_group)).With(new View { rootCanvasGroup = _group }, out _view));

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_view_starts_hidden_fades_in_evenly_and_is_inactive_again_after_fading_out()
    {
        Assert.Equal((true, false), (_view.Hidden, _group.SceneObject.IsActive));

        _view.Show(1);
        // A Hide during a running Show is dropped: alpha still reaches 1 and stays there.
        _view.Hide(1);
        _host.Advance(0.5.Seconds());
        Assert.Equal(0.5, _group.Alpha, 0.02);
        _host.Advance(2.Seconds());
        Assert.Equal((1, true), (_group.Alpha, _group.SceneObject.IsActive));

        _view.Destroy();
        // A Show after Destroy does not bring the view back; within 0.6 seconds it is hidden and
        // inactive.
        _view.Show(1);
        _host.Advance(0.6.Seconds());
        Assert.Equal((true, false), (_view.Hidden, _group.SceneObject.IsActive));
    }

    [Fact]
    public void A_show_waits_for_a_running_hide()
    {
        _view.Show(0);
        _view.Hide(1);
        _host.Advance(0.5.Seconds());

        _view.Show(1);
        // The hide has half a second left when Show is called. Of these 0.75 seconds the first 0.5
        // finish it, leaving 0.25 of the one-second fade in.
        _host.Advance(0.75.Seconds());

        Assert.Equal(0.25, _group.Alpha, 0.04);
        Assert.True(_group.SceneObject.IsActive);
    }

    private sealed class View : BasicFadingView;
}
