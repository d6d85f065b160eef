/*
 * Holds the fixed list of ownable items and answers lookups on it by id and by kind. Order in the
 * list carries meaning: Level counts the entries of the same kind that stand ahead of an item, so
 * "frame_gears" is level 3 after classic, rope and blossom, and moving or inserting an entry
 * shifts the levels behind it. An unknown id also gets level 0, the same as the first item of a
 * kind. ByKind groups before it filters, so a kind of which nothing is wanted still appears, with
 * an empty list.
 */
namespace Duvarlin.LocalServer;

/// <summary>Everything that a player can own. An id is the item's kind, an underscore and its own name.</summary>
internal static class ItemCatalog
{
    /// <summary>Within a kind, from the plainest to the finest.</summary>
    public static IReadOnlyList<CatalogEntry> All { get; } =
    [
        new(0, "smile_default", new("Sunny faces", "Солнечные рожицы"),
            new("A face for every roll", "Рожица на каждый бросок")),
        new(1, "smile_cats", new("Cats", "Коты"),
            new("Win games to collect all 25", "Побеждайте и соберите все 25")),
        new(2, "smile_dice", new("Lively dice", "Весёлые кости"),
            new("Dice with a mind of their own", "Кости с характером"), price: 60),
        new(3, "frame_classic", new("Classic ring", "Классический ободок"),
            new("Plain polished brass", "Гладкая полированная латунь")),
        new(4, "frame_rope", new("Sailor's rope", "Морской канат"),
            new("Twisted hemp", "Витая пенька"), price: 15),
        new(5, "frame_blossom", new("Blossom", "Цветение"),
            new("A wreath of spring flowers", "Венок из весенних цветов"), price: 30),
        new(6, "frame_gears", new("Clockwork", "Механизм"),
            new("For those who count every pip", "Для тех, кто считает каждый шаг"), price: 60),
        new(7, "frame_frost", new("Frost", "Иней"),
            new("For a cool head", "Для холодной головы"), price: 120),
        new(8, "frame_royal", new("Royal frame", "Королевская рамка"),
            new("Gold, set with jewels", "Золото с самоцветами"), price: 300),
        new(9, "frame_tour", new("Champion's laurel", "Лавр чемпиона"),
            new("For tournament gold", "За золото турнира")),
        new(10, "board_default", new("Walnut board", "Ореховая доска"),
            new("Walnut and maple", "Орех и клён")),
        new(11, "board_leather", new("Leather board", "Кожаная доска"),
            new("Stitched saddle leather", "Прошитая седельная кожа"), price: 40),
        new(12, "board_marble", new("Marble board", "Мраморная доска"),
            new("Marble and gold", "Мрамор и золото"), price: 100),
        new(13, "board_khatam", new("Khatam board", "Доска хатам"),
            new("Eastern mosaic inlay", "Восточная мозаика"), price: 200),
        new(14, "board_neon", new("Neon board", "Неоновая доска"),
            new("Glass that glows at night", "Стекло, светящееся в ночи"), price: 400),
        new(15, "board_tour", new("Tournament board", "Турнирная доска"),
            new("For tournament gold", "За золото турнира")),
        new(16, "dice_default", new("Classic dice", "Классические кости"),
            new("Smooth and white", "Гладкие и белые")),
        new(17, "dice_wood", new("Wooden dice", "Деревянные кости"),
            new("Warm in the hand", "Тёплые на ощупь"), price: 15),
        new(18, "dice_ruby", new("Ruby dice", "Рубиновые кости"),
            new("Deep, glossy red", "Густой красный блеск"), price: 30),
        new(19, "dice_marble", new("Marble dice", "Мраморные кости"),
            new("Cut from veined stone", "Из камня с прожилками"), price: 60),
        new(20, "dice_gold", new("Golden dice", "Золотые кости"),
            new("They sparkle as they roll", "Искрятся при броске"), price: 150),
        new(21, "dice_fire", new("Fire dice", "Огненные кости"),
            new("They leave a trail of embers", "Оставляют след из искр"), price: 250),
        new(22, "dice_ice", new("Ice dice", "Ледяные кости"),
            new("They bring their own snow", "Со своим снегопадом"), price: 250),
        new(23, "dice_tour", new("Tournament dice", "Турнирные кости"),
            new("For any tournament medal", "За любую медаль турнира")),
        new(24, "chip_default", new("Classic checkers", "Классические шашки"),
            new("Ivory and ebony", "Слоновая кость и эбен")),
        new(25, "chip_wood", new("Carved checkers", "Резные шашки"),
            new("A rosette on every one", "На каждой своя розетка"), price: 20),
        new(26, "chip_casino", new("Casino checkers", "Фишки казино"),
            new("Heavy pressed clay", "Тяжёлая прессованная глина"), price: 40),
        new(27, "chip_marble", new("Marble checkers", "Мраморные шашки"),
            new("Light and dark stone", "Светлый и тёмный камень"), price: 80),
        new(28, "chip_metal", new("Metal checkers", "Металлические шашки"),
            new("Silver and dark bronze", "Серебро и тёмная бронза"), price: 150),
        new(29, "chip_gem", new("Jewel checkers", "Драгоценные шашки"),
            new("Cut diamond and ruby", "Огранённые алмаз и рубин"), price: 350),
        new(30, "chip_tour", new("Tournament checkers", "Турнирные шашки"),
            new("For reaching a tournament final", "За выход в финал турнира")),
    ];

    /// <summary>
    /// Scans the list from the start and compares ids exactly, case included, so "Dice_ruby" does
    /// not find "dice_ruby". Should two entries ever share an id, the earlier one would be found
    /// and the later one could not be reached by id. An unknown id gives null, which the callers
    /// here treat differently: Get turns it into a refusal, while Level falls back to 0. Choose
    /// between Find and Get by whether a missing item is an error.
    /// </summary>
    public static CatalogEntry? Find(string id) => All.FirstOrDefault(item => item.Id == id);

    /// <summary>Refuses with "asset_wrong".</summary>
    public static CatalogEntry Get(string id) => Find(id) ?? throw new Refusal("asset_wrong");

    /// <summary>
    /// Cuts the id at its first underscore: in "frame_rope" that is index 5, which leaves "frame".
    /// Later underscores would stay in the item's own name. An id without an underscore makes
    /// IndexOf return -1, and the slice then throws, so a single such entry would break ByKind for
    /// the whole catalog, as it asks for the kind of each entry. The result is also the key under
    /// which ByKind files its lists, so renaming the part before the underscore moves an item to
    /// another kind and changes its level.
    /// </summary>
    public static string KindOf(CatalogEntry item) => item.Id[..item.Id.IndexOf('_')];

    /// <summary>The wanted items in the shape of "assets": a list for every kind.</summary>
    public static Dictionary<string, List<CatalogEntry>> ByKind(Func<CatalogEntry, bool> isWanted) =>
        All.GroupBy(KindOf).ToDictionary(kind => kind.Key, kind => kind.Where(isWanted).ToList());

    /// <summary>How fine an item is beside the others of its kind.</summary>
    public static int Level(string id) =>
        Find(id) is { } item ? All.TakeWhile(other => other != item).Count(other => KindOf(other) == KindOf(item)) : 0;
}
