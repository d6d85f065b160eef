/*
 * Turns the arguments into one of two runs: the root command opens a window, and "server" runs the
 * service without one. Run parses first and invokes the chosen action only if there were no
 * errors; the actions then read their options and work inside UntilSignalled, which gives them a
 * token that SIGINT or SIGTERM cancels. Reasons not to start travel up as exceptions to Run, which
 * prints them and picks the exit code.
 */
using System.CommandLine;
using System.Net;
using System.Runtime.InteropServices;
using Duvarlin.LocalServer;

namespace Duvarlin.Desktop;

/// <summary>Reads the arguments and runs the window or the server. Bad input ends in one clear line.</summary>
internal static class CommandLine
{
    private const int CannotStart = 1;
    private const int BadUsage = 2;

    public static int Run(string[] arguments)
    {
        var root = PlayCommand();
        root.Subcommands.Add(ServerCommand());
        var parsed = root.Parse(arguments);
        // Only the first error is shown, which keeps the output to one line.
        if (parsed.Errors is [var error, ..])
            return Fail($"{error.Message} See --help.", BadUsage);

        try
        {
            // The library's own handler would swallow the exceptions that the catch below turns
            // into a message and an exit code.
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (Exception failure) when (failure is StartupException or PortInUseException)
        {
            return Fail(failure.Message, CannotStart);
        }
    }

    private static RootCommand PlayCommand()
    {
        var data = Folder("This player's settings, cache, secrets and logs. Another folder is another player");
        var screen = new Option<string>("--screen")
        {
            Description = "The device's screen in pixels, which is fitted into the window",
            HelpName = "WxH",
            DefaultValueFactory = _ => "1080x1920",
        };
        var tablet = new Option<bool>("--tablet") { Description = "Lay the screens out as on a tablet" };
        var config = new Option<string>("--config")
        {
            Description = "Start no local service, and take the configuration from this address",
            HelpName = "URL",
        };
        var newAccount = new Option<bool>("--new-account")
        {
            Description = "Register one more account in this data folder; the options switch between them",
        };

        var command = new RootCommand("Duvarlin: backgammon online.") { data, screen, tablet, config, newAccount };
        command.SetAction(parsed =>
        {
            var address = parsed.GetValue(config) is { } text ? WebAddress(text) : null;
            // This is checked in the action, after parsing, so a bad size ends with CannotStart
            // and not BadUsage. The sides may come in either order: 1920x1080 gives 1080 by 1920.
            var size = PlayOptions.ParseScreen(parsed.GetRequiredValue(screen)) ?? throw new StartupException(
                $"--screen takes WxH, each from {PlayOptions.ShortestSide} to {PlayOptions.LongestSide}");
            var options = new PlayOptions(
                parsed.GetValue(data) ?? DataFolder.DefaultFor(address), size, parsed.GetValue(tablet), address);
            // The game is built inside the callback, so a signal that comes during its start
            // already cancels the token. It is also disposed there, before the handlers are
            // removed.
            UntilSignalled(stop =>
            {
                using var game = new WindowedGame(options with { AddsAccount = parsed.GetValue(newAccount) });
                game.Run(stop);
            });
        });
        return command;
    }

    private static Command ServerCommand()
    {
        var data = Folder("The service's database");
        var port = Port("--port", "The first game server's port; the second takes the next", ServiceHost.Port);
        var httpPort = Port("--http-port", "The port of /config.json and of the pictures", ServiceHost.HttpPort);
        var listen = new Option<string>("--listen")
        {
            Description = "The address to listen on",
            HelpName = "ADDRESS",
            DefaultValueFactory = _ => IPAddress.Loopback.ToString(),
        };
        var captcha = new Option<bool>("--captcha") { Description = "Have new players read a captcha" };

        var command = new Command("server", "Run the service alone") { data, port, httpPort, listen, captcha };
        command.SetAction(parsed => UntilSignalled(stop =>
        {
            // Without --data the folder follows from the port, so services on different ports keep
            // separate databases. It is declared before the service and so disposed after it, when
            // nothing writes there any more.
            using var folder = new DataFolder(parsed.GetValue(data) ?? ServiceHost.FolderFor(parsed.GetValue(port)));
            using var service = LocalService.Start(new LocalServiceOptions
            {
                DataDirectory = folder.Root,
                Port = parsed.GetValue(port),
                HttpPort = parsed.GetValue(httpPort),
                Captcha = parsed.GetValue(captcha),
                Listen = IPAddress.TryParse(parsed.GetValue(listen), out var address)
                    ? address
                    : throw new StartupException("--listen takes an IP address"),
            });
            Console.WriteLine($"Serving {service.ConfigUrl} and games on {string.Join(" and ", service.Ports)}");
            Console.WriteLine("Type help for the commands.");
            // A read from the console cannot be cancelled by the token. As a background thread it
            // does not keep the process alive once the service has stopped.
            new Thread(() => Obey(service)) { IsBackground = true, Name = "Console" }.Start();
            // Holds the action here until a signal comes; returning would dispose the service.
            stop.WaitHandle.WaitOne();
        }));
        return command;
    }

    /// <summary>
    /// Carries out the lines of the standard input. Once it ends, as under a service manager, serving goes on.
    /// </summary>
    private static void Obey(LocalService service)
    {
        try
        {
            while (Console.In.ReadLine() is { } line)
            {
                // Blank lines are passed over. Waiting for each answer means that commands run one
                // at a time, in the order typed.
                if (line.Trim().Length > 0)
                    Console.WriteLine(service.CommandAsync(line).GetAwaiter().GetResult());
            }

            Console.WriteLine("The input has ended; the service goes on until it is stopped.");
        }
        catch (OperationCanceledException)
        {
            // The service is stopping.
        }
    }

    /// <summary>
    /// There is no default value here: a missing --data reads as null, and each command then
    /// chooses its own folder.
    /// </summary>
    private static Option<string> Folder(string description) =>
        new("--data") { Description = description, HelpName = "DIR" };

    private static Option<int> Port(string name, string description, int byDefault) => new(name)
    {
        Description = description,
        HelpName = "N",
        DefaultValueFactory = _ => byDefault,
        CustomParser = result =>
        {
            // The second game server takes the next port, so 65535 has to be refused: 65534 is the
            // highest that leaves room for it. The same limit holds for --http-port.
            if (!ushort.TryParse(result.Tokens[0].Value, out var port) || port == ushort.MaxValue)
                result.AddError($"{name} takes a number below {ushort.MaxValue}.");
            // After a failed parse this is 0, but it goes unused, since the error added above
            // makes Run stop before the action.
            return port;
        },
    };

    /// <summary>
    /// The scheme has to be checked as well, because on Unix a plain path such as /config.json
    /// parses as an absolute file address.
    /// </summary>
    private static Uri WebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? address
            : throw new StartupException("--config takes an http or https address");

    /// <summary>Lets Ctrl+C and a polite kill end the run in order.</summary>
    private static void UntilSignalled(Action<CancellationToken> run)
    {
        // Declared first so that it is disposed last, once both handlers that cancel it are
        // unregistered.
        using var stop = new CancellationTokenSource();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        run(stop.Token);

        void Stop(PosixSignalContext signal)
        {
            // A second signal is not held back, in case the first does not get through.
            signal.Cancel = !stop.IsCancellationRequested;
            // This has to follow the line above, which reads the state from before the signal: the
            // first finds false and is held back, the second finds true and ends the process.
            stop.Cancel();
        }
    }

    private static int Fail(string message, int exitCode)
    {
        // Line breaks inside the message become spaces, so that a failure stays a single line on
        // the error stream.
        Console.Error.WriteLine($"duvarlin: {message.ReplaceLineEndings(" ")}");
        return exitCode;
    }
}
