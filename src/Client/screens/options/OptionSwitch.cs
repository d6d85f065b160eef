namespace Duvarlin.Client;

/// <summary>
/// A row of the options that stands for one stored flag. A tap anywhere on it flips the switch. Every way of setting it
/// goes through <see cref="Switch"/>, so the flag's effect never lags behind what is stored.
/// </summary>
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
        Activated += () => Switch(!IsOn);
        this.Named(action).Tall(92).Cells(
            Icon(icon).Tinted(Palette.Brass), Translated(Style.Body, captionKey).Left().Grow(), _toggle);
    }

    /// <summary>The value while none is stored.</summary>
    public bool Default { get; init; } = true;

    /// <summary>What the new value does at once, before it is stored.</summary>
    public Action<bool>? Effect { get; init; }

    public bool IsOn => _toggle.IsOn;

    /// <summary>Shows the stored value, or the default, and stores it back in its standard form.</summary>
    public void Load() => Switch(Settings.LoadBool(_setting, Default));

    /// <summary>Applies the value, stores it, shows it and reports it.</summary>
    public void Switch(bool value)
    {
        Effect?.Invoke(value);
        Settings.Save(_setting, value);
        _toggle.IsOn = value;
        Statistic.LogEvent("Options", _action, value ? "On" : "Off");
    }
}
