/*
 * Seats the players in pairs and lets them play by themselves, while one loop pumps the sockets
 * and then performs the steps whose thinking time is over. Observe ties the two together: a step
 * that a player chooses waits in the shared queue, and performing it starts that player's own
 * measurement, which his next "hl" or "gs" line ends. Observe must come before the tables are
 * created, so that no early step escapes it.
 */
using System.Diagnostics;
using Duvarlin.LocalServer;
using Duvarlin.Tests;

namespace Duvarlin.Bench;

/// <summary>
/// How long a step waits for its answer while 200 tables play over loopback on the real clock, several times faster
/// than people do. The time includes this thread's round of the 400 sockets.
/// </summary>
internal sealed class BusyTables : IBenchmark
{
    private const int Tables = 200;

    private static readonly TimeSpan Thinking = TimeSpan.FromMilliseconds(150);
    private static readonly TimeSpan Duration = Pace.OpeningDice + TimeSpan.FromSeconds(8);

    /// <summary>
    /// In the order of choosing. The delay is the same for each step, so the head is due first and
    /// the loop need look no further.
    /// </summary>
    private readonly Queue<(long Since, Action Step)> _thinking = [];
    private readonly Timings _answers = new();

    public IEnumerable<Figure> Run()
    {
        using var server = new TestServer(options => options with { Time = TimeProvider.System });
        var players = Enumerable.Range(0, 2 * Tables).Select(number => server.Player($"Player {number}")).ToList();
        players.ForEach(Observe);
        // Neighbours share a table: for i = 3, player 6 creates a short game and player 7 joins
        // it.
        for (var i = 0; i < Tables; i++)
            players[2 * i + 1].Join(players[2 * i].Create(i % 2 == 0 ? GameType.Long : GameType.Short));

        for (var start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < Duration;)
        {
            foreach (var player in players)
            {
                player.Pump();
                player.Inbox.Clear();
            }

            while (_thinking.TryPeek(out var next) && Stopwatch.GetElapsedTime(next.Since) >= Thinking)
                _thinking.Dequeue().Step();
        }

        return
        [
            new($"{Tables} tables, step to answer, median", _answers.Median, "ms"),
            new($"{Tables} tables, step to answer, 99th percentile", _answers.Percentile(99), "ms", Budget: 20),
        ];
    }

    private void Observe(WirePlayer player)
    {
        long? sent = null;
        player.Received += line =>
        {
            // Lines that come with no step outstanding are passed over, and clearing the time
            // makes only the first answer count.
            if (sent is { } time && line.Command is "hl" or "gs")
            {
                _answers.Add(Stopwatch.GetElapsedTime(time));
                sent = null;
            }
        };
        player.PlayByHimself(games: int.MaxValue, seed: (int)player.Id).Think = step =>
            _thinking.Enqueue((Stopwatch.GetTimestamp(), Timed(step)));

        Action Timed(Action step) => () =>
        {
            sent = Stopwatch.GetTimestamp();
            step();
        };
    }
}
