namespace Duvarlin.Client;

/// <summary>Named commands and the debug log, in a panel that the backquote key opens over everything else.</summary>
public sealed partial class DeveloperConsole : Node
{
    private const int KeptLines = 100;

    private static readonly Dictionary<string, Command> Commands = [];
    private static DeveloperConsole? _instance;

    private readonly List<string> _history = [];
    private readonly Queue<string> _unread = [];
    private int _recalled;

    public DeveloperConsole()
    {
        _instance = this;
        BuildLayout();
        Input.Done += Submit;
        Input.Intercept = OnKey;

        // The key that opens the panel may also arrive as a typed character.
        Input.Changed += text =>
        {
            if (text == "`")
                Input.Text = "";
        };
    }

    public static bool IsOpen => _instance?.Panel.Active == true;

    /// <summary>Adds or replaces a command. It gets the words after its name, and may fail on unfit ones.</summary>
    public static void Register(string name, string description, Action<string[]> run, string arguments = "") =>
        Commands[name] = new Command(description, arguments, run);

    public static void Hide() => _instance?.Switch(false);

    protected override void Awake()
    {
        Register("help", "List the commands", _ => ListCommands());

        // Not through the dispatcher, which itself writes to the log once it is gone.
        Statistic.Logged += line => Stage.Current.Post(() => Log(line));
        Stage.Current.Keyboard.KeyPressed += press =>
        {
            if (press.Key == Key.Console)
                Switch(!IsOpen);
        };
    }

    private void Switch(bool isOpen)
    {
        Panel.Active = isOpen;
        if (!isOpen)
            return;

        while (_unread.TryDequeue(out var line))
            Print(line, LogColor);
        Input.Focus();
        Output.ScrollToEnd();
    }

    /// <summary>While the panel is closed its lines only wait; most are never looked at.</summary>
    private void Log(string line)
    {
        if (IsOpen)
            Print(line, LogColor);
        else
            _unread.Enqueue(line);
        if (_unread.Count > KeptLines)
            _unread.Dequeue();
    }

    private bool OnKey(KeyPress press)
    {
        if (press.Key is Key.Console or Key.Back)
            Switch(false);
        else if (press.Key is Key.Up or Key.Down)
            Recall(press.Key == Key.Up ? -1 : 1);
        else
            return false;

        return true;
    }

    private void Recall(int step)
    {
        _recalled = Math.Clamp(_recalled + step, 0, _history.Count);
        Input.Text = _history.ElementAtOrDefault(_recalled) ?? "";
    }

    private void Submit()
    {
        // The done key takes the focus away after this handler.
        Invoke(() => Switch(IsOpen), 0);
        if (Input.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries) is not [var name, .. var arguments])
            return;

        _history.Add(Input.Text);
        _recalled = _history.Count;
        Print("> " + Input.Text, Palette.Brass);
        Input.Text = "";
        if (!Commands.TryGetValue(name, out var command))
            Print($"There is no command \"{name}\". Try \"help\".", ErrorColor);
        else if (!Guard.Quietly(() => command.Run(arguments)))
            Print($"That did not work. Usage: {name} {command.Arguments}", ErrorColor);
    }

    private void ListCommands()
    {
        foreach (var (name, command) in Commands.OrderBy(entry => entry.Key, StringComparer.Ordinal))
            Print($"{name + " " + command.Arguments,-20}{command.Description}", Color.White);
    }

    private sealed record Command(string Description, string Arguments, Action<string[]> Run);
}
