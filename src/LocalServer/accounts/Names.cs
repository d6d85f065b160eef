using System.Globalization;

namespace Duvarlin.LocalServer;

/// <summary>Players' names. They need not be unique.</summary>
internal static class Names
{
    private const int Longest = 61;

    public static void Install(World world) =>
        world.Router.On("update_name", request => request.Account.Name = Checked(request, "value"));

    /// <summary>The trimmed name, or the refusal "name_wrong" when it is too long, unprintable or invisible.</summary>
    public static string Checked(Request request, string member)
    {
        var name = request.Text(member, int.MaxValue).Trim();
        return name.Length <= Longest && name.Any(IsVisible) && !name.Any(char.IsControl)
            ? name
            : throw new Refusal("name_wrong");
    }

    private static bool IsVisible(char letter) =>
        !char.IsWhiteSpace(letter) && char.GetUnicodeCategory(letter) != UnicodeCategory.Format;
}
