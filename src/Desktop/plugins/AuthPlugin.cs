namespace Duvarlin.Desktop;

/// <summary>Signs in at once, as an identity that belongs to the data folder.</summary>
internal sealed class AuthPlugin : Plugin
{
    public const string IdentityKey = "sign_in_identity";

    /// <summary>
    /// Stands for choosing another account at the provider: the next start signs in as someone new. The accounts so far
    /// stay in the stored list.
    /// </summary>
    internal static void ChangeIdentity()
    {
        Host.Current.Secrets.Set(IdentityKey, "");
        Client.User.ForgetCurrentToken();
    }

    public void Launch() => Answer("OnAuthResult", Identity(IdentityKey));

    /// <summary>Keeps the identity: it is the only way back into the account once its token is gone.</summary>
    public void SigOut() { }

    /// <summary>There is no sign-in view to release.</summary>
    public void ClearFragment() { }
}
