using System.Reflection;
using Duvarlin.Desktop;
using Duvarlin.Tests;

// Runs one of the Drills, which start and kill processes of their own: Duvarlin.Window DRILL SCRATCH-FOLDER
if (args is [nameof(Drills.KillTheServer) or nameof(Drills.KillTheWindow), var scratch])
    return Drills.Run(args[0] == nameof(Drills.KillTheServer) ? Drills.KillTheServer : Drills.KillTheWindow, scratch);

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

if (!playing.IsCompletedSuccessfully)
    player.Errors.Enqueue(playing.Exception?.InnerException?.ToString() ?? "The app quit before the story's end.");
foreach (var fault in player.Errors)
    Console.Error.WriteLine(fault);
return player.Errors.IsEmpty ? 0 : 1;
