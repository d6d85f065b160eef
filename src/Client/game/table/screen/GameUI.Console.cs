namespace Duvarlin.Client;

// The table's controls for developers. A player has no use for them, so they are commands of the console.
public sealed partial class GameUI
{
    private bool _ischeck = true;

    private void RegisterConsoleCommands()
    {
        DeveloperConsole.Register("roll", "Show a throw at the table", _ => AtTable(gameController.Roll));
        DeveloperConsole.Register("check", "Switch the board's move check on/off", _ => AtTable(CheckMove));
    }

    private void AtTable(Action command)
    {
        if (IsShown)
            command();
    }

    private void CheckMove()
    {
        _ischeck = !_ischeck;
        gameController.SetCheckMoves(_ischeck);
    }
}
