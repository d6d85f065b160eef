/*
 * Kills a server process ten times and then checks that its books still add up. KillTheServer runs
 * the rounds with one Trade, which outlives each server and carries over the players' tokens, the
 * receipt that still lacks a confirmation and the running totals. Begin deals once on the calling
 * thread and then goes on in a task until the connection breaks. The drill waits for that task
 * before it uses the Trade again. A last server settles the open receipt before the totals are
 * compared with Books.
 */
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Duvarlin.Desktop;
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

internal static partial class Drills
{
    /// <summary>
    /// Rounds 0, 4 and 8 hit a server that is starting, which leaves seven that hit one in the
    /// middle of trade.
    /// </summary>
    private const int ServerKills = 10;
    private const int CoinsPerPurchase = 100;

    /// <summary>
    /// The server is killed while it starts, and while two players stake, resign and buy as fast as it answers.
    /// </summary>
    public static void KillTheServer(Random random, string home)
    {
        var trade = new Trade();
        var printed = new List<string>();
        for (var round = 0; round < ServerKills; round++)
        {
            using var server = Child.Server();
            if (round % 4 == 0)
            {
                server.KillWithin(600, random);
            }
            else
            {
                server.Await("Serving");
                var trading = trade.Begin();
                server.KillWithin(200, random);
                // Waits until the task has seen the server go, so that no two threads use the
                // Trade at once. It also rethrows whatever the task did not expect.
                trading.GetAwaiter().GetResult();
            }

            printed.AddRange(server.Said);
            Books.Audit();
        }

        // The last kill may have left a receipt without its confirmation. Receipts counts it
        // already, so it must be credited before the coins are compared.
        using (Child.Server().Await("Serving"))
        using (var buyer = trade.LogIn(0))
            trade.Settle(buyer);

        Books.Audit();
        using var books = new Books();
        Expect(0, books.Staked, "stakes that did not come back");
        Expect(0, trade.Ids.Sum(books.Winnings), "points that the two players have made or lost together");
        // A kill can fall between the booking of a win and its announcement, so the books may hold
        // more wins than were counted here, but not fewer.
        Expect(true, books.Wins >= trade.Wins, "every announced win is on the books");
        Expect(Accounts.StartingCoins + CoinsPerPurchase * trade.Receipts, books.Coins(trade.Ids[0]), "coins");
        ExpectUnreadable(trade.Secrets, home, printed);
    }

    /// <summary>Two players' dealings over the lives of many servers.</summary>
    private sealed class Trade
    {
        private static readonly HttpClient s_http = new(new SocketsHttpHandler { UseProxy = false });

        private readonly string?[] _tokens = new string?[2];
        /// <summary>
        /// Set from payment to confirmation. When a kill interrupts Verify it keeps its value, and
        /// the next Settle presents it to a new server.
        /// </summary>
        private JsonNode? _unconfirmed;

        public long[] Ids { get; } = new long[2];

        public HashSet<string> Secrets { get; } = [];

        public int Receipts { get; private set; }

        public int Wins { get; private set; }

        public Customer LogIn(int who)
        {
            var customer = new Customer(_tokens[who]);
            (_tokens[who], Ids[who]) = (customer.Token, customer.Id);
            Secrets.Add(customer.Token);
            return customer;
        }

        /// <summary>Returns once all has been done once. The task goes on with it until the server is gone.</summary>
        public Task Begin()
        {
            Customer[] players = [LogIn(0), LogIn(1)];
            Settle(players[0]);
            Deal(players);
            return Task.Run(() =>
            {
                // A broken connection is the expected end of the loop. Any other exception faults
                // the task and comes out where the drill waits for it.
                try
                {
                    while (true)
                        Deal(players);
                }
                catch (Exception gone) when (gone is IOException or HttpRequestException)
                {
                    Array.ForEach(players, player => player.Dispose());
                }
            });
        }

        /// <summary>Presents the last receipt again: it is credited now, or refused because it was already.</summary>
        public void Settle(Customer buyer)
        {
            if (_unconfirmed is not null)
                Verify(buyer).Await("verify_purchase_success", "err");
            _unconfirmed = null;
        }

        // They lose in turn, so that neither runs out of points.
        private void Deal(Customer[] players)
        {
            // Wins rises only at the end of a deal, so a deal that a kill cuts short is tried
            // again with the same roles. With Wins at 3, players[1] wins and players[0] leaves.
            var (winner, loser) = (players[Wins % 2], players[1 - Wins % 2]);
            var settings = new { type = GameType.Short, password = "0421", bet = 100, cube = false, fast = false };
            var table = winner.Send("create", settings).Await("game").Long("id");
            loser.Send("join", new { id = table, password = "0421" }).Await("game_ready");
            winner.Send("ready");
            loser.Send("ready").Await("pay");
            // Bought while the stakes are on the table, so that a kill can meet an open game and
            // an open purchase together.
            Buy(players[0]);
            loser.Send("leave");
            winner.Await("win");
            Wins++;
        }

        private void Buy(Customer buyer)
        {
            var order = new { product = $"com.tessavo.qv.coins.{CoinsPerPurchase}", buyer = buyer.Id };
            var till = new Uri(new Uri(ServiceHost.ConfigUrl), "/store/pay");
            using var answer = s_http.PostAsJsonAsync(till, order).GetAwaiter().GetResult();
            _unconfirmed = JsonNode.Parse(answer.Content.ReadAsStream())!;
            Secrets.Add((string)_unconfirmed["receipt"]!["purchaseToken"]!);
            // Counted before the confirmation, because a receipt in hand is credited either now or
            // by a later Settle.
            Receipts++;
            Verify(buyer).Await("verify_purchase_success");
            _unconfirmed = null;
        }

        private Customer Verify(Customer buyer) => buyer.Send(
            "verify_purchase", new { purchase_data = _unconfirmed!["receipt"], signature = _unconfirmed["signature"] });
    }
}
