using System.Reflection;
using Duvarlin.Desktop;
using Duvarlin.Tests;

// Opens the real window and plays one of the Stories in it: Duvarlin.Window STORY DATA-FOLDER
if (args is not [var name, var folder] || typeof(Stories).GetMethod(name) is not { } story)
{
    Console.Error.WriteLine("Give the name of a story and a data folder.");
    return 2;
}

using var game = new WindowedGame(new PlayOptions(folder, (1080, 1920), IsTablet: false, Config: null));
using var finished = new CancellationTokenSource();
var player = new RealPlayer(game);
var playing = Task.Run(() => story.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [player], null));
_ = playing.ContinueWith(_ => finished.Cancel());
game.Run(finished.Token);

string[] faults = [.. player.Errors, .. playing.IsCompletedSuccessfully ? [] : new[] { $"{playing.Exception?.InnerException}" }];
foreach (var fault in faults)
    Console.Error.WriteLine(fault);
return faults.Length == 0 ? 0 : 1;
