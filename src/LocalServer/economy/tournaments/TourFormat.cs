/*
 * Works out what depends on a tournament's kind: its rules text, its length of match and its
 * prizes. The number of a tournament alone picks the kind, through Of, so the kind need not be
 * stored and each reading finds the same one. Coins grow with the entry fee, while items depend
 * only on the medal.
 */
namespace Duvarlin.LocalServer;

/// <summary>A kind of tournament. The kinds take turns.</summary>
internal sealed record TourFormat(Localized Title, GameType Type, int WinsNeeded, int Price)
{
    /// <summary>
    /// Of picks by position, so a change of order or length gives existing numbers another kind.
    /// </summary>
    private static readonly TourFormat[] Rota =
    [
        new(new("Blitz Cup", "Кубок блица"), GameType.Short, WinsNeeded: 1, Price: 10),
        new(new("Caravan Cup", "Кубок каравана"), GameType.Long, WinsNeeded: 1, Price: 10),
        new(new("Masters' Cup", "Кубок мастеров"), GameType.Short, WinsNeeded: 2, Price: 20),
    ];

    public Localized Rules => new(
        $"""
        <b>Knockout.</b> Win your match to go through to the next round. Games to win in a match: {WinsNeeded}.

        <b>No stakes.</b> The entry fee is all that you pay, and there is no doubling cube.

        <b>Be on time.</b> You have {Pace.MatchArrival.TotalMinutes} minutes to come to each match, or you lose it.

        <b>Medals.</b> The finalists take gold and silver; the losers of the semi-finals play for bronze.

        <b>Prizes.</b> Every medal comes with coins and items that no shop sells.

        Computer players take the free places.
        """,
        $"""
        <b>На выбывание.</b> Выиграйте матч, чтобы пройти в следующий раунд. Нужно побед в матче: {WinsNeeded}.

        <b>Без ставок.</b> Вы платите только взнос, куба удвоения нет.

        <b>Не опаздывайте.</b> Придите на матч в течение {Pace.MatchArrival.TotalMinutes} минут, иначе вы проиграете.

        <b>Медали.</b> Финалисты получают золото и серебро, проигравшие в полуфиналах играют за бронзу.

        <b>Призы.</b> К медали прилагаются монеты и предметы, которых нет в продаже.

        Свободные места занимают компьютерные игроки.
        """);

    /// <summary>
    /// Numbers count from 1: 1 to 3 take the kinds in order, and 4 gives (4 - 1) % 3 = 0, the first
    /// again.
    /// </summary>
    public static TourFormat Of(long tournament) => Rota[(tournament - 1) % Rota.Length];

    public static string[] PrizeItems(Medal medal) => medal switch
    {
        Medal.Gold => ["frame_tour", "board_tour", "chip_tour", "dice_tour"],
        Medal.Silver => ["chip_tour", "dice_tour"],
        _ => ["dice_tour"],
    };

    /// <summary>
    /// A fee of 20 makes 200 coins for gold, 100 for silver and 60 for bronze.
    /// </summary>
    public int PrizeCoins(Medal medal) => Price * medal switch { Medal.Gold => 10, Medal.Silver => 5, _ => 3 };
}
