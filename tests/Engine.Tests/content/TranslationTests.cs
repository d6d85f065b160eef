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

    // A text left in another language's words is the fault that slips through: a few words may be the same in two
    // languages, a file copied from another is not. A game cut short by a restart gave its stakes back, so its notice
    // must not be one that says the game is over.
    [Theory]
    [MemberData(nameof(Languages))]
    public void EachLanguageIsWrittenInItsOwnWordsAndTellsARestartApart(string code)
    {
        const double MostShared = 0.05;
        var texts = Texts(code);
        foreach (var other in Translations.Codes.Where(other => other != code).Select(Texts))
        {
            var shared = texts.Count(entry => other.GetValueOrDefault(entry.Key) == entry.Value);
            Assert.InRange(shared, 0, MostShared * texts.Count);
        }

        string[] overs = ["game_not_found", "game_not_open", "game_over"];
        Assert.DoesNotContain(texts["game_interrupted_restart"], overs.Select(key => texts[key]));
    }

    private static Dictionary<string, string> Texts(string code) =>
        Translations.Entries(code).ToDictionary(entry => entry.Key, entry => entry.Text);

    private static IEnumerable<string> Shapes(string code) => Translations.Entries(code).Select(entry =>
        entry.Key + string.Concat(Placeholder().Matches(entry.Text).Select(match => match.Value).Distinct().Order()));

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();
}
