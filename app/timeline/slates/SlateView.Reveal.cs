/*
 * Takes a filled card from its start pose through the timed reveal to the hold, or puts it
 * straight into the revealed pose. Initialize has to run after the teams are set, since pivots and
 * fill shares come from each team's crest, and before PlaySlateAnimation, whose tweens start from
 * whatever values they find. Control passes from step to step through routine waits and tween
 * completions, so a step whose completion is lost stops all that follows it. A pause freezes
 * tweens across the app, and _hasPausedTweens records that this card owes them a resume.
 */
namespace VantaraSDK.TimeLine;

// The reveal: a chain of steps, each started by the end of one before it, and then the hold.
public sealed partial class SlateView
{
    /// <summary>
    /// Each is negated as a mask's start scale, and the template divides the mask's width by the
    /// same number, so the two cancel: 560 / 1.25 = 448 units, and 448 × 1.25 covers the full 560.
    /// </summary>
    public const float DEFAULT_CENTER_MASK = 1.25f, DEFAULT_CENTER_MASK_PLAYS = 1.125f, DEFAULT_CENTER_MASK_NONE = 1.175f;
    /// <summary>
    /// The template sizes elements by these too: a logo is built 330 / 5 = 66 units wide and
    /// reaches 330 at scale 5.
    /// </summary>
    public const float DEFAULT_SCALE_LOGO = 5, DEFAULT_LOGO_MASK = -0.1375f, DEFAULT_MASCOT_MASK = 0.9f;

    private const float DEFAULT_SCALE_BANNER = 20, TRANSITION_SCALE_BANNER = 15, TRANSITION_SCALE_LOGO = 10;
    private const float OFFSET_UNDERSCORE = 820, OFFSET_BANNER = 256, TRANSITION_LOGO_MASK = -0.275f;
    private const float DEFAULT_SCALE_CENTER = 1, MAX_BLUR_VALUE = 5, DEFAULT_BLUR_VALUE = 0.125f;

    private static readonly Color _textColor = Color.Hex(0x4D4D4D);

    /// <summary>
    /// Set by Initialize and not by the start of the hold, which is why secondsLeft shrinks during
    /// the reveal.
    /// </summary>
    private DateTime _startTime;
    private bool _displayIdle;
    /// <summary>
    /// True while a pause made by this card is in force, so that PlayTween does not resume
    /// animations that something else paused.
    /// </summary>
    private bool _hasPausedTweens;

    /// <summary>The seconds for which a revealed card stays.</summary>
    public float IDLE_DURATION { get; init; } = 4;

    /// <summary>Multiplies every duration of the reveal.</summary>
    public float ANIMATION_SPEED { get; init; } = 1;

    /// <summary>True from the start of the reveal until the hold has run out.</summary>
    public bool isAnimating { get; private set; }

    /// <summary>What was left of the hold at the last pause; the reveal counts against it.</summary>
    public float secondsLeft { get; private set; }

    /// <summary>Puts the card into its start pose.</summary>
    public void Initialize()
    {
        (_startTime, secondsLeft) = (Time.UtcNow, IDLE_DURATION);
        // The last reveal left the cover's alpha at 0; setting the whole colour makes it opaque
        // again.
        fadeForeground.Color = Color.White;
        materials.Border.Alpha = materials.Logo.Alpha = materials.GameDay.Alpha = 0;
        materials.Banner.Alpha = materials.Banner.Desaturate = materials.Banner.Invert = 1;
        materials.Background.Desaturate = materials.Background.Invert = 1;
        materials.Blur.Blur = MAX_BLUR_VALUE;
        Pose(home, HomeLayout, outwards: -1);
        Pose(away, AwayLayout, outwards: 1);
        homeLogoMask.Transform.LocalScale = new Vector3(0.75f, 0, 1);
        // The away logo starts partly filled and FadeInLogos completes it: a share of 0.96 starts
        // at 0.96 × 0.718755 ≈ 0.69, a share of 1 at 0.7890625.
        away.Logo.FillAmount = AwayLayout.LogoFill * (AwayLayout.LogoFill < 1 ? 0.718755f : 0.7890625f);
        away.Banner.FillAmount = AwayLayout.BannerFill;
        centerBackgrounds.LocalScale = new Vector3(1, 0, 1);
        foreach (var center in centers)
        {
            // The negative x scale lays both masks over the text; the reveal brings it up to 0,
            // which uncovers the text.
            center.TopMask.LocalScale = center.BottomMask.LocalScale = new Vector3(-center.MaskScale, 1, 1);
            foreach (var note in center.Notes)
                note.Alpha = 0;
        }
    }

    /// <summary>Puts the card into its revealed pose at once.</summary>
    public void SetSlateViews()
    {
        // These are the end values of the tweens below, so a changed target there has to be
        // changed here as well.
        fadeForeground.Alpha = materials.Banner.Alpha = 0;
        materials.Border.Alpha = materials.Logo.Alpha = materials.GameDay.Alpha = 1;
        materials.Banner.Desaturate = materials.Banner.Invert = materials.Background.Desaturate = materials.Background.Invert = 0;
        materials.Blur.Blur = DEFAULT_BLUR_VALUE;
        Rest(home, HomeLayout);
        Rest(away, AwayLayout);
        homeLogoMask.Transform.LocalScale = new Vector3(1, DEFAULT_LOGO_MASK, 1);
        (away.Logo.FillAmount, away.Banner.FillAmount) = (AwayLayout.LogoFill, AwayLayout.BannerFill);
        centerBackgrounds.LocalScale = Vector3.One;
        foreach (var center in centers)
        {
            center.TopMask.LocalScale = center.BottomMask.LocalScale = new Vector3(0, 1, 1);
            foreach (var note in center.Notes)
                note.Color = _textColor;
        }
    }

    public bool IsAnimating() => isAnimating;

    /// <summary>
    /// Changes the flag alone: running tweens and routines go on, and may set it again when they
    /// end.
    /// </summary>
    public void SetAnimating(bool animating) => isAnimating = animating;

    public void StartIdle() => StartRoutine(DisplayIdle());

    public void PlaySlateAnimation(bool isDisplayIdle)
    {
        Debug.Log("SlateAnimator: Animation started...");
        (_displayIdle, isAnimating) = (isDisplayIdle, true);
        // A speed of 2 doubles the durations, so the sound gets pitch 0.5 to match. The speed must
        // not be 0, which would make the pitch infinite.
        soundWhoosh.Pitch = 1 / ANIMATION_SPEED;
        soundWhoosh.Play();
        // Runs beside the chain; no step waits for it.
        Animate(() => fadeForeground.Alpha, alpha => fadeForeground.Alpha = alpha, 0, 0.375f);
        StartRoutine(RevertBanners());
    }

    /// <summary>Freezes every value animation of the app. The hold runs on.</summary>
    public void PauseTween()
    {
        // Turns negative once more than IDLE_DURATION has passed since Initialize.
        secondsLeft = IDLE_DURATION - (float)(Time.UtcNow - _startTime).TotalSeconds;
        _hasPausedTweens = true;
        Tweens.PauseAll();
    }

    /// <summary>Lets the animations go on, and ends the hold: the caller times the rest of it.</summary>
    public void PlayTween()
    {
        // The routine is found by its method's name. Stopped here, it no longer clears
        // isAnimating, so the caller has to. A reveal still under way starts a new hold when it
        // ends, if one was asked for.
        StopRoutines(nameof(DisplayIdle));
        if (_hasPausedTweens)
            Tweens.ResumeAll();
        _hasPausedTweens = false;
    }

    /// <summary>Ends the reveal and the hold, and frees the animations of others that a pause froze.</summary>
    public void StopCurrentAnim()
    {
        // The card's own tweens go first, so that the resume inside PlayTween cannot set them
        // moving again. The elements keep the values they had reached.
        Tweens.StopAll(this);
        StopAllRoutines();
        PlayTween();
        isAnimating = false;
    }

    /// <summary>
    /// Without this, a card destroyed during a pause would leave the rest of the app's animations
    /// frozen.
    /// </summary>
    protected override void OnDestroy()
    {
        PlayTween();
        base.OnDestroy();
    }

    /// <summary>
    /// The sign of outwards mirrors the two halves: for home, -1 puts the banner at x = 256, the
    /// underscore at -820 and the mascot mask at scale -0.9.
    /// </summary>
    private static void Pose(SlateSide side, SlateLogoLayout layout, int outwards)
    {
        var (banner, logo) = (side.Banner.Transform, side.Logo.Transform);
        (banner.Pivot, banner.LocalScale) = (layout.BannerPivot, Uniform(DEFAULT_SCALE_BANNER));
        (logo.Pivot, logo.LocalScale) = (layout.LogoPivot, Uniform(TRANSITION_SCALE_LOGO));
        SetX(banner, -outwards * OFFSET_BANNER);
        SetX(side.Underscore.Transform, outwards * OFFSET_UNDERSCORE);
        side.MascotMask.Transform.LocalScale = new Vector3(outwards * DEFAULT_MASCOT_MASK, 1, 1);
        side.ScoreTens.Transform.LocalScale = side.ScoreOnes.Transform.LocalScale = new Vector3(1, 0, 1);
    }

    /// <summary>
    /// With outwards at 0, Pose centres the banner and underscore and closes the mascot mask. It
    /// also sets the logo and scores to their start scales, so those are overwritten after it.
    /// </summary>
    private static void Rest(SlateSide side, SlateLogoLayout layout)
    {
        Pose(side, layout, outwards: 0);
        side.Logo.Transform.LocalScale = Uniform(DEFAULT_SCALE_LOGO);
        side.ScoreTens.Transform.LocalScale = side.ScoreOnes.Transform.LocalScale = Vector3.One;
    }

    private static Vector3 Uniform(float scale) => new(scale, scale, 1);

    private static void SetX(Transform element, float x) => element.AnchoredPosition = element.AnchoredPosition with { X = x };

    private IEnumerator<Wait> RevertBanners()
    {
        yield return Wait.Seconds(0.046875f * ANIMATION_SPEED);
        materials.Background.Invert = materials.Banner.Invert = 0;
        MoveBanners();
    }

    private void MoveBanners()
    {
        Blur(DEFAULT_BLUR_VALUE, 0.0625f);
        SlideIn(away.Banner.Transform, 0.0625f);
        // Both banners take equally long, so the completion of one is enough to start the next
        // step, and starts it once.
        SlideIn(home.Banner.Transform, 0.0625f).OnComplete(() => StartRoutine(SaturateBanners()));
    }

    private IEnumerator<Wait> SaturateBanners()
    {
        materials.Background.Desaturate = materials.Banner.Desaturate = 0;
        yield return Wait.Seconds(0.0625f * ANIMATION_SPEED);
        FadeOutBanners();
        foreach (var side in Sides)
        {
            ScaleX(side.MascotMask.Transform, 0, 0.375f);
            SlideIn(side.Underscore.Transform, 0.375f);
        }
    }

    private void FadeOutBanners()
    {
        Blur(MAX_BLUR_VALUE, 0.125f);
        foreach (var side in Sides)
            Scale(side.Banner.Transform, TRANSITION_SCALE_BANNER, 0.125f);
        // The banners must be gone before the logos appear, so the three openings wait for this
        // fade.
        Fade(materials.Banner, 0, 0.125f).OnComplete(() =>
        {
            FadeInLogos();
            FadeInCenterText();
            OpenCenterBackground();
        });
    }

    private void FadeInLogos()
    {
        Blur(DEFAULT_BLUR_VALUE, 0.125f);
        Fade(materials.Logo, 1, 0.125f);
        // Jumps to a height of 1200 × 0.275 = 330 units, the logo's full size, then shrinks to 165
        // while widening, which uncovers the home logo.
        homeLogoMask.Transform.LocalScale = new Vector3(0.375f, TRANSITION_LOGO_MASK, 1);
        ScaleX(homeLogoMask.Transform, 1, 0.03125f);
        ScaleY(homeLogoMask.Transform, DEFAULT_LOGO_MASK, 0.0625f);
        Animate(() => away.Logo.FillAmount, fill => away.Logo.FillAmount = fill, AwayLayout.LogoFill, 0.1875f);
        Scale(home.Logo.Transform, DEFAULT_SCALE_LOGO, 0.125f);
        Scale(away.Logo.Transform, DEFAULT_SCALE_LOGO, 0.125f).OnComplete(() =>
        {
            RevealScore(away);
            // Only the home side carries the continuation, so EndReveal runs once. It comes 0.375
            // s later at speed 1, while the GAME DAY fade needs 0.1875 s more.
            RevealScore(home, then: EndReveal);
            Fade(materials.Border, 1, 0.25f);
            UnmaskCenterTop();
        });
    }

    private void FadeInCenterText()
    {
        // Covers the notes of inactive layouts too. The target colour also brings back the alpha
        // that Initialize set to 0.
        foreach (var note in centers.SelectMany(center => center.Notes))
            Tweens.To(this, () => note.Color, color => note.Color = color, _textColor, 0.125f * ANIMATION_SPEED);
    }

    private void OpenCenterBackground() => ScaleY(centerBackgrounds, DEFAULT_SCALE_CENTER, 0.125f);

    private void RevealScore(SlateSide side, Action? then = null) =>
        ScaleY(side.ScoreTens.Transform, 1, 0.1875f)
            .OnComplete(() => ScaleY(side.ScoreOnes.Transform, 1, 0.1875f).OnComplete(() => then?.Invoke()));

    /// <summary>
    /// ToList starts the tween of every layout, where a lazy query would start only those it reads.
    /// The last one's completion leads on, so centers must not be empty.
    /// </summary>
    private void UnmaskCenterTop() =>
        centers.Select(center => ScaleX(center.TopMask, 0, 0.1875f)).ToList()[^1].OnComplete(UnmaskCenterBottom);

    private void UnmaskCenterBottom()
    {
        foreach (var center in centers)
            ScaleX(center.BottomMask, 0, 0.1875f);
        Fade(materials.GameDay, 1, 0.375f);
    }

    private void EndReveal()
    {
        if (_displayIdle)
            StartIdle();
        else
            isAnimating = false;
    }

    private IEnumerator<Wait> DisplayIdle()
    {
        // The hold is not multiplied by ANIMATION_SPEED, unlike the waits of the reveal.
        yield return Wait.Seconds(IDLE_DURATION);
        Debug.Log("SlateAnimator: Animation ended...");
        isAnimating = false;
    }

    /// <summary>
    /// Registers the tween under this card, which is how StopAll(this) finds it, and applies
    /// ANIMATION_SPEED, so callers pass unscaled seconds.
    /// </summary>
    private Tween Animate(Func<float> read, Action<float> write, float end, float seconds) =>
        Tweens.To(this, read, write, end, seconds * ANIMATION_SPEED);

    private Tween Fade(Material material, float end, float seconds) =>
        Animate(() => material.Alpha, alpha => material.Alpha = alpha, end, seconds);

    private void Blur(float end, float seconds) =>
        Animate(() => materials.Blur.Blur, radius => materials.Blur.Blur = radius, end, seconds);

    private Tween SlideIn(Transform element, float seconds) =>
        Animate(() => element.AnchoredPosition.X, x => SetX(element, x), 0, seconds);

    /// <summary>
    /// Reads x alone and writes it to both axes, so it suits only elements scaled evenly.
    /// </summary>
    private Tween Scale(Transform element, float end, float seconds) =>
        Animate(() => element.LocalScale.X, scale => element.LocalScale = Uniform(scale), end, seconds);

    /// <summary>
    /// Keeps the y of the moment, so that a ScaleY on the same element can run alongside, as on the
    /// home logo mask.
    /// </summary>
    private Tween ScaleX(Transform element, float end, float seconds) =>
        Animate(() => element.LocalScale.X, x => element.LocalScale = element.LocalScale with { X = x }, end, seconds);

    private Tween ScaleY(Transform element, float end, float seconds) =>
        Animate(() => element.LocalScale.Y, y => element.LocalScale = element.LocalScale with { Y = y }, end, seconds);
}
