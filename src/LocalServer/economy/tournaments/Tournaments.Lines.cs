namespace Duvarlin.LocalServer;

// What the clients are told.
internal sealed partial class Tournaments
{
    private const bool IsFast = true;

    private Hall Venue => _world.Halls[0];

    private void Publish(Edition edition)
    {
        var before = _current;
        _current = edition;
        _world.Db.OnRollback(() => _current = before);
        foreach (var account in _world.Sessions.Online)
        {
            TellTournament(account);
            // A client moves its status on by itself when a countdown runs out, so a new edition tells it afresh.
            if (edition.Period != before?.Period || edition.Id != before?.Id)
                TellStanding(account);
        }
    }

    private void Greet(Account account)
    {
        if (_current is null)
            return;

        // The dates go first: a client that measured the new status against old ones would move it on.
        TellTournament(account);
        TellStanding(account);
    }

    private void TellTournament(Account account)
    {
        var (tour, format) = (Current, Current.Format);
        var data = new
        {
            format.Price,
            ServerId = Venue.Name,
            Description = format.Title,
            format.Rules,
            Dta = tour.Start - Registration,
            Dts = tour.Start,
            Dtf = tour.Finish,
            tour.Name,
            Reward = Enum.GetValues<Medal>().ToDictionary(medal => medal.Word(), format.PrizeCoins),
            tour.StartStage,
            Params = new { format.Type, Fast = IsFast },
            WinsCount = format.WinsNeeded,
        };
        account.Send("tour", new { data });
    }

    private void TellStanding(Account account)
    {
        var entry = _world.Db.First<(TourStatus, int)?>(
            $"SELECT status, stage FROM entries WHERE tournament = {Current.Id} AND account = {account}",
            row => ((TourStatus)row.Int("status"), row.Int("stage")));
        var (status, stage) = Current.Period switch
        {
            Period.Registration => entry ?? (TourStatus.CanRegister, Bracket.NoStage),
            Period.Play => entry ?? (TourStatus.NoPlay, Bracket.NoStage),
            _ => (TourStatus.Idle, Bracket.NoStage),
        };
        account.Update("t_player_status", status);
        account.Update("t_tour_stage", stage);
    }
}
