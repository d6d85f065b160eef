namespace Duvarlin.LocalServer;

// Steps and taking them back. The mover's client has made its step already: to it an own "t" means undo or a hit.
internal sealed partial class Table
{
    public void Step(Seat seat, int from, int distance)
    {
        RequireMove(seat);
        if (Game.Turn is null)
            throw new Refusal("roll_required");
        if (Game.TryStep(from, distance, out var hops) is var foul and not Foul.None)
            throw new Refusal(ErrorCode(foul));

        foreach (var hop in hops)
        {
            ShowMove(seat.Index, hop.From, hop.To, [hop.Die], except: seat.Line);
            if (hop.Hits)
                ShowMove(seat.OtherIndex, Game.SeenBy(seat.Index).Across(hop.To), Side.Bar);
        }

        if (Game.LegalHops.Count == 0 || Game.SeenBy(seat.Index).Own.IsOff)
        {
            EndTurn();
            return;
        }

        OfferHops();
        Changed?.Invoke();
    }

    public void Undo(Seat seat)
    {
        RequireMove(seat);
        var hops = Game.Undo();
        if (hops.IsEmpty)
            return;

        foreach (var hop in hops.Reverse())
        {
            // The other clients take a die back only when none like it is left; of a double they would spend one more.
            var isDouble = Game.Turn!.Value.Dice.Count(die => die == hop.Die) > 1;
            seat.Send("t", MoveLine(seat.Index, seat.Index, hop.To, hop.From, [hop.Die]));
            ShowMove(seat.Index, hop.To, hop.From, isDouble ? null : [hop.Die], except: seat.Line);
        }

        foreach (var hop in hops.Where(hop => hop.Hits))
            ShowMove(seat.OtherIndex, Side.Bar, Game.SeenBy(seat.Index).Across(hop.To));
        OfferHops();
    }

    /// <summary>On each of these codes the client puts the checker back.</summary>
    private static string ErrorCode(Foul foul) => foul switch
    {
        Foul.NoSuchDice => "dice_impossible",
        Foul.MustEnterFirst => "revive_restriction",
        Foul.NotAllHome => "cant_out",
        Foul.NotRearmost => "use_other_home_slot",
        _ => "turn_impossible",
    };

    private void ShowMove(int owner, int from, int to, int[]? dice = null, Connection? except = null) =>
        TellEach("t", view => MoveLine(view, owner, from, to, dice), except);

    private object MoveLine(int view, int owner, int from, int to, int[]? dice)
    {
        return new { p = owner, from = Slot(from), to = Slot(to), d = dice };

        int Slot(int place) => view == owner ? Slots.OfOwn(place) : Slots.OfOther(Game.SeenBy(view), place);
    }
}
