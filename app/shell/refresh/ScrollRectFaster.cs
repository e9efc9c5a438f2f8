namespace VantaraApps.KestrelBeta;

/// <summary>The toolkit's scroll view, with drags and flicks that feel faster.</summary>
public sealed class ScrollRectFaster : ScrollView
{
    /// <summary>Multiplies the pointer's movement during a drag.</summary>
    public float scrollFactor { get; set; } = 1;

    /// <summary>The rate a second at which the velocity follows the finger.</summary>
    public float InertiaVelocityMultuplier { get; set; } = 40;

    protected override float DragFactor => scrollFactor;
    protected override float VelocityFollowRate => InertiaVelocityMultuplier;
}
