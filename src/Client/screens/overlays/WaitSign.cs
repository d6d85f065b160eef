namespace Duvarlin.Client;

/// <summary>What the two loaders share: a spinner with a text, announced on the bus when switched on.</summary>
public abstract class WaitSign(string command, Color color, Style style) : Box(color)
{
    protected const float RotationSpeed = 500;

    /// <summary>The text for the next time it is switched on.</summary>
    public string? LoadText { get; set; }

    public Label Label { get; } = Kit.Label(style);

    public void Switch(bool value, string? title) => (LoadText, Active) = (title, value);

    protected override void OnEnable()
    {
        if (string.IsNullOrEmpty(LoadText))
            LoadText = User.Translate["loading"];
        Label.Text = LoadText;
        EventManager.SendEvent(command, null, null);
    }
}
