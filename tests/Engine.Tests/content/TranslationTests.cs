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

    private static IEnumerable<string> Shapes(string code) => Translations.Entries(code).Select(entry =>
        entry.Key + string.Concat(Placeholder().Matches(entry.Text).Select(match => match.Value).Distinct().Order()));

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();
}
