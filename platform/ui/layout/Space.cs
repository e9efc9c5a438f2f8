namespace Vantara.Platform.UI;

/// <summary>Empty room of a fixed length along a row or column, and of none across it.</summary>
internal sealed class Space(float length) : Component, IMeasurable
{
    public float PreferredWidth => IsInRow ? length : 0;

    private bool IsInRow => SceneObject.Parent?.Get<RowLayout>() is not null;

    public float PreferredHeightAt(float width) => IsInRow ? 0 : length;
}
