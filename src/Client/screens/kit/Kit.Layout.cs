namespace Duvarlin.Client;

/// <summary>The pieces that screens are built from. Every file of the client sees them without a prefix.</summary>
public static partial class Kit
{
    /// <summary>The room between a screen's content and its edges.</summary>
    public const float Margin = 32;

    public const float RowHeight = 120;

    /// <summary>Children side by side, centred in height.</summary>
    public static LinearLayout Row(params ReadOnlySpan<Node> children) => new LinearLayout(isRow: true).With(children);

    /// <inheritdoc cref="Row(ReadOnlySpan{Node})"/>
    public static LinearLayout Row(float height, params ReadOnlySpan<Node> children) => Row(children).Tall(height);

    /// <summary>Children one under another, stretched across unless they have a width.</summary>
    public static LinearLayout Column(params ReadOnlySpan<Node> children) =>
        new LinearLayout(isRow: false).With(children);

    /// <summary>Children over one another.</summary>
    public static Node Stack(params ReadOnlySpan<Node> children) => new(children);

    public static GridLayout Grid(float cellWidth, float cellHeight, params ReadOnlySpan<Node> children) =>
        new GridLayout { Cell = new Vector2(cellWidth, cellHeight) }.With(children);

    public static ScrollView Scroll(Node content) => new(content);

    /// <summary>Takes up the room left in a row or column.</summary>
    public static Node Spacer() => new Node().Grow();

    /// <summary>A fixed gap in a row or column.</summary>
    public static Node Space(float length) => new Node().Sized(length);

    extension<T>(T group) where T : LayoutGroup
    {
        public T Spaced(float gap)
        {
            group.Gap = gap;
            return group;
        }

        public T Padded(Insets padding)
        {
            group.Padding = padding;
            return group;
        }

        public T Padded(float horizontal, float vertical) => group.Padded(new Insets(horizontal, vertical));
    }

    extension(LinearLayout line)
    {
        /// <summary>Where the children go across the line.</summary>
        public LinearLayout Aligned(Align align)
        {
            line.Align = align;
            return line;
        }

        /// <summary>Where the children go along the line.</summary>
        public LinearLayout Justified(Align align)
        {
            line.Justify = align;
            return line;
        }

        /// <summary>Keeps the children together in the middle, both ways.</summary>
        public LinearLayout Centered() => line.Aligned(Align.Center).Justified(Align.Center);
    }
}
