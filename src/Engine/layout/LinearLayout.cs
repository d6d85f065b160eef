namespace Duvarlin.Engine;

/// <summary>A row, from the left, or a column, from the top.</summary>
public class LinearLayout(bool isRow) : LayoutGroup
{
    /// <summary>Where the children go across the line: centred in a row, stretched in a column unless set.</summary>
    public Align Align { get; set => Resize(ref field, value); } = isRow ? Align.Center : Align.Stretch;

    /// <summary>Where the children go along the line when none of them grows.</summary>
    public Align Justify { get; set => Resize(ref field, value); }

    private int Along => isRow ? 0 : 1;

    private int Across => 1 - Along;

    protected override Vector2 MeasureContent(float maxWidth)
    {
        var width = maxWidth - Padding.Total.X;
        var (used, shares) = Demand(width);
        var size = Vector2.Zero;
        size[Along] = used;
        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            if (!TakesPart(child))
                continue;
            var grows = child.Flex > 0;
            var wanted = child.Measure(isRow && grows ? Math.Max(0, width - used) * child.Flex / shares : width);
            size[Across] = Math.Max(size[Across], wanted[Across]);
            if (grows)
                size[Along] += wanted[Along];
        }
        return size + Padding.Total;
    }

    protected override void Arrange()
    {
        var room = Size - Padding.Total;
        var (used, shares) = Demand(room.X);
        var left = room[Along] - used;
        var corner = Vector2.Zero;
        corner[Along] = shares > 0 ? 0 : Lead(Justify, left);
        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            if (!TakesPart(child))
                continue;
            var size = SizeOf(child, room, child.Flex > 0 ? Math.Max(0, left) * child.Flex / shares : null);
            corner[Across] = Lead(Align == Align.Stretch ? Align.Center : Align, room[Across] - size[Across]);
            Place(child, corner, size);
            corner[Along] += size[Along] + Gap;
        }
    }

    private Vector2 SizeOf(Node child, Vector2 room, float? length)
    {
        var size = child.Measure(isRow ? length ?? room.X : room.X);
        size[Along] = length ?? size[Along];
        if ((isRow ? child.PreferredHeight : child.PreferredWidth) is null)
            size[Across] = Align == Align.Stretch ? room[Across] : Math.Min(size[Across], room[Across]);
        return size;
    }

    /// <summary>The length that the gaps and the children that do not grow take, and the others' shares.</summary>
    private (float Used, float Shares) Demand(float width)
    {
        var (used, shares, count) = (0f, 0f, 0);
        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            if (!TakesPart(child))
                continue;
            count++;
            shares += child.Flex;
            if (child.Flex <= 0)
                used += child.Measure(width)[Along];
        }
        return (used + Gap * Math.Max(0, count - 1), shares);
    }
}
