/*
 * The scroll view calls Follow from its LateUpdate, which shows the bar at full strength on
 * movement, fades it otherwise, and derives its length and place from the view's sizes and offset.
 */
namespace Duvarlin.Engine;

/// <summary>The thin bar that shows where a scroll view is while it moves.</summary>
internal sealed class ScrollThumb : Box
{
    private const float Width = 6;
    private const float Rim = 6;
    private const float Shortest = 48;
    private const float FadeSeconds = 0.4f;

    public ScrollThumb() : base(new Color(0.7f, 0.74f, 0.74f, 0.6f), Width)
    {
        this.At(Anchor.TopRight).Floating();
        Alpha = 0;
    }

    public void Follow(ScrollView view, bool hasMoved)
    {
        Alpha = hasMoved && view.Range > 0 ? 1 : Math.Max(0, Alpha - Time.Delta / FadeSeconds);
        if (Alpha == 0 || view.Range <= 0)
            return;
        var room = view.Size.Y - 2 * Rim;
        // A view 400 high over content 1600 high gives 388 * 400 / 1600 = 97.
        var length = Math.Max(Shortest, room * view.Size.Y / view.Content.Size.Y);
        SizeDelta = new Vector2(Width, length);
        AnchoredPosition = new Vector2(-Rim, -Rim - Ease.Lerp(0, room - length, view.Offset / view.Range));
    }
}
