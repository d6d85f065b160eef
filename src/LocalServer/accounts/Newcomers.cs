namespace Duvarlin.LocalServer;

/// <summary>
/// Accounts that one person could have opened by the dozen a moment ago. A bound meant to stop many accounts of one
/// person counts these by their address, or gives them way; an older account is a player of its own, whoever shares
/// its address.
/// </summary>
internal static class Newcomers
{
    /// <summary>
    /// How long an account stays new: longer than a tournament's calendar, so that none is waited out.
    /// </summary>
    public static readonly TimeSpan Youth = TimeSpan.FromDays(1);

    public static bool IsNewcomer(this Account account, DateTimeOffset now) => now - account.Created < Youth;
}
