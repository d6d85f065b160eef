using System.Globalization;
using System.Text;

namespace Duvarlin.LocalServer;

/// <summary>Players' names. They need not be unique.</summary>
internal static class Names
{
    /// <summary>In UTF-16 code units, once trimmed.</summary>
    public const int Longest = 61;
    private const int MostMarks = 4;

    /// <summary>Letters and symbols drawn as blank space: the Hangul fillers and the empty braille cell.</summary>
    private static readonly HashSet<int> Fillers = [0x115F, 0x1160, 0x3164, 0xFFA0, 0x2800];

    public static void Install(World world) =>
        world.Router.On("update_name", request => request.Account.Name = Checked(request, "value"));

    /// <summary>What the house's players have after their names, so that people know whom they play.</summary>
    public const string HouseMark = "🤖";

    /// <summary>The house's mark before, which reads as theirs still.</summary>
    public const string FormerHouseMark = "(computer)";

    /// <summary>
    /// The trimmed name, or the refusal "name_wrong" when it is too long, unprintable, shows nothing, stacks more marks
    /// than a script needs, or could read as another's.
    /// </summary>
    public static string Checked(Request request, string member)
    {
        var name = request.Text(member, int.MaxValue).Trim();
        return name.Length <= Longest && name.EnumerateRunes().Any(IsVisible) && !name.Any(char.IsControl)
            && !name.Any(Directions.IsControl) && !StacksMarks(name) && !PassesForHouse(name)
            ? name
            : throw new Refusal("name_wrong");
    }

    /// <summary>Compares what is seen: wide brackets, capitals, spaces and joiners do not disguise the mark.</summary>
    private static bool PassesForHouse(string name)
    {
        var bare = string.Concat(name.Normalize(NormalizationForm.FormKC).EnumerateRunes().Where(IsVisible))
            .ToLowerInvariant();
        return bare.Contains(HouseMark, StringComparison.Ordinal)
            || bare.Contains(FormerHouseMark, StringComparison.Ordinal);
    }

    // Vietnamese, Thai and pointed Hebrew put two or three marks on a letter, and four leave room; the joiners of
    // emoji in between do not start a new letter.
    private static bool StacksMarks(string name)
    {
        var marks = 0;
        foreach (var rune in name.EnumerateRunes())
        {
            if (IsMark(rune))
                marks++;
            else if (Rune.GetUnicodeCategory(rune) != UnicodeCategory.Format)
                marks = 0;
            if (marks > MostMarks)
                return true;
        }

        return false;
    }

    /// <summary>Whether a character shows anything of its own: a mark shows only on a letter.</summary>
    private static bool IsVisible(Rune rune) =>
        !Rune.IsWhiteSpace(rune) && !IsMark(rune) && !Fillers.Contains(rune.Value)
        && Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.Format or UnicodeCategory.SpaceSeparator
            or UnicodeCategory.Control);

    private static bool IsMark(Rune rune) => Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark
        or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;
}
