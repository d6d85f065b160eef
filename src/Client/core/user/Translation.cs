using System.Globalization;

namespace Duvarlin.Client;

/// <summary>The texts of one language, by key.</summary>
public sealed class Translation(JSONNode table)
{
    /// <summary>
    /// The text of the key. A missing key is a fault of the build: it is reported and reads as empty.
    /// </summary>
    public string this[string key]
    {
        get
        {
            if (!Has(key))
                Resources.ReportMissing($"translation \"{key}\" in {User.Language}");

            return table[key].Value;
        }
    }

    public bool Has(string key) => table.Has(key);

    /// <summary>The text with its placeholders filled in.</summary>
    public string Format(string key, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.CurrentCulture, this[key], values);

    /// <summary>The button labels of a dialog, which share one text and are separated by commas.</summary>
    public string[] Buttons(string key) => this[key].Split(',');
}
