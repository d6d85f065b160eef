using System.Text.RegularExpressions;

namespace Duvarlin.Client;

/// <summary>Turns a chat message into markup in which its addresses are links.</summary>
public static partial class ChatLinks
{
    private const int LongestLabel = 28;
    private const int LabelHead = 9;
    private const int LabelTail = 16;

    /// <summary>Links are looked for in the message itself, so that nothing in it can reach into a tag.</summary>
    public static string CheckForLinks(string message) => string.Concat(Link().Split(message)
        .Select((part, index) => index % 2 == 0 ? EmojiHelper.ParseEmojiSequence(part) : ShortLink(part)));

    private static string ShortLink(string link)
    {
        var head = link.Length <= LongestLabel ? link.Length : HeadLength(link);
        var label = head + LabelTail >= link.Length ? link : $"{link[..head]}...{link[^LabelTail..]}";
        return $"<#0000CC><link=\"{link}\">{label}</link></color>";
    }

    /// <summary>A tail with a dot could pass for the site's name, so then the real one is shown whole.</summary>
    private static int HeadLength(string link)
    {
        if (!link.AsSpan(^LabelTail..).Contains('.'))
            return LabelHead;
        var hostEnd = link.IndexOfAny(['/', '?', '#'], "https://".Length);
        return hostEnd < 0 ? link.Length : Math.Max(LabelHead, hostEnd + 1);
    }

    // The look-ahead leaves a keycap emoji its digit.
    [GeneratedRegex(
        @"((?:http://|https://|www\.)[A-Z0-9.-:]+\.[0-9A-Z?;~&#=\-_./]{2,})(?!\uFE0F?\u20E3)",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex Link();
}
