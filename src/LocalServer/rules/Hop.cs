namespace Duvarlin.LocalServer;

/// <summary>One checker moved by one die, between places of the mover's route.</summary>
internal readonly record struct Hop(int From, int Die, bool Hits = false)
{
    public int To => Math.Min(From + Die, Side.Tray);
}
