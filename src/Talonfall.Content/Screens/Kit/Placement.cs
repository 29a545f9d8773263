using static Talonfall.Content.Screens.Kit.Elements;

namespace Talonfall.Content.Screens.Kit;

/// <summary>Says how large an element is and where it goes, in pixels of a 1280×720 window.</summary>
public static class Placement
{
    extension(SceneObject element)
    {
        public SceneObject Size(float width, float height) => element.Width(width).Height(height);

        public SceneObject Width(float width)
        {
            var wishes = WishesOf(element);
            (wishes.MinWidth, wishes.PreferredWidth, wishes.FlexibleWidth) = (Px(width), Px(width), 0f);
            RectOf(element).SetSize(0, Px(width));
            return element;
        }

        public SceneObject Height(float height)
        {
            var wishes = WishesOf(element);
            (wishes.MinHeight, wishes.PreferredHeight, wishes.FlexibleHeight) = (Px(height), Px(height), 0f);
            RectOf(element).SetSize(1, Px(height));
            return element;
        }

        /// <summary>Takes a share of the width that a row or column has to spare.</summary>
        public SceneObject Wide(float share = 1f)
        {
            WishesOf(element).FlexibleWidth = share;
            return element;
        }

        /// <summary>Takes a share of the height that a row or column has to spare.</summary>
        public SceneObject Tall(float share = 1f)
        {
            WishesOf(element).FlexibleHeight = share;
            return element;
        }

        public SceneObject Grow(float share = 1f) => element.Wide(share).Tall(share);

        /// <summary>Covers the parent, less a margin. Like the next two, it takes the element out of its parent's row or column.</summary>
        public SceneObject Fill(Padding margin = default)
        {
            var rect = Freed(element, fitsWidth: false, fitsHeight: false);
            (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
            rect.SetOffsets(Px(margin.Left, margin.Bottom), -Px(margin.Right, margin.Top));
            return element;
        }

        /// <summary>Sits at a corner, side or the middle of the parent. Offsets lead inwards from an edge, else right and down.</summary>
        public SceneObject Pin(Anchor anchor, float x = 0f, float y = 0f)
        {
            var (rect, point) = (Freed(element, fitsWidth: true, fitsHeight: true), PointOf(anchor));
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = point;
            rect.AnchoredPosition = Px(point.X == 1f ? -x : x, point.Y == 0f ? y : -y);
            return element;
        }

        /// <summary>Runs along a side of the parent, or across its middle, a margin away from the edges.</summary>
        public SceneObject Dock(Anchor side, float margin = 0f)
        {
            var axis = side is Anchor.Left or Anchor.Right ? 1 : 0;
            element.Pin(side, axis * margin, side == Anchor.Center ? 0f : (1 - axis) * margin);
            var rect = Freed(element, fitsWidth: axis == 1, fitsHeight: axis == 0);
            (rect.AnchorMin, rect.AnchorMax) = (rect.AnchorMin.WithElement(axis, 0f), rect.AnchorMax.WithElement(axis, 1f));
            rect.SizeDelta = rect.SizeDelta.WithElement(axis, -2f * Px(margin));
            return element;
        }

        public SceneObject Padded(float horizontal, float vertical) => element.Padded(new Padding(horizontal, vertical));

        public SceneObject Padded(Padding padding)
        {
            element.Get<LayoutGroup>().Padding = padding * Px(1f);
            return element;
        }

        public SceneObject Spaced(float spacing)
        {
            element.Find<GridLayout>()?.Spacing = Px(spacing, spacing);
            element.Find<LinearLayout>()?.Spacing = Px(spacing);
            return element;
        }

        public SceneObject Centered() => element.Aligned(Anchor.Center);

        /// <summary>Puts a text, or the children of a row or column, at a place in the element. Children then keep their own sizes.</summary>
        public SceneObject Aligned(Anchor anchor)
        {
            var alignment = ((HorizontalAlignment)((int)anchor % 3), (VerticalAlignment)((int)anchor / 3));
            if (element.TryFind(out Text? text))
            {
                (text.HorizontalAlignment, text.VerticalAlignment) = alignment;
                return element;
            }

            var layout = element.Get<LayoutGroup>();
            (layout.HorizontalAlignment, layout.VerticalAlignment) = alignment;
            (layout as LinearLayout)?.StretchesAcross = false;
            return element;
        }

        /// <summary>Makes the children of a row as high as the row, or those of a column as wide.</summary>
        public SceneObject Stretching()
        {
            element.Get<LinearLayout>().StretchesAcross = true;
            return element;
        }
    }

    private static RectTransform RectOf(SceneObject element) => (RectTransform)element.Transform;

    private static LayoutElement WishesOf(SceneObject element) => element.Find<LayoutElement>() ?? element.Add<LayoutElement>();

    private static Vector2 PointOf(Anchor anchor) => new((int)anchor % 3 / 2f, 1f - (int)anchor / 3 / 2f);

    private static RectTransform Freed(SceneObject element, bool fitsWidth, bool fitsHeight)
    {
        WishesOf(element).IgnoresLayout = true;
        if (element.TryFind(out SizeFitter? fitter))
            (fitter.FitsWidth, fitter.FitsHeight) = (fitsWidth, fitsHeight);
        return RectOf(element);
    }
}
