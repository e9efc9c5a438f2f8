/*
 * Plays a viewer whose choices come from a seeded random source, and throws with a log of recent
 * steps when something goes wrong. Its host calls Step again and again; each call picks one action
 * in Act, carries it out through Hands, lets some time pass and then looks at the Watchdog's
 * fault. The Watchdog lives in a scene object kept across loads, so it goes on looking while the
 * actions run their frames. The insisting actions try repeatedly to reach a goal and fail by
 * themselves when they run out of tries. Every failure is built by Failure, from the steps that
 * Note has kept.
 */
using System.Numerics;
using Kestrel.Demo.Backend;
using Vantara.Platform;
using Vantara.Platform.UI;
using VantaraApps.KestrelBeta;

namespace Kestrel.Testing.Viewer;

/// <summary>
/// Clicks, drags, presses keys, minimizes and waits at random. Now and then it turns sensible, and insists that spinners end,
/// that the video can be made to play, and that there is a way back to the games.
/// </summary>
public sealed class RandomViewer
{
    private const double PatienceSeconds = 20;
    private const int MostTries = 25;
    private const int StepsRemembered = 40;

    private static readonly string[] _tiles = ["PrimaryTile", "SecondaryTile"];
    private static readonly string[] _dismissals = ["Got it", "Not now", "CloseQuestionnaire", "Cancel", "OK", "Try again"];

    private readonly Hands _hands;
    private readonly Account _account;
    private readonly Random _random;
    private readonly Watchdog _watchdog = new();
    private readonly Queue<string> _lastSteps = [];

    public RandomViewer(Hands hands, Account account, int seed)
    {
        (_hands, _account, _random) = (hands, account, new Random(seed));
        Engine.Scenes.KeepAcrossLoads(new SceneObject(nameof(Watchdog)).With(_watchdog));
    }

    public int Steps { get; private set; }

    /// <summary>The controls that it has clicked, by scene and name.</summary>
    public SortedSet<string> Clicked { get; } = [];

    private Engine Engine => _hands.Engine;

    private string Scene => Engine.Scenes.ActiveName;

    /// <summary>Does one thing. Throws, with the steps that led there, when the app has gone wrong.</summary>
    public void Step()
    {
        Steps++;
        Engine.MakeCurrent();
        Act();

        // Half of the steps follow one another within a few frames, as no patient viewer's would.
        _hands.Wait(_random.Next(2) == 0 ? _random.Next(4) / 60.0 : _random.NextDouble() * 0.8);
        if (_watchdog.Fault is { } fault)
            throw Failure(fault);
    }

    /// <summary>Fails as a step does, for what only its host can see.</summary>
    public void Expect(bool isSound, string fault)
    {
        if (!isSound)
            throw Failure(fault);
    }

    /// <summary>
    /// One roll from 0 to 99 picks the first case whose bound lies above it and whose guard holds.
    /// A roll of 2 signs in on the sign-in scene, clicks a tile where one is reachable, and
    /// otherwise falls through to ClickAnyControl. The share of a case is thus its bound less the
    /// one before: 70 to 79 drags, one roll in ten.
    /// </summary>
    private void Act()
    {
        switch (_random.Next(100))
        {
            case < 20 when Scene == SceneNames.SignIn: SignIn(); break;
            case < 4 when _hands.Find(_tiles) is { } tile: Click(tile); break;
            case < 52: ClickAnyControl(); break;
            case < 70: ClickAnywhere(); break;
            case < 80: Drag(letGo: true); break;
            case < 81: Drag(letGo: false); Minimize(); break;
            case < 84: Minimize(); break;
            case < 86: PressBack(); break;
            case < 88: TurnWheel(); break;
            case < 89: HoldKey(); break;
            case < 96: Watch(); break;
            case < 99: InsistOnPlaying(); break;
            default: InsistOnLeaving(); break;
        }
    }

    private void ClickAnyControl()
    {
        if (_hands.Reachable() is { Count: > 0 } controls)
            Click(controls[_random.Next(controls.Count)]);
        else
            ClickAnywhere();
    }

    private void Click(Control control)
    {
        // Recorded before the click, which may change the scene and the label.
        Clicked.Add($"{Scene}: {Hands.Describe(control)}");
        Note($"click {Hands.Describe(control)}");
        _hands.Click(Hands.Middle(control));
    }

    private void ClickAnywhere()
    {
        var point = AnyPoint();
        Note($"click {point} {NameAt(point)}");
        _hands.Click(point);
    }

    /// <summary>
    /// Half of the drags start on a slider if one is reachable. Without letGo the press is still
    /// held when the caller goes on to minimize.
    /// </summary>
    private void Drag(bool letGo)
    {
        var sliders = _hands.Reachable().OfType<Slider>().ToList();
        var from = sliders.Count > 0 && _random.Next(2) == 0 ? Hands.Middle(sliders[_random.Next(sliders.Count)]) : AnyPoint();
        var to = AnyPoint();
        Note($"drag {from} {NameAt(from)} to {to}");
        _hands.Drag(from, to, _random.Next(1, 20), letGo);
    }

    private void Minimize()
    {
        // The exponent runs evenly from -1 to 4, so the time goes from 0.1 s to nearly 10000 s,
        // with short and long absences equally likely by order of magnitude: a roll of 0.5 gives
        // about 32 s.
        var time = TimeSpan.FromSeconds(Math.Pow(10, _random.NextDouble() * 5 - 1));
        Note($"minimize for {time.TotalSeconds:0.#} s");
        _hands.Minimize(time);
    }

    private void PressBack()
    {
        Note("back");
        _hands.Press(Key.Back);
    }

    private void TurnWheel()
    {
        Note("wheel");
        _hands.Wheel(AnyPoint(), _random.Next(-4, 5));
    }

    private void HoldKey()
    {
        var key = _random.GetItems([Key.Left, Key.Right, Key.Up, Key.Down, Key.Enter, Key.Tab], 1)[0];
        Note($"hold {key}");
        _hands.Press(key, _random.NextDouble() / 2);
    }

    private void Watch()
    {
        Note("wait");
        _hands.Wait(_random.NextDouble() * (Scene == SceneNames.Video ? 12 : 2));
    }

    private void SignIn()
    {
        // Fills the fields in only when there are exactly two, the first taken as the name.
        if (Engine.Scenes.FindAll<InputField>() is [var name, var password])
            (name.Text, password.Text) = (_account.UserName, _account.Password);
        _hands.Wait(0.05);
        // Find goes by the order of the names, so a dialog is dismissed before "Sign in" is
        // clicked.
        if (_hands.Find([.. _dismissals, "Sign in"]) is { } next)
            Click(next);
        else
            PressBack();
    }

    private void InsistOnPlaying()
    {
        OutwaitSpinners();
        // Each round gives the video up to a second to play before anything is clicked. Leaving
        // the video scene ends the loop without a failure.
        for (var tries = 0; Scene == SceneNames.Video && !_hands.WaitFor(() => _watchdog.IsPlaying, 1); tries++)
        {
            if (tries == MostTries)
                throw Failure("The video cannot be made to play.");
            // A reachable "Pause" is left alone and the next round just waits, since a click on it
            // would stop the video. With none of these controls in reach, a click anywhere may
            // bring them up.
            if (_hands.Find([.. _dismissals, "Play", "Start"]) is { } control)
                Click(control);
            else if (_hands.Find("Pause") is null)
                ClickAnywhere();
        }
    }

    private void InsistOnLeaving()
    {
        OutwaitSpinners();
        // Being home is not enough: a tile must be within reach, so a dialog that covers the tiles
        // keeps the loop going.
        for (var tries = 0; Scene != SceneNames.Home || _hands.Find(_tiles) is null; tries++)
        {
            if (tries == MostTries)
                throw Failure("There is no way back to the games.");
            if (Scene == SceneNames.SignIn)
                SignIn();
            else if (_hands.Find(_dismissals) is { } dismissal)
                Click(dismissal);
            else if (tries % 2 == 0 && _hands.Find("GamesTab", "Games") is { } games)
                Click(games);
            else
                PressBack();
            _hands.Wait(1);
        }
    }

    private void OutwaitSpinners()
    {
        Note("wait for the spinners");
        // The spinner is looked up again for the message and may be gone by then, hence the null
        // checks.
        if (!_hands.WaitFor(() => Spinner() is null, PatienceSeconds))
            throw Failure($"A spinner never ends, in {Spinner()?.Parent?.Parent?.Name}.");
    }

    private SceneObject? Spinner() =>
        Toolkit.Of(Engine).Visible().Select(seen => seen.Graphic.SceneObject)
            .FirstOrDefault(node => node.Get<Spin>() is not null);

    private Vector2 AnyPoint() => new(_random.Next(Engine.Screen.Width), _random.Next(Engine.Screen.Height));

    private string? NameAt(Vector2 point) => Toolkit.Of(Engine).ControlAt(point) is { } control ? Hands.Describe(control) : null;

    /// <summary>
    /// Callers note a step before they take it, so the state shown is the one it started from, and
    /// a step that fails is in the log.
    /// </summary>
    private void Note(string step)
    {
        _lastSteps.Enqueue($"{Engine.Time.SinceStart,9:0.00} s  {_watchdog.State,-32} {step}");
        if (_lastSteps.Count > StepsRemembered)
            _lastSteps.Dequeue();
    }

    /// <summary>
    /// Gives the exception for the caller to throw. A fault that the Watchdog has kept takes the
    /// place of the caller's, which may only be its consequence.
    /// </summary>
    private InvalidOperationException Failure(string fault)
    {
        Note($"(within reach: {string.Join(", ", _hands.Reachable().Select(Hands.Describe))})");
        return new($"Step {Steps}: {_watchdog.Fault ?? fault}\n{string.Join('\n', _lastSteps)}");
    }
}
