/*
 * Checks the engine's tweens, which move a value towards an end over time. AnimateTo runs a
 * one-second tween on _value and counts its completions in _completions; the tests advance the
 * host's clock and read both fields. The easing covers three quarters of the way in half the time,
 * which is where 175 and 75 come from.
 */
using Kestrel.Testing;

namespace Vantara.Platform.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly Witness _owner;
    private float _value;
    private int _completions;

    public TweenTests() => _owner = _host.Add(new Witness());

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_tween_eases_out_from_the_value_at_its_first_step_and_completes_once()
    {
        AnimateTo(200);
        // Set after the tween was made but before its first step, so the tween must start from
        // 100: 100 + 0.75 * 100 = 175.
        _value = 100;
        _host.Advance(0.5.Seconds());
        Assert.Equal(175, _value, 0.1);
        _host.Advance(1.Seconds());
        Assert.Equal((200, 1), (_value, _completions));
    }

    [Fact]
    public void Pausing_all_freezes_the_running_tweens_but_not_later_ones()
    {
        var later = 0f;
        AnimateTo(100);
        _host.Advance(0.5.Seconds());
        _host.Engine.Tweens.PauseAll();
        _host.Engine.Tweens.To(_owner, () => later, value => later = value, 1, seconds: 1);
        _host.Advance(5.Seconds());
        Assert.Equal(75, _value, 0.1);
        Assert.Equal(1, later);

        _host.Engine.Tweens.ResumeAll();
        _host.Advance(0.6.Seconds());
        // Half a second was left when the tween was paused, so 0.6 seconds finish it.
        Assert.Equal((100, 1), (_value, _completions));
    }

    [Fact]
    public void A_tween_that_is_stopped_or_loses_its_owner_never_completes()
    {
        AnimateTo(-100).Stop();
        AnimateTo(100);
        _host.Advance(0.5.Seconds());
        _owner.SceneObject.DestroyNow();
        _host.Advance(1.Seconds());
        Assert.Equal(75, _value, 0.1);
        Assert.Equal(0, _completions);
    }

    private Tween AnimateTo(float end) =>
        _host.Engine.Tweens.To(_owner, () => _value, value => _value = value, end, seconds: 1).OnComplete(() => _completions++);
}
