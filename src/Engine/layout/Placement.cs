namespace Duvarlin.Engine;

/// <summary>Chainable ways to place a node, so that a screen's tree reads like the screen looks.</summary>
public static class Placement
{
    extension<T>(T node) where T : Node
    {
        public T Named(string name)
        {
            node.Name = name;
            return node;
        }

        /// <summary>Starts switched off.</summary>
        public T Inactive()
        {
            node.Active = false;
            return node;
        }

        /// <summary>Appends children.</summary>
        public T With(params ReadOnlySpan<Node> children)
        {
            node.Add(children);
            return node;
        }

        /// <summary>A fixed size, in a layout group or outside one; a node that filled its parent is centred.</summary>
        public T Sized(float width, float height)
        {
            if (node.AnchorMin != node.AnchorMax)
                node.AnchorMin = node.AnchorMax = Anchor.Center;
            node.SizeDelta = new Vector2(width, height);
            return node.Wide(width).Tall(height);
        }

        /// <inheritdoc cref="Sized{T}(T, float, float)"/>
        public T Sized(float side) => node.Sized(side, side);

        /// <summary>Centred, that wide, and as high as its content.</summary>
        public T Across(float width)
        {
            node.Sized(width).PreferredHeight = null;
            return node.Fit(Axes.Vertical);
        }

        /// <summary>The width in a layout group.</summary>
        public T Wide(float width)
        {
            node.PreferredWidth = width;
            return node;
        }

        /// <summary>The height in a layout group.</summary>
        public T Tall(float height)
        {
            node.PreferredHeight = height;
            return node;
        }

        /// <summary>Takes a share of the room left in its row or column.</summary>
        public T Grow(float share = 1)
        {
            node.Flex = share;
            return node;
        }

        /// <summary>Stays out of its parent's layout: a background, a badge on a corner.</summary>
        public T Floating()
        {
            node.IgnoresLayout = true;
            return node;
        }

        /// <summary>Follows the size of its content.</summary>
        public T Fit(Axes axes = Axes.Both)
        {
            node.Fits = axes;
            return node;
        }

        /// <summary>Puts that point of the node on the same point of its parent, moved by x and y (up).</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0)
        {
            node.AnchorMin = node.AnchorMax = node.Pivot = anchor;
            node.AnchoredPosition = new Vector2(x, y);
            return node;
        }

        /// <summary>Fills the parent but for the insets.</summary>
        public T Fill(Insets insets = default)
        {
            node.AnchorMin = Vector2.Zero;
            node.AnchorMax = Vector2.One;
            node.SetOffsets(new Vector2(insets.Left, insets.Bottom), new Vector2(-insets.Right, -insets.Top));
            return node;
        }

        /// <summary>A strip across the parent, that far below its top edge.</summary>
        public T AlongTop(float height, float below = 0, float left = 0, float right = 0) =>
            node.Strip(1, new Vector2(left, -below - height), new Vector2(-right, -below));

        /// <summary>A strip across the parent, that far above its bottom edge.</summary>
        public T AlongBottom(float height, float above = 0, float left = 0, float right = 0) =>
            node.Strip(0, new Vector2(left, above), new Vector2(-right, above + height));

        /// <summary>Keeps touches from reaching what lies under it.</summary>
        public T Blocking()
        {
            node.BlocksTouches = true;
            return node;
        }

        public T OnClick(Action action)
        {
            node.Clicked += action;
            return node;
        }

        public T OnPress(Action action)
        {
            node.PointerDown += _ => action();
            return node;
        }

        private T Strip(float edge, Vector2 min, Vector2 max)
        {
            node.AnchorMin = new Vector2(0, edge);
            node.AnchorMax = new Vector2(1, edge);
            node.Pivot = new Vector2(0.5f, edge);
            node.SetOffsets(min, max);
            return node;
        }
    }
}
