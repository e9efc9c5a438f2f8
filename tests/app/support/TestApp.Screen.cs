namespace VantaraApps.KestrelBeta.Tests;

public sealed partial class TestApp
{
    private static readonly TimeSpan _viewersPatience = 5.Seconds();

    /// <summary>Taps a text, or the object of that name, as soon as it shows. Whatever lies over it takes the tap.</summary>
    public void Tap(string textOrName)
    {
        WaitFor(textOrName);
        Tap(PlaceOf(textOrName)!.Value);
    }

    /// <summary>Runs until a text, or the object of that name, shows.</summary>
    public void WaitFor(string textOrName, TimeSpan? limit = null)
    {
        var deadline = Clock.GetUtcNow() + (limit ?? _viewersPatience);
        while (PlaceOf(textOrName) is null)
        {
            if (Clock.GetUtcNow() > deadline)
                Assert.Fail($"{Scene} does not show \"{textOrName}\". It reads: {string.Join(" | ", this.Texts())}");
            Step();
        }
    }

    /// <summary>Where a text, or the object of that name, shows; null when it does not.</summary>
    public Vector2? PlaceOf(string textOrName)
    {
        if (this.Shows(textOrName))
            return this.BoundsOf(textOrName).Center;
        return this.InSight()
            .SelectMany(seen => SelfAndParents(seen.Graphic.SceneObject))
            .LastOrDefault(node => node.Name == textOrName)?.Transform.WorldRect.Center;
    }

    private static IEnumerable<SceneObject> SelfAndParents(SceneObject? node)
    {
        for (; node is not null; node = node.Parent)
            yield return node;
    }
}
