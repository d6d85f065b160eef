using Microsoft.Identity.Client.Extensions.Msal;

namespace Duvarlin.Desktop;

/// <summary>One data folder's entry in the system's credential store: the keyring, the Keychain or DPAPI.</summary>
internal sealed class CredentialStore(Storage storage) : IDocument
{
    /// <summary>The best place for a folder's secrets: the system's store, else an encrypted file.</summary>
    public static IDocument For(DataFolder folder)
    {
        var file = new EncryptedFile(folder.PathOf("secrets.bin"));

        // Secrets that went to the file while there was no store stay there: the player keeps his account.
        var mayHaveStore = !OperatingSystem.IsLinux()
            || Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS") is { Length: > 0 };
        return (mayHaveStore ? Open(folder, mayBeNew: !file.Exists) : null) ?? file;
    }

    public byte[] Read() => storage.ReadData();

    public void Write(byte[] bytes)
    {
        try
        {
            storage.WriteData(bytes);
        }
        catch (Exception e)
        {
            // Each system's store fails with exceptions of its own.
            throw new IOException($"The credential store refused to save: {e.Message}", e);
        }
    }

    public void SetAside() => storage.Clear(ignoreExceptions: true);

    private static IDocument? Open(DataFolder folder, bool mayBeNew)
    {
        var properties = new StorageCreationPropertiesBuilder("secrets.store", folder.Root)
            .WithLinuxKeyring(
                "com.tessavo.duvarlin", MsalCacheHelper.LinuxKeyRingDefaultCollection, "Duvarlin accounts",
                new("application", "duvarlin"), new("folder", folder.Id))
            .WithMacKeyChain("Duvarlin", folder.Id)
            .Build();
        try
        {
            var storage = Storage.Create(properties);

            // The store leaves a marker file in the folder. Without it the entry belongs to a folder since deleted.
            if (File.Exists(properties.CacheFilePath) && storage.ReadData().Length > 0)
                return new CredentialStore(storage);
            if (!mayBeNew)
                return null;

            storage.VerifyPersistence();
            storage.Clear();
            return new CredentialStore(storage);
        }
        catch (Exception)
        {
            // No library, no service, or a keyring that stays locked: all mean that there is no store.
            return null;
        }
    }
}
