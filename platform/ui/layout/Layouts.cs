/*
 * Places a group's children as a column, a row, a stack or a grid. LayoutGroup caches what
 * MeasureWidth and MeasureHeight return, adds the padding, and calls Arrange once with the active
 * children and then with each inactive child alone in a list. Measuring and arranging derive child
 * widths by the same rules, so a height measured at some width still holds when the child is
 * placed at it. Widths come first in each class, because the height of wrapping content depends on
 * them.
 */
using System.Numerics;

namespace Vantara.Platform.UI;

/// <summary>Children from top to bottom.</summary>
public sealed class ColumnLayout : LayoutGroup
{
    /// <summary>
    /// With no children the default of 0 stands in, since Max throws on an empty sequence of
    /// floats.
    /// </summary>
    private protected override float MeasureWidth(List<SceneObject> children) =>
        children.Select(LayoutPass.WidthOf).DefaultIfEmpty().Max();

    /// <summary>
    /// Flexible children count with their content's height here; their share of spare room matters
    /// only in Arrange.
    /// </summary>
    private protected override float MeasureHeight(List<SceneObject> children, float width) =>
        children.Sum(child => LayoutPass.HeightOf(child, WidthIn(child, width))) + Gaps(children.Count);

    private protected override void Arrange(List<SceneObject> children, Vector2 room)
    {
        var widths = children.ConvertAll(child => WidthIn(child, room.X));
        var heights = children.Zip(widths, LayoutPass.HeightOf).ToArray();
        // Distribute overwrites the heights of flexible children, so it must run before the loop
        // reads them. In a room of 100 with gaps of 10, a fixed 30 and two children of flex 1
        // leave 100 - 20 - 30 = 50, so each gets 25.
        var tops = Distribute(children, heights, room.Y);
        for (var i = 0; i < children.Count; i++)
            Put(children[i], Offset(AlignOf(children[i]), room.X - widths[i]), tops[i], widths[i], heights[i]);
    }
}

/// <summary>Children from left to right. Where they do not fit, the widest give way first.</summary>
public sealed class RowLayout : LayoutGroup
{
    private protected override float MeasureWidth(List<SceneObject> children) =>
        children.Sum(LayoutPass.WidthOf) + Gaps(children.Count);

    /// <summary>
    /// Heights are taken at the shared-out widths, as a child that was narrowed or flexed may wrap
    /// differently than at its preferred width.
    /// </summary>
    private protected override float MeasureHeight(List<SceneObject> children, float width) =>
        children.Zip(Share(children, width).Widths, LayoutPass.HeightOf).DefaultIfEmpty().Max();

    private protected override void Arrange(List<SceneObject> children, Vector2 room)
    {
        var (lefts, widths) = Share(children, room.X);
        for (var i = 0; i < children.Count; i++)
        {
            var height = HeightIn(children[i], widths[i], room.Y);
            Put(children[i], lefts[i], Offset(AlignOf(children[i]), room.Y - height), widths[i], height);
        }
    }

    private (float[] Lefts, float[] Widths) Share(List<SceneObject> children, float room)
    {
        // Flexible children start at 0, so they neither cause an overflow nor keep their content's
        // width; Distribute fills in their share.
        var widths = children.Select(child => FlexOf(child) > 0 ? 0 : LayoutPass.WidthOf(child)).ToArray();
        // The small tolerance keeps float rounding from shrinking a row that was given just the
        // width it asked for.
        if (widths.Sum() + Gaps(children.Count) > room + 0.01f)
            Shrink(children, widths, room - Gaps(children.Count));
        // Distribute writes into this same array, so the widths returned beside the starts include
        // the flexible shares.
        return (Distribute(children, widths, room), widths);
    }

    /// <summary>
    /// Narrows children in place, from the narrowest up. Each may take an equal part of what is
    /// left, and what it does not need passes to the wider ones. Widths 20, 50 and 60 in a room of
    /// 100 become 20 (of 33.3), 40 (of 80 / 2) and 40.
    /// </summary>
    private static void Shrink(List<SceneObject> children, float[] widths, float room)
    {
        var yielding = Enumerable.Range(0, widths.Length).Where(i => children[i].Get<LayoutItem>()?.KeepsWidth != true)
            .OrderBy(i => widths[i]).ToList();
        // This is the room less the widths that are kept; it is 0 when those alone overfill the
        // row.
        var left = Math.Max(0, room - widths.Sum() + yielding.Sum(i => widths[i]));
        foreach (var (rank, i) in yielding.Index())
        {
            widths[i] = Math.Min(widths[i], left / (yielding.Count - rank));
            left -= widths[i];
        }
    }
}

/// <summary>Children over each other. They fill it; those with a size of their own are centred.</summary>
public sealed class StackLayout : LayoutGroup
{
    private protected override float MeasureWidth(List<SceneObject> children) =>
        children.Select(LayoutPass.WidthOf).DefaultIfEmpty().Max();

    private protected override float MeasureHeight(List<SceneObject> children, float width) =>
        children.Select(child => LayoutPass.HeightOf(child, WidthIn(child, width))).DefaultIfEmpty().Max();

    private protected override void Arrange(List<SceneObject> children, Vector2 room)
    {
        foreach (var child in children)
        {
            var width = WidthIn(child, room.X);
            var height = HeightIn(child, width, room.Y);
            // Offset gives 0 for Stretch, which would leave a child with a capped or kept size in
            // the top left corner. One that fills the room has nothing spare, so centring does not
            // move it.
            var align = AlignOf(child) == Align.Stretch ? Align.Center : AlignOf(child);
            Put(child, Offset(align, room.X - width), Offset(align, room.Y - height), width, height);
        }
    }
}

/// <summary>Children in rows of equally wide cells.</summary>
public sealed class GridLayout(int columns) : LayoutGroup
{
    /// <summary>
    /// Every column is counted at the widest child's width, even when there are fewer children than
    /// columns.
    /// </summary>
    private protected override float MeasureWidth(List<SceneObject> children) =>
        children.Select(LayoutPass.WidthOf).DefaultIfEmpty().Max() * columns + Gaps(columns);

    /// <summary>
    /// Each row adds a gap and the last one is taken off again; the floor of 0 covers a grid
    /// without rows. Chunk needs at least one column and throws otherwise.
    /// </summary>
    private protected override float MeasureHeight(List<SceneObject> children, float width) =>
        Math.Max(0, children.Chunk(columns).Sum(row => RowHeight(row, CellWidth(width)) + Gap) - Gap);

    private protected override void Arrange(List<SceneObject> children, Vector2 room)
    {
        var (cell, top) = (CellWidth(room.X), 0f);
        foreach (var row in children.Chunk(columns))
        {
            // Rows take the height of their tallest child and run down from the top, whatever the
            // room's height; stretched children then fill that row height.
            var height = RowHeight(row, cell);
            foreach (var (column, child) in row.Index())
            {
                var width = WidthIn(child, cell);
                Put(child, column * (cell + Gap) + Offset(AlignOf(child), cell - width), top, width,
                    HeightIn(child, width, height));
            }
            top += height + Gap;
        }
    }

    /// <summary>
    /// Three columns with gaps of 10 in a width of 320 give (320 - 20) / 3 = 100.
    /// </summary>
    private float CellWidth(float width) => Math.Max(0, width - Gaps(columns)) / columns;

    private float RowHeight(SceneObject[] row, float cell) => row.Max(child => LayoutPass.HeightOf(child, WidthIn(child, cell)));
}
