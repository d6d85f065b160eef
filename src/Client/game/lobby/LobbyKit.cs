namespace Duvarlin.Client;

/// <summary>What the lobby's menus have in common.</summary>
public static class LobbyKit
{
    public const float KeyHeight = 96;

    /// <summary>Sections one under another; they scroll on a screen that is too low for them.</summary>
    public static Node Form(params ReadOnlySpan<Node> sections) =>
        Scroll(Column(sections).Spaced(30).Padded(Margin, 24));

    /// <summary>A control under its heading.</summary>
    public static Node Section(string key, Node control) => Column(Heading(key), control).Spaced(8);

    /// <summary>The stake's card: its figure, and under it the slider that sets it.</summary>
    public static Node StakeCard(Label figure, Node slider) => Section("bet", Card(Column(
        Row(Icon("icon_points", 60), figure.Tinted(Palette.Brass)).Spaced(16).Centered().Tall(80),
        slider).Padded(new Insets(60, 16, 60, 8))));

    /// <summary>On a tab's menu, back leads to the main menu's tab.</summary>
    public static void BackOpensMainTab(this Node menu) =>
        menu.ListenWhileShown(Navigator.COMMAND, Navigator.BACK, () => MainUI.FooterMenu()?.OpenProfile());

    /// <summary>Hears the server's lines on the main thread, unless the menu was left while one waited there.</summary>
    public static void OnLinesWhileShown(this Node menu, EventManager.GameEvent handle) =>
        menu.OnServerLine((command, data) =>
        {
            if (menu.IsShown)
                handle(command, data);
        });

    /// <summary>Hears one command of the server in the same way.</summary>
    public static void OnLineWhileShown(this Node menu, string command, Action<string?> handle) =>
        menu.OnLinesWhileShown((arrived, data) =>
        {
            if (arrived == command)
                handle(data);
        });

    private static Label Heading(string key) =>
        Translated(Style.Title with { Size = 28, Color = Palette.Mist }, key).Left();
}
