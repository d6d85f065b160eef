namespace Duvarlin.Client;

/// <summary>Whose premium raises the player's rating at a table.</summary>
public enum PremiumStatus
{
    None = -1,
    Other = 0,
    Own = 1,
}
