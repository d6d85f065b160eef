namespace Duvarlin.Client;

/// <summary>Added to a field, shows a placeholder exactly while the field holds nothing but white space.</summary>
public sealed class InputAction : Node
{
    private const float PlaceholderAlpha = 0.45f;

    private readonly Label _placeholder;
    private readonly TextField _field;

    /// <param name="placeholder">It is given the field's own look and place.</param>
    /// <param name="field">The field that this is added to.</param>
    public InputAction(Label placeholder, TextField field)
    {
        (_placeholder, _field) = (placeholder, field);
        (placeholder.Font, placeholder.FontSize, placeholder.Color) = (field.Font, field.FontSize, field.Color);
        (placeholder.Align, placeholder.Alpha) = (field.Align, PlaceholderAlpha);
        Add(placeholder.Fill(field.Padding));
    }

    protected override void Update() => _placeholder.Active = string.IsNullOrWhiteSpace(_field.ShownText);
}
