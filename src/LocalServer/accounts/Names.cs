using System.Globalization;
using System.Text;

namespace Duvarlin.LocalServer;

/// <summary>Players' names. They need not be unique.</summary>
internal static class Names
{
    private const int Longest = 61;

    public static void Install(World world) =>
        world.Router.On("update_name", request => request.Account.Name = Checked(request, "value"));

    /// <summary>What the house's players have after their names, so that people know whom they play.</summary>
    public const string HouseMark = "🤖";

    /// <summary>The house's mark before, which reads as theirs still.</summary>
    public const string FormerHouseMark = "(computer)";

    /// <summary>
    /// The trimmed name, or the refusal "name_wrong" when it is too long, unprintable, invisible, or could read as
    /// another's.
    /// </summary>
    public static string Checked(Request request, string member)
    {
        var name = request.Text(member, int.MaxValue).Trim();
        return name.Length <= Longest && name.Any(IsVisible) && !name.Any(char.IsControl)
            && !name.Any(IsDirectionOverride) && !PassesForHouse(name)
            ? name
            : throw new Refusal("name_wrong");
    }

    /// <summary>The embeddings, overrides and isolates, which can turn a name around to read as another.</summary>
    private static bool IsDirectionOverride(char letter) => letter is (>= '\u202A' and <= '\u202E')
        or (>= '\u2066' and <= '\u2069');

    /// <summary>Compares what is seen: wide brackets, capitals, spaces and joiners do not disguise the mark.</summary>
    private static bool PassesForHouse(string name)
    {
        var bare = string.Concat(name.Normalize(NormalizationForm.FormKC).Where(IsVisible)).ToLowerInvariant();
        return bare.Contains(HouseMark, StringComparison.Ordinal)
            || bare.Contains(FormerHouseMark, StringComparison.Ordinal);
    }

    private static bool IsVisible(char letter) =>
        !char.IsWhiteSpace(letter) && char.GetUnicodeCategory(letter) != UnicodeCategory.Format;
}
