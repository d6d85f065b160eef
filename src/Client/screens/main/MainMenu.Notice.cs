namespace Duvarlin.Client;

// The connection's notice floats above the tab bar, where the list's last rows are. While it is up the list ends above
// it, so that it covers no caption: the rows that no longer fit are scrolled to.
public sealed partial class MainMenu
{
    private const float NoticeGap = 12;

    protected override void Update()
    {
        var notice = Navigator.Instance.NetLoader;
        var room = notice.IsShown ? Math.Max(0, TopOf(notice) - BottomOf(this) + NoticeGap) : 0;
        if (_list.OffsetMin.Y != room)
            _list.Fill(new Insets(0, 0, 0, room));
    }

    // In this menu's space, where up is up.
    private float TopOf(Node node) => FromScreen(node.ToScreen(new Vector2(0, node.Size.Y * (1 - node.Pivot.Y)))).Y;

    private static float BottomOf(Node node) => -node.Size.Y * node.Pivot.Y;
}
