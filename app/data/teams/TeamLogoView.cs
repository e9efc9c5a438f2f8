namespace VantaraApps.KestrelBeta;

/// <summary>A team's logo on a tile, a row or a slate. It shows a plain crest until it is given a known team.</summary>
public sealed class TeamLogoView(Image image) : Component
{
    public Image Image => image;

    public static SceneObject Create(float size, out TeamLogoView logo) =>
        Widgets.Picture(TeamLogos.Current.Unknown, out var image).Named("TeamLogo").Size(size)
            .With(new TeamLogoView(image), out logo);

    public void Show(string? team, bool alternate = false) =>
        Show((alternate ? TeamLogos.Current.Alternate : TeamLogos.Current.Main).Find(team));

    public void Show(Sprite? logo) => image.Sprite = logo ?? TeamLogos.Current.Unknown;
}
