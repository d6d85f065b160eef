namespace Duvarlin.Client;

/// <summary>A stored set of the options that the open games list shows. It always has a member.</summary>
public sealed record Filter(string Key, GameOption First, GameOption Second)
{
    public static Filter Types { get; } = new("filter_types", GameOption.Long, GameOption.Short);
    public static Filter Speeds { get; } = new("filter_speeds", GameOption.Slow, GameOption.Fast);
    public static Filter Doubles { get; } = new("filter_doubles", GameOption.NoCube, GameOption.Cube);

    /// <summary>The members in the order they were added; both options while nothing readable is stored.</summary>
    public List<int> Load() =>
        Guard.Get("LoadFilters: ", () => Utils.GetList(Settings.Load(Key), ',')) is { Count: > 0 } stored
            ? stored
            : [First.Value, Second.Value];

    public void Save(IEnumerable<int> members) => Settings.Save(Key, Utils.GetArray(members, ","));

    public bool Allows(GameOption option) =>
        Load().Exists(member => (member == First.Value ? First : Second) == option);

    /// <summary>Adds or removes an option. Returns false for the last one left, which stays.</summary>
    public bool Switch(GameOption option)
    {
        var members = Load();
        if (!members.Remove(option.Value))
            members.Add(option.Value);
        if (members.Count == 0)
            return false;

        Save(members);
        return true;
    }
}
