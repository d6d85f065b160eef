namespace Duvarlin.Client;

public sealed partial class GameController
{
    private const int DeclineButton = 0;
    private const int AcceptButton = 1;

    private bool _isCanMult = true;
    private bool _isDoubleOffered;

    /// <summary>The doubling cube's value; below 2 it is not shown.</summary>
    public int mult { get; private set; }

    /// <summary>The seat that doubled last.</summary>
    public int multPosition { get; private set; }

    private void ClearCube() => SetCube(-1, NoSeat);

    private void SetCube(int value, int seat)
    {
        (mult, multPosition) = (value, seat);
        _isCanMult = seat == NoSeat || seat != position;
        ui.ShowDave(mult, multPosition);
    }

    private void OnDoubleOffered(TypedJson line)
    {
        Vibrate();
        ui.SwitchUILock(false);
        LogEvent("Offer mult");
        _isDoubleOffered = true;
        string[] buttons = [User.Translate["mult_cancel"], User.Translate["mult_ok"]];
        Navigator.ShowDialog(User.Translate["mult_try"], buttons, Seconds(line["t"]), DeclineButton, AnswerDouble);
    }

    // Declining a double gives up the game.
    private void AnswerDouble(int button)
    {
        _isDoubleOffered = false;
        ui.SwitchUILock(true);
        LogEvent(button == AcceptButton ? "Confirm mult" : "Cancel mult");
        Connector.SendCommand(button == AcceptButton ? "mult_confirm" : "surrender");
    }

    private void OnDoubled(TypedJson line)
    {
        EndDoubleOffer();
        SetCube(line["k"].AsInt, line["mp"].AsInt);
        OfferCup();
    }

    /// <summary>Takes away the wait for an answer, or the question, and unlocks the table.</summary>
    private void EndDoubleOffer()
    {
        if (_isDoubleOffered)
            Navigator.HideDialog();
        _isDoubleOffered = false;
        Navigator.SwitchLoader(false);
        ui.SwitchUILock(true);
    }
}
