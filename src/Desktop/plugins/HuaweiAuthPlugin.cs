namespace Duvarlin.Desktop;

/// <summary>The second sign-in provider, which this build does not offer: nobody is ever signed in to it.</summary>
internal sealed class HuaweiAuthPlugin : Plugin
{
    public void SigOut() { }
}
