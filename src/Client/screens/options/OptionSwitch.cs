namespace Duvarlin.Client;

/// <summary>A row of the options that stands for one stored flag. The menu flips it when it is tapped.</summary>
public sealed class OptionSwitch : ListRow
{
    private readonly Toggle _toggle = Kit.Toggle();
    private readonly string _setting;
    private readonly string _action;

    /// <param name="setting">The stored key.</param>
    /// <param name="action">The row's name, which is also its analytics action.</param>
    /// <param name="icon">The name of its sprite.</param>
    /// <param name="captionKey">The translation key of its caption.</param>
    public OptionSwitch(string setting, string action, string icon, string captionKey) : base(indent: 104)
    {
        (_setting, _action) = (setting, action);
        _toggle.ReceivesTouches = false;
        this.Named(action).Tall(92).Cells(
            Icon(icon).Tinted(Palette.Brass), Translated(Style.Body, captionKey).Left().Grow(), _toggle);
    }

    /// <summary>The value while none is stored.</summary>
    public bool Default { get; init; } = true;

    public bool IsOn => _toggle.IsOn;

    /// <summary>The stored value, or the default.</summary>
    public bool Stored => Settings.LoadBool(_setting, Default);

    /// <summary>Stores the value, shows it and reports it.</summary>
    public void Switch(bool value)
    {
        Settings.Save(_setting, value);
        _toggle.IsOn = value;
        Statistic.LogEvent("Options", _action, value ? "On" : "Off");
    }
}
