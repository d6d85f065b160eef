/*
 * Tests the search for players by name: what matches, in what order, and how much database work it
 * takes. The constructor opens a few accounts with set scores, and Find returns the names found,
 * joined in the server's order, so one string checks both the hits and their ranking. Cost is
 * measured as the growth of the database's step counter around a search, which does not depend on
 * the speed of the machine.
 */
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

public sealed class NameSearchTests : IDisposable
{
    private readonly TestServer _server = new();
    /// <summary>
    /// He does the searching, and "bo" must find only Bo although his own name begins so: a
    /// searcher is not shown himself.
    /// </summary>
    private readonly WirePlayer _bob;
    private readonly WirePlayer _hanna;

    public NameSearchTests()
    {
        // The scores settle ties: "NNA" begins no name, so Hanna with 9 precedes Joanna with 5 and
        // ANNA with 0. The Select is lazy, and the accounts are opened when ToList runs below;
        // going through it a second time would open them all again.
        var named = new[] { ("Анна", 0), ("Joanna", 5), ("ANNA", 0), ("Hanna", 9), ("Bo", 0) }.Select(entry =>
        {
            var player = _server.Player(entry.Item1);
            _server.Run(world => world.Accounts.Get(player.Id).Score = entry.Item2);
            return player;
        });
        (_hanna, _bob) = (named.ToList()[3], _server.Player("Bob"));
    }

    public void Dispose() => _server.Dispose();

    /// <summary>Whole names come first, then those that begin so, then the better rated.</summary>
    [Theory]
    [InlineData(" анн ", "Анна")]
    [InlineData("anna", "ANNA Hanna Joanna")]
    [InlineData("NNA", "Hanna Joanna ANNA")]
    [InlineData("Han", "Hanna")]
    [InlineData("bo", "Bo")]
    [InlineData("BO", "Bo")]
    [InlineData("aN", "ANNA")]
    [InlineData("ан", "Анна")]
    [InlineData("j", "Joanna")]
    [InlineData("x", "")]
    [InlineData("\"nn", "")]
    [InlineData("%", "")]
    [InlineData("an\0n", "")]
    [InlineData(" ", "")]
    public void TheSearchFindsAnyPartOfANameInAnyCaseAndAShortOneAtItsBeginning(string wanted, string found) =>
        Assert.Equal(found, Find(_bob, wanted));

    /// <summary>
    /// A text longer than a name may be is part of no name, however it begins, and the index is not asked: its
    /// search takes as long as the text is.
    /// </summary>
    [Fact]
    public void TheLongestNameIsFoundButNoLongerText()
    {
        // One letter and Longest - 1 more make exactly the longest name allowed.
        var longest = "Z" + new string('z', Names.Longest - 1);
        _server.Player(longest);

        Assert.Equal(longest, Find(_bob, longest.ToUpperInvariant()));
        Assert.Equal(longest, Find(_bob, longest[1..]));
        // Zero steps show that the database did no work, which an empty result alone would not.
        Assert.Equal((0, ""), StepsOf(() => Find(_bob, longest + "z")));
        Assert.Equal((0, ""), StepsOf(() => Find(_bob, new string('z', 4000))));
    }

    [Fact]
    public void ARenamedPlayerIsFoundByHisNewNameOnly()
    {
        _hanna.Send("update_name", new { value = "Zora" }).Expect("uu");

        // Hanna is missing here because a rename must also take the old name's parts out of the
        // index.
        Assert.Equal("ANNA Joanna", Find(_bob, "anna"));
        Assert.Equal("Zora", Find(_bob, "ORA"));
    }

    [Fact]
    public void TheNamesOfAnEarlierDatabaseAreFoundOnceItIsOpened()
    {
        // Removes the table, triggers, index and version row of the search, so that reopening has
        // to build them and take in names that are already there.
        _server.Run(world => world.Db.Run($"""
            DROP TABLE name_parts;
            DROP TRIGGER name_parts_of_new;
            DROP TRIGGER name_parts_of_renamed;
            DROP INDEX accounts_by_name;
            DELETE FROM schema_versions WHERE feature = 'name_search'
            """));
        _server.Restart();

        Assert.Equal("ANNA Hanna Joanna", Find(_server.LogIn(_bob.Token), "anna"));
    }

    /// <summary>Among thousands of others that match, a search weighs as many names as among hundreds.</summary>
    [Fact]
    public void ASearchCostsAsMuchAmongManyNamesAsAmongFew()
    {
        var few = StepsOfSearches(more: 1_000);
        // Runs on top of the first batch, so about 10,000 names match instead of 1,000, yet the
        // steps may at most double.
        var many = StepsOfSearches(more: 9_000);

        Assert.InRange(many, 0, 2 * few);
        // These names have no spaces, so the split counts the hits, which stop at the bound.
        Assert.Equal(NameSearch.MostHits, Find(_bob, "bot").Split(' ').Length);
    }

    private long StepsOfSearches(int more)
    {
        // Numbering from past the highest id keeps the second batch from repeating names of the
        // first.
        var first = _server.Run(world => world.Db.Number($"SELECT max(id) FROM accounts")) + 1;
        _server.Run(world => world.Db.Run($"""
            WITH RECURSIVE n (i) AS (SELECT {first} UNION ALL SELECT i + 1 FROM n WHERE i < {first + more})
            INSERT INTO accounts (house, created, name) SELECT 0, 0, 'bot' || i FROM n
            """));

        // Read after the insert, so that filling the table is not counted as searching.
        var before = _server.Run(world => world.Db.Steps);
        // The texts cover a part shared by all the new names, a narrower one, one that no name
        // has, and a short one matched only at the beginning.
        foreach (var wanted in new[] { "bot", "bot1", "nobody", "bo" })
            Find(_bob, wanted);
        return _server.Run(world => world.Db.Steps) - before;
    }

    /// <summary>What the database's steps cost while the work ran, and what the work found.</summary>
    private (long Steps, string Found) StepsOf(Func<string> work)
    {
        var before = _server.Run(world => world.Db.Steps);
        var found = work();
        return (_server.Run(world => world.Db.Steps) - before, found);
    }

    private static string Find(WirePlayer player, string name) => string.Join(' ', player
        .Send("users_find", new { name })
        .Expect("users_find_result")
        .Array("users")
        .Select(user => (string)user!["name"]!));
}
