using System.Collections;
using System.Collections.Concurrent;

namespace Duvarlin.Client;

// Lines come in on the connection's thread and are applied on the main one, in order, one every second frame.
public sealed partial class GameController
{
    /// <summary>A reminder comes after this part of the time that the player has.</summary>
    private const float ReminderDivisor = 2.5f;

    private readonly ConcurrentQueue<Command> _stack = new();
    private Command? _resumedRoll;

    /// <summary>Whether server lines are waiting to be applied.</summary>
    public bool HasQueuedLines => !_stack.IsEmpty || _resumedRoll != null;

    private static void Remind(string key, int secondsToAct) =>
        Push.SetLocalNotification(User.Translate[key], (int)(secondsToAct / ReminderDivisor));

    private void OnGameCommand(string cmd, string? data) =>
        Guard.Run($"GameController OnGameCommand: {cmd} with data: {data}. Exception: ", () =>
        {
            switch (cmd)
            {
                case "hl":
                    _slots = TypedJson.Parse(data)["slots"].AsIntList;
                    break;
                case "btn_ready_off" or "game_over" or "game_reset":
                    Push.ClearLocals();
                    break;
                case "game_ready":
                    Remind("game_ready", Seconds(TypedJson.Parse(data)["timeout"]));
                    break;
                case "mode":
                    // The last move's reminder is of no use any more, whoever moves now.
                    Push.ClearLocals();
                    ProcessMode(TypedJson.Parse(data));
                    if (_mode == Mode.OwnMove)
                        Remind("your_turn", _timeout);
                    break;
            }
            _stack.Enqueue(new Command(cmd, data));
        });

    private IEnumerator DoCommand()
    {
        while (true)
        {
            if (NextLine() is { } line)
            {
                DoGameCommand(line.cmd, line.data);
                yield return NextFrame;
            }
            yield return NextFrame;
        }
    }

    // The throw of a resumed game waits behind the seats' lines, which tell whose dice to show, but not behind what
    // has happened since: shown after its turn had ended, it would pass for the next one's and the cup would not come.
    private Command? NextLine()
    {
        if (_resumedRoll is { } roll && (!_stack.TryPeek(out var next) || next.cmd is "t" or "gs" or "roll" or "win"))
        {
            _resumedRoll = null;
            return roll;
        }
        return _stack.TryDequeue(out var line) ? line : null;
    }

    /// <summary>Applies one line. What it lacks stops it there, and what was done before stays done.</summary>
    private void DoGameCommand(string cmd, string? data)
    {
        if (_isKicked || HandlerOf(cmd) is not { } handler)
            return;

        Guard.Run($"GameController DoGameCommand: {cmd} with data: {data}. Exception: ",
            () => handler(TypedJson.Parse(data)));
    }

    private Action<TypedJson>? HandlerOf(string cmd) => cmd switch
    {
        "game" => OnGameSetUp,
        "p" => OnPlayer,
        "cp" => OnCurrentPlayer,
        "player_pos" => line => SetPlayerPos(line["p"].AsInt),
        "obs" => line => ui.SetObserversCount(line["c"].AsInt),
        "p_off" => line => ui.SwitchDisconnect(line["id"].AsInt, true),
        "p_on" => line => ui.SwitchDisconnect(line["id"].AsInt, false),
        "ready_on" => OnReadyOn,
        "ready_off" => line => ui.SwitchReadyBubble(line["id"].AsInt, false),
        "btn_ready_on" => _ => OnReadyButtonOn(),
        "btn_ready_off" => _ => OnReadyButtonOff(),
        "game_ready" => OnGameReady,
        "ready_timeout" => _ => OnReadyTimeout(),
        "game_start" => _ => OnGameStart(),
        "rolls" => OnOpeningRoll,
        "table" => OnTable,

        "mode" => SetPlayersMode,
        "roll" => OnRoll,
        "hl" => OnMovableCheckers,
        "t" => OnStep,
        "gs" => OnGameState,
        "penalty" => OnPenalty,

        "x2_ok" or "mult_sent" => _ => ui.LockDoubleMode(),
        "mult_try" => OnDoubleOffered,
        "mult" => OnDoubled,
        "smile" => line => ui.ShowSmile(line["p"].AsInt, line["id"].AsInt, line["a"].Value),
        "pay" => OnPay,
        "mars" => OnMars,
        "mars_back" => OnMarsBack,
        "win" => OnWin,
        "surrender" => OnSurrender,
        "game_stop" => _ => OnGameStop(),
        "game_reset" => _ => OnGameReset(),
        "kicked" => _ => OnKicked(),
        "tour_game_start" => _ => IsTourGameFinished = false,
        "tour_game_stop" => _ => IsTourGameFinished = true,
        "tour_score" => OnTourScore,
        "tour_start_timer" => line => SwitchBothTimers(Seconds(line["timeout"])),
        "err" => OnError,
        _ => null,
    };

    private readonly record struct Command(string cmd, string? data);
}
