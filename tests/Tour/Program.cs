using Duvarlin.Tests;

// Walks the tour on one device in one language. The pictures go into FOLDER, and their contact sheet beside it.
if (args is not [var folder, var language, var screen, .. var legs] || legs.Except(Tour.Legs).Any())
{
    Console.Error.WriteLine($"Usage: FOLDER LANGUAGE WIDTHxHEIGHT [{string.Join(' ', Tour.Legs)}]");
    return 2;
}

var sides = Array.ConvertAll(screen.Split('x'), int.Parse);
var isTablet = sides[0] * 3 > sides[1] * 2;
var device = new AppOptions { Language = language, Width = sides[0], Height = sides[1], IsTablet = isTablet };
var faults = 0;
using var sheet = new ContactSheet();
using (var tour = new Tour(device))
{
    foreach (var stop in tour.Walk(legs))
    {
        var path = Path.Combine(folder, $"{stop}.png");
        tour.App.Screenshot(path);
        sheet.Add(path);
        foreach (var fault in tour.App.Reports.TakeErrors().Concat(CutTexts(tour.App)).Distinct())
        {
            Console.Error.WriteLine($"{stop}: {fault}");
            faults++;
        }
    }
}

sheet.Save($"{Path.TrimEndingDirectorySeparator(folder)}.jpg");
return faults == 0 ? 0 : 1;

// A player's name or note may be cut short; a text of ours may not.
static IEnumerable<string> CutTexts(App app) => app.All<Label>()
    .Where(label => label.IsShortened && label.ShownText is not (Cast.LongName or Cast.LongNote))
    .Select(label => $"\"{label.ShownText}\" is cut short");
