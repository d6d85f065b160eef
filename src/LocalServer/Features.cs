/*
 * Creates the service's features in one fixed order when LocalService.Start hands Install to the
 * world. Features reach each other as constructor arguments or through world.Get, so the order of
 * the groups matters: progress asks for the TableService that the tables group adds, and the shops
 * ask for Chat and Collections from the two groups before them.
 */
namespace Duvarlin.LocalServer;

/// <summary>Puts the service together. A feature comes after those that it uses.</summary>
internal static class Features
{
    public static void Install(World world)
    {
        world.Add(new Heap(world));
        InstallAccounts(world);
        InstallTables(world);
        InstallSocial(world);
        InstallProgress(world);
        InstallShops(world);
    }

    private static void InstallAccounts(World world)
    {
        world.Add(new Configuration(world));
        world.Add(new Avatars(world));
        // The argument is evaluated first, so Captchas is added ahead of Login.
        world.Add(new Login(world, world.Add(new Captchas(world))));
        world.Add(new Notes(world));
        Handshake.Install(world);
        Names.Install(world);
        Stakes.Install(world);
        Pages.Install(world);
        OtherApps.Install(world);
        StorePages.Install(world);
    }

    private static void InstallTables(World world)
    {
        var tables = world.Add(new TableService(world));
        world.Add(new TableCommands(world, tables));
        world.Add(new GameLists(world, tables));
        world.Add(new Seating(world, tables));
        world.Add(new Invitations(world, tables));
    }

    private static void InstallSocial(World world)
    {
        // Friends and Chat share this one instance, which is not itself added to the world.
        var mail = new Mailboxes(world.Db);
        var friends = world.Add(new Friends(world, mail));
        world.Add(new Chat(world, mail, friends));
        world.Add(new Profiles(world));
        world.Add(new NameSearch(world));
    }

    private static void InstallProgress(World world)
    {
        var tables = world.Get<TableService>();
        Achievements.Install(world);
        world.Add(new Inventory(world));
        // Collections is added here, inside the argument list and so before Careers; InstallShops
        // later gets it from the world.
        world.Add(new Careers(world, tables, world.Add(new Collections(world))));
        world.Add(new DailyBonus(world));
        world.Add(new Rankings(world));
        world.Add(new Seasons(world));
        world.Add(new Tournaments(world, tables));
    }

    private static void InstallShops(World world)
    {
        // Shops and AdNetwork must work on the same FreePoints, so it is added once and passed to
        // both.
        var freePoints = world.Add(new FreePoints(world));
        world.Add(new Shops(world, freePoints));
        world.Add(new AdNetwork(world, freePoints));
        world.Add(new CoinStore(world));
        world.Add(new CoinGifts(world, world.Add(new Gifts(world, world.Get<Chat>(), world.Get<Collections>()))));
    }
}
