using AngleSharp.Html.Dom;
using Duvarlin.Client;

namespace Duvarlin.Desktop;

/// <summary>
/// Shows a web page as a scrolling column on paper. It runs no scripts. Links within the page's own site are followed
/// in the view, and all others go to the system's browser.
/// </summary>
/// <param name="finished">Told the address when its page, or the word that it failed, is shown.</param>
internal sealed class WebView(Action<string> finished) : Box(Palette.Paper)
{
    private const float RoomAboveAnchor = 12;

    private Uri? _address;
    private ScrollView? _scroll;
    private HtmlPage? _page;

    public void Load(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var wanted))
        {
            ShowFailure(address);
            return;
        }

        _address = wanted;
        // The page is read off the main thread, so that a long one does not hold up a frame.
        HTTP.GET(wanted.GetLeftPart(UriPartial.Query), answer => HtmlPage.Parse(answer.Text), (code, document) =>
        {
            using var _ = document;
            if (IsDestroyed || !ReferenceEquals(_address, wanted))
                return;

            if (document is null || !Guard.Run("WebView Load: ", () => ShowPage(document, wanted)))
                ShowFailure(address);
        });
    }

    protected override void Awake() => BlocksTouches = true;

    private void ShowPage(IHtmlDocument document, Uri address)
    {
        DestroyChildren();
        _page = new HtmlPage(document, address, Follow);
        Add(_scroll = new ScrollView(_page));
        ScrollTo(address.Fragment);

        // Pictures that arrive later push the section down, so it is found again unless the reader has moved on.
        var arrivedAt = _scroll.Offset;
        _page.PictureArrived += () =>
        {
            if (_scroll.Offset != arrivedAt)
                return;

            ScrollTo(address.Fragment);
            arrivedAt = _scroll.Offset;
        };
        finished(address.AbsoluteUri);
    }

    private void ShowFailure(string address)
    {
        DestroyChildren();
        var retry = PageStyle.Text(PageStyle.Link(User.Translate["page_retry"]), PageStyle.BodySize);
        var message = PageStyle.Text(Markup.Escape(User.Translate["page_failed"]), PageStyle.BodySize);
        message.Align = retry.Align = TextAlign.Center;
        Add(new LinearLayout(isRow: false) { Justify = Align.Center, Padding = 64, Gap = 24 }
            .With(message, retry.Named("RetryButton").Tall(80).OnClick(() => Load(address))));
        finished(address);
    }

    private void Follow(Uri link)
    {
        if (link.GetLeftPart(UriPartial.Authority) != _address!.GetLeftPart(UriPartial.Authority))
            Host.Current.Shell.Open(link.AbsoluteUri);
        else if (link.PathAndQuery == _address.PathAndQuery)
            ScrollTo(link.Fragment);
        else
            Load(link.AbsoluteUri);
    }

    private void ScrollTo(string fragment)
    {
        UpdateLayout();
        _scroll!.JumpTo(_page!.DepthOf(Uri.UnescapeDataString(fragment.TrimStart('#'))) - RoomAboveAnchor);
    }
}
