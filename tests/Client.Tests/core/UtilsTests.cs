/*
 * Checks helpers that turn values into text, names, badges or choices, mostly through tables of
 * input and expected result. No App or server is started: the tests call static methods of Utils,
 * User and IOSDevice directly. The rows sit mainly on boundaries, so a changed comparison or
 * rounding shows up as one failing row.
 */
using System.Globalization;
using Duvarlin.Client;

namespace Duvarlin.Tests;

public class UtilsTests
{
    /// <summary>
    /// The brief form keeps three significant digits, and the unit is chosen before rounding:
    /// 999,999 becomes 1000K, not 1M. Negative values stay unabbreviated.
    /// </summary>
    [Theory]
    [InlineData(0, "0", "0")]
    [InlineData(-1234, "-1 234", "-1234")]
    [InlineData(1234, "1 234", "1.23K")]
    [InlineData(56_789, "56 789", "56.8K")]
    [InlineData(999_999, "999 999", "1000K")]
    [InlineData(2_500_000_000, "2 500 000 000", "2.5B")]
    public void FormatsNumbers(long value, string score, string brief)
    {
        // The brief form has a decimal point, so the culture is pinned.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        Assert.Equal((score, brief), (Utils.FormatScore(value), Utils.FormatNumber(value)));
    }

    /// <summary>
    /// A level spans 100 points, an image 10,000 and a colour 160,000. For 175,000: colour 1 leaves
    /// 15,000, image 01 leaves 5,000, level 50. At 960,000 the six colours are used up and the
    /// badge stays at the last one.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0", "p0_00")]
    [InlineData(50, 0, "0", "p0_00")]
    [InlineData(99, 0, "0", "p0_00")]
    [InlineData(150, 0, "1", "p0_00")]
    [InlineData(10_000, 0, "0", "p0_01")]
    [InlineData(175_000, 1, "50", "p1_01")]
    [InlineData(959_999, 5, "99", "p5_15")]
    [InlineData(960_000, 5, "∞", "p5_15")]
    public void ComputesTheRankBadge(int score, int color, string level, string image) =>
        Assert.Equal(new User.Epaulet(color, level, image), Utils.CalcEpaulet(score));

    /// <summary>
    /// 11, 14 and 111 take "many" despite their last digit, and so does -1.
    /// </summary>
    [Theory]
    [InlineData("one", 1, 21, 101)]
    [InlineData("few", 2, 4, 22)]
    [InlineData("many", 0, 5, 11, 14, 111, -1)]
    public void PicksTheRussianPlural(string form, params int[] numbers) =>
        Assert.All(numbers, number => Assert.Equal(form, Utils.Pluralize(number, "one", "few", "many")));

    [Theory]
    [InlineData("../settings.json")]
    [InlineData("/etc/passwd")]
    [InlineData("a\\b")]
    [InlineData("..")]
    [InlineData("")]
    [InlineData("CONFIG.json")]
    [InlineData("config.json.")]
    [InlineData("avatarsCache")]
    public void AnUnsafeFileNameBecomesAHash(string name) => Assert.Matches("^[0-9a-f]{64}$", Utils.SafeFileName(name));

    /// <summary>
    /// The rows fit shares laid from lightest to heaviest, the later of equals first, upper bounds
    /// included. Weights 2, 1, 1 give C up to 0.25, B up to 0.5 and A the rest. A total of zero
    /// still yields a server.
    /// </summary>
    [Theory]
    [InlineData(0.25f, "A", 1, 3)]
    [InlineData(0.26f, "B", 1, 3)]
    [InlineData(1f, "A", 1, 1, 1)]
    [InlineData(0.5f, "B", 2, 1, 1)]
    [InlineData(0.51f, "A", 2, 1, 1)]
    [InlineData(0.7f, "A", 0, 0)]
    public void DrawsAServerByWeight(float roll, string drawn, params int[] weights)
    {
        var servers = weights.Select((weight, i) => new Server { Name = $"{(char)('A' + i)}", Weight = weight });

        Assert.Equal(drawn, User.DrawServer([.. servers], roll).Name);
    }

    [Fact]
    public void StoredDocumentsKeepTheirFormAndSurviveAnyText()
    {
        // U+0001 is not a legal XML 1.0 character, yet it has to come back unchanged.
        var server = new Server { Name = "a<\u0001>", Host = "h", Port = 5000, Weight = 0.1f };
        var document = Utils.Serialize(server);

        Assert.StartsWith("""<?xml version="1.0" encoding="utf-16"?>""", document);
        Assert.Contains("<Weight>0.1</Weight>", document);
        Assert.Equal(server, Utils.Deserialize<Server>(document));
        Assert.Contains("<ArrayOfString", Utils.Serialize(new List<string>()));
    }

    /// <summary>
    /// A model without a readable number still gets a name: the one with a notch if it mentions
    /// iPhone, otherwise iPad Pro.
    /// </summary>
    [Theory]
    [InlineData("iPhone12,8", "iPhone")]
    [InlineData("iPhone10,3", "iPhone X")]
    [InlineData("My iPhone", "iPhone X")]
    [InlineData("iPad13,10", "iPad Pro X")]
    [InlineData("Desktop", "iPad Pro")]
    public void KnowsWhichModelsHaveANotch(string model, string name) => Assert.Equal(name, IOSDevice.NameOf(model));
}
