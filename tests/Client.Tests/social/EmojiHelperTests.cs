/*
 * Checks how emoji in a text become sprite tags, first against the Unicode test list and then with
 * chosen edge cases. The list is split by emoji version: sequences up to 13.1 must turn into
 * exactly one tag, later ones must not. The remaining tests cover text around emoji, forged markup
 * and the spelling of sprite names.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Duvarlin.Client;
using Duvarlin.Engine;

namespace Duvarlin.Tests;

public sealed class EmojiHelperTests
{
    // The conversion reports what it does, and reports need a stage, whichever test has run before.
    private readonly Stage _stage = new(new Host(), 1080, 1920);

    // From Debian's unicode-data package.
    private const string UnicodeTestData = "/usr/share/unicode/emoji/emoji-test.txt";

    [Fact]
    public void EverySequenceUpToVersion13Point1IsMatchedWholeAndNoLaterOne()
    {
        // Group 1 holds the code points in hex and group 2 the version after the E. Comment lines
        // begin with # and do not match.
        var rows = Regex.Matches(File.ReadAllText(UnicodeTestData), @"(?m)^([0-9A-F ]+?) +; .*? E(\d+\.\d+) ")
            .ToLookup(
                row => decimal.Parse(row.Groups[2].Value, CultureInfo.InvariantCulture) <= 13.1m,
                row => row.Groups[1].Value.Split(' ').Select(hex => Convert.ToInt32(hex, 16)).ToArray());

        // Assert.All passes on an empty list, so the count makes sure that the rows were really
        // read.
        Assert.Equal(4590, rows[true].Count());
        Assert.All(rows[true], points => Assert.Equal(Tag(points), Parse(points)));
        Assert.All(rows[false], points => Assert.NotEqual(Tag(points), Parse(points)));

        static string Parse(int[] points) =>
            EmojiHelper.ParseEmojiSequence(string.Concat(points.Select(char.ConvertFromUtf32)));

        // Joins the code points in lower-case hex without the variation selector and the joiner:
        // 1F44D 1F3FD gives 1f44d-1f3fd.
        static string Tag(int[] points) =>
            $"<sprite name=\"{string.Join('-', points.Where(IsNamed).Select(point => $"{point:x}"))}\">";

        static bool IsNamed(int point) => point is not (0xfe0f or 0x200d);
    }

    /// <summary>
    /// A selector or joiner that completes no longer sequence stays in the text, as do a plain # or
    /// digit and a single regional indicator.
    /// </summary>
    [Theory]
    [InlineData("Hi 👍🏽😀!", "Hi <sprite name=\"1f44d-1f3fd\"><sprite name=\"1f600\">!")]
    [InlineData("⌚\uFE0F", "<sprite name=\"231a\">\uFE0F")]
    [InlineData("👨\u200Dx", "<sprite name=\"1f468\">\u200Dx")]
    [InlineData("# 5 \U0001F1E6", "# 5 \U0001F1E6")]
    public void TheLongestSequenceIsReplacedAndTheRestStays(string text, string markup) =>
        Assert.Equal(markup, EmojiHelper.ParseEmojiSequence(text));

    [Fact]
    public void AUsersTextIsNeverMarkup()
    {
        // Stripping the markup must give back the typed tags as text, and the real emoji as well.
        const string Forged = "<color=#ff0000><link=\"x\">😀</link><sprite name=\"1f600\">";

        Assert.Equal(Forged, Markup.Strip(EmojiHelper.ParseEmojiSequence(Forged)));
    }

    /// <summary>
    /// Folder and extension are dropped and letters lowered. Several parts are each padded to eight
    /// digits and joined, skipping empty ones; a single part is not padded.
    /// </summary>
    [Theory]
    [InlineData("emoji/1F600.png", "1f600")]
    [InlineData("0023--20e3", "00000023000020e3")]
    [InlineData(null, "")]
    public void NamesHaveOneSpelling(string? name, string expected) =>
        Assert.Equal(expected, EmojiHelper.BuildNameInEmojiFormat(name));
}
