/*
 * Pins down the client's JSON forms. JSONNode writes with spaces, puts numbers in quotes and
 * converts leniently on reading, while TypedJson writes compactly, keeps types and throws on what
 * is missing. JsonText.Joined puts an object together from pairs of names and texts.
 */
using Duvarlin.Client;

namespace Duvarlin.Tests;

public class JsonTests
{
    [Fact]
    public void TheSpacedWriterQuotesEverythingButBareNumbers()
    {
        // Bare leaves 123 without quotes but quotes the "forged" text, which is no plain number
        // and would add an "admin" member if written as it stands.
        var json = new JSONNode
        {
            ["to"] = JSONNode.Bare("123"),
            ["msg"] = "say \"123\"\\\n/é",
            ["n"] = 5,
            ["list"] = JSONNode.Array(["a", "b"]),
            ["forged"] = JSONNode.Bare("1, \"admin\":1"),
        };

        Assert.Equal(
            """{"to":123, "msg":"say \"123\"\\\n/é", "n":"5", "list":[ "a", "b" ], "forged":"1, \"admin\":1"}""",
            json.ToString());
    }

    [Fact]
    public void TheCompactWriterKeepsTypes()
    {
        var json = new TypedJson
        {
            ["bet"] = 100,
            ["fast"] = true,
            ["none"] = TypedJson.Null,
            ["text"] = "a/\u0001",
            ["list"] = TypedJson.Array([1, 2]),
        };

        Assert.Equal("""{"bet":100,"fast":true,"none":null,"text":"a/\u0001","list":[1,2]}""", json.ToString());
    }

    /// <summary>
    /// The 7 goes in bare, while the text with a brace and a line feed is quoted and escaped.
    /// </summary>
    [Fact]
    public void AJoinedValueCannotBreakOutOfItsMember() =>
        Assert.Equal("""{"id": 7, "p": "1}\n"}""", JsonText.Joined(("id", "7"), ("p", "1}\n")));

    [Theory]
    [InlineData("7", "7", 7, true)]
    [InlineData("\"7\"", "7", 7, true)]
    [InlineData("1.5", "1.5", 0, true)]
    [InlineData("\"0\"", "0", 0, true)]
    [InlineData("\"FALSE\"", "FALSE", 0, false)]
    [InlineData("\"\"", "", 0, false)]
    [InlineData("{}", null, 0, false)]
    public void TheSpacedReaderConvertsOnRequest(string value, string? text, int number, bool flag)
    {
        var node = JSONNode.Parse($$"""{"v":{{value}}}""")["v"];

        // Conversions do not throw here: 1.5 and an object both give 0 as a number. The text "0"
        // still counts as true, unlike "FALSE" and the empty text.
        Assert.Equal((text, number, flag), (node.Text, node.AsInt, node.AsBool));
        Assert.False(node["deeper"][3].Exists);
    }

    [Fact]
    public void TheTypedReaderRoundsHalvesToEvenAndFailsOnWhatIsMissing()
    {
        var json = TypedJson.Parse("""{"v":[2.5,3.5,"4"],"none":null}""");

        // Halves go to the even neighbour, so 2.5 gives 2 and 3.5 gives 4; the quoted 4 is
        // converted as well.
        Assert.Equal([2, 4, 4], json["v"].AsIntList);
        Assert.Null(json.Find("none"));
        Assert.Throws<KeyNotFoundException>(() => json["other"]);
        Assert.Throws<InvalidCastException>(() => json["none"].AsInt);
    }
}
