using Duvarlin.Client;
using static Duvarlin.Tests.RealPlayer;

namespace Duvarlin.Tests;

/// <summary>What is played in the real window. Each story is one run of the app; checks.sh orders them.</summary>
internal static partial class Stories
{
    private const string Name = "Ann Lee";

    /// <summary>On a new data folder: types a name and reaches the main menu.</summary>
    public static void Register(RealPlayer player)
    {
        player.Click(() => Shown<TextField>().FirstOrDefault());
        player.Until(() => Stage.Current.Keyboard.Focus is TextField);
        player.Press("ctrl+a");
        player.Type(Name);
        player.Until(() => Stage.Current.Keyboard.Focus is TextField { Text: Name });
        player.Click("DoneButton");
        ReachMainMenu(player);
    }

    /// <summary>On the same folder: is logged in unasked, and gets about by mouse, wheel and key at any size.</summary>
    public static void Return(RealPlayer player)
    {
        ReachMainMenu(player);
        player.Resize(1100, 700);
        player.Click("RulesButton");
        player.Until(() => Reads("How to play") && !Navigator.Instance.Loader.Active);
        player.Wheel(notches: 3);
        player.Until(() => Shown<ScrollView>().Any(page => page.Offset > 0));
        player.Press("Escape");
        player.Until(() => Navigator.currentScreen == MainMenu.SCREEN_ID);
    }

    private static void ReachMainMenu(RealPlayer player) =>
        player.Until(() => User.IsFullLoad && Navigator.currentScreen == MainMenu.SCREEN_ID && Reads(Name));
}
