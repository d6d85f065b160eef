/*
 * Builds the console's panel and appends lines to it. The constructor calls BuildLayout before it
 * attaches handlers to Input, and Print then serves command output, echoes and log lines alike.
 */
using System.Diagnostics.CodeAnalysis;

namespace Duvarlin.Client;

public sealed partial class DeveloperConsole
{
    private const float TextSize = 21;
    private const int LongestLine = 400;

    private static readonly Color ErrorColor = Color.Hex(0xff8a80);
    private static readonly Color LogColor = Color.Hex(0x9fb8b5);

    private Node Panel;
    private ScrollView Output;
    private TextField Input;

    /// <summary>
    /// The attribute promises the compiler that these fields are set on return, so the constructor
    /// need not assign them itself.
    /// </summary>
    [MemberNotNull(nameof(Panel), nameof(Output), nameof(Input))]
    private void BuildLayout()
    {
        Output = new ScrollView(new LinearLayout(isRow: false) { Gap = 4 });
        Input = new TextField
        {
            Name = "ConsoleInput",
            Font = Font.Mono,
            FontSize = TextSize + 3,
            Color = Color.White,
            Padding = new Insets(16, 0),
        };
        Input.Add(new InputAction(new Label("Type a command, or \"help\""), Input));
        // The output's bottom inset of 96 clears the input row, which takes 60 + 20 = 80, and
        // leaves 16 between.
        Panel = new Box(Color.Hex(0x081416, 0.96f)) { Shadow = 16 }.AlongTop(600).Blocking().Inactive().With(
            Output.Fill(new Insets(24, 20, 24, 96)),
            new Box(Color.White.WithAlpha(0.1f), radius: 12)
                .AlongBottom(60, above: 20, left: 20, right: 20).With(Input));
        Add(Panel);
    }

    private void Print(string line, Color color)
    {
        var lines = Output.Content;
        // One line goes before one comes, so the count stays at KeptLines at most.
        if (lines.Children.Count == KeptLines)
            lines.Children[0].Destroy();

        // A line of 450 characters becomes its first 400 and an ellipsis; one of exactly 400 stays
        // whole.
        lines.Add(new Label(line.Length > LongestLine ? line[..LongestLine] + "…" : line)
        {
            Font = Font.Mono,
            FontSize = TextSize,
            Color = color,
            Align = TextAlign.Left,
            Wrap = true,
            BestFit = false,
        });
        if (IsOpen)
            Output.ScrollToEnd();
    }
}
