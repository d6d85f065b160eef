using System.Text.RegularExpressions;

namespace Duvarlin.Client;

/// <summary>Takes secrets out of texts that leave the client, such as an error report that quotes a line.</summary>
internal static partial class Redaction
{
    private const string Mask = "***";

    public static string Apply(string text)
    {
        text = SecretMember().Replace(text, $"${{key}}\"{Mask}\"");

        // Tokens also occur without a telling key: the stored accounts come keyed by theirs.
        foreach (var token in User.TokensList.Where(token => token.Length > 0))
            text = text.Replace(token, Mask);

        return text;
    }

    // The closing quote or bracket is optional, because it is mostly malformed lines that get quoted.
    [GeneratedRegex(
        """(?<key>"(id_token|tokens?|purchaseToken|password)"\s*:?\s*)("(\\.|[^"])*"?|\[[^\]]*\]?|[^,}\s]+)""")]
    private static partial Regex SecretMember();
}
