using System.Text;
using AngleSharp.Dom;
using AngleSharp.Html.Dom;
using AngleSharp.Html.Parser;
using Duvarlin.Client;
using Node = Duvarlin.Engine.Node;

namespace Duvarlin.Desktop;

/// <summary>An HTML document as a column of headings, paragraphs, list items and pictures.</summary>
internal sealed partial class HtmlPage : LinearLayout
{
    // A page comes from outside: these keep a monstrous one from stalling the game.
    private const int DeepestNesting = 64;
    private const int MostBlocks = 1000;
    private const int MostPictures = 32;
    private const int LongestSource = 256 << 10;

    private readonly Uri _address;
    private readonly Action<Uri> _follow;
    private readonly StringBuilder _line = new();
    private readonly Dictionary<string, int> _anchors = [];
    private readonly List<Uri> _links = [];
    private string? _marker;
    private int _pictures;

    /// <param name="document">What <see cref="Parse"/> made of the page.</param>
    public HtmlPage(IHtmlDocument document, Uri address, Action<Uri> follow) : base(isRow: false)
    {
        (_address, _follow) = (address, follow);
        (Padding, Gap) = (new Insets(40, 20, 40, 56), 16);
        if (document.Body is { } body)
            Read(body, new Style(), depth: 0);
    }

    public event Action? PictureArrived;

    /// <summary>Has the parser build its tables, which takes longer than a frame. Any thread.</summary>
    public static void Preload() => Parse("<h1>A</h1><p>b &amp; <a href=c>d</a>").Dispose();

    /// <summary>Reads the page's source, which can take longer than a frame. Any thread.</summary>
    public static IHtmlDocument Parse(string html) =>
        new HtmlParser().ParseDocument(html[..Math.Min(html.Length, LongestSource)]);

    /// <summary>How far below the top the element with that id begins; 0 when there is none.</summary>
    public float DepthOf(string id) =>
        _anchors.TryGetValue(id, out var index) && index < Children.Count ? -Children[index].OffsetMax.Y : 0;

    /// <summary>Makes a block of the text that has been gathered, if there is any.</summary>
    private void EndBlock(Style style)
    {
        var markup = _line.ToString();
        _line.Clear();
        _isAfterSpace = true;
        if (string.IsNullOrWhiteSpace(Markup.Strip(markup)))
            return;

        var size = style.Heading > 0 ? PageStyle.HeadingSize(style.Heading) : PageStyle.BodySize;
        var label = PageStyle.Text(markup, size);
        if (markup.Contains("<link="))
            FollowLinksOf(label);
        if (style.Heading > 0)
            (label.Font, label.Color) = (Font.Bold, PageStyle.Heading);

        var roomAbove = style.Heading > 0 ? label.FontSize / 2 : 0;
        var block = new Node(label.Fill(new Insets(style.Indents * PageStyle.Indent, roomAbove, 0, 0)));
        if (_marker is not null)
        {
            var marker = PageStyle.Text($"<b>{_marker}</b>", PageStyle.BodySize);
            (marker.Color, marker.Wrap, marker.Align) = (PageStyle.Ornament, false, TextAlign.Center);
            block.Add(marker.Sized(PageStyle.Indent).At(Anchor.TopLeft, (style.Indents - 1) * PageStyle.Indent - 6));
            _marker = null;
        }

        Add(block);
    }

    private void FollowLinksOf(Label label)
    {
        var pressedAt = Vector2.Zero;
        label.PointerDown += finger => pressedAt = finger.Position;
        label.Clicked += () =>
        {
            if (int.TryParse(label.LinkAt(pressedAt), out var index))
                _follow(_links[index]);
        };
    }

    private void AddPicture(IElement element)
    {
        if (Resolve(element.GetAttribute("src")) is not { } source || ++_pictures > MostPictures)
            return;

        var picture = new PagePicture();
        Add(picture);
        WebPicture.Fetch(source.AbsoluteUri, (sprite, _) =>
        {
            picture.Sprite = sprite;
            if (!IsDestroyed)
                PictureArrived?.Invoke();
        });
    }

    private Uri? Resolve(string? reference) =>
        reference is not null && Uri.TryCreate(_address, reference, out var address) ? address : null;

    /// <summary>What an element inherits. The two texts are the markup that goes around each run of its text.</summary>
    private readonly record struct Style(int Heading = 0, int Indents = 0, string? Before = null, string? After = null)
    {
        public Style Within(string start, string end) => this with { Before = Before + start, After = end + After };
    }
}
