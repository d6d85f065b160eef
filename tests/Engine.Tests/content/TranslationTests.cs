using System.Text.RegularExpressions;
using Duvarlin.Content;

namespace Duvarlin.Tests;

public sealed partial class TranslationTests
{
    public static TheoryData<string> Languages => [.. Translations.Codes];

    [Theory]
    [MemberData(nameof(Languages))]
    public void EachLanguageDefinesEveryKeyOnceWithTheSamePlaceholders(string code)
    {
        Assert.Empty(Translations.Entries(code).CountBy(entry => entry.Key).Where(key => key.Value > 1).ToArray());
        Assert.Empty(Shapes(code).Except(Shapes("en")).Concat(Shapes("en").Except(Shapes(code))).ToArray());
        Assert.DoesNotContain(Translations.Entries(code), entry => string.IsNullOrWhiteSpace(entry.Text));
    }

    // A game cut short by a restart gave its stakes back: no language may let it read as a defeat.
    [Theory]
    [InlineData("en", "interrupted", "returned")]
    [InlineData("ru", "прервалась", "возвращены")]
    [InlineData("hy", "ընդհատվեց", "վերադարձված")]
    [InlineData("az", "kəsildi", "qaytarıldı")]
    public void TheRestartNoticeSaysTheGameWasInterruptedAndTheStakesCameBack(string code, string cut, string back)
    {
        var notice = Translations.Entries(code).Single(entry => entry.Key == "game_interrupted_restart").Text;
        Assert.Contains(cut, notice, StringComparison.Ordinal);
        Assert.Contains(back, notice, StringComparison.Ordinal);
    }

    private static IEnumerable<string> Shapes(string code) => Translations.Entries(code).Select(entry =>
        entry.Key + string.Concat(Placeholder().Matches(entry.Text).Select(match => match.Value).Distinct().Order()));

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();
}
