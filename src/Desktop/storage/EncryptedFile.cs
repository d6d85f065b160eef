using System.Security.Cryptography;

namespace Duvarlin.Desktop;

/// <summary>
/// An owner-only file sealed with AES-GCM. Its random key lies in a second owner-only file, so the seal keeps secrets
/// out of searches and of a file passed on alone; against other users it is the permissions that protect them.
/// </summary>
internal sealed class EncryptedFile(string path) : IDocument
{
    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int HeaderSize = NonceSize + TagSize;

    private readonly AtomicFile _content = new(path);
    private readonly AtomicFile _key = new(Path.ChangeExtension(path, "key"));

    public bool Exists => _content.Exists;

    public byte[] Read()
    {
        if (!Exists)
            return [];

        var box = _content.Read();
        var key = _key.Read();
        if (box.Length < HeaderSize || key.Length != KeySize)
            throw new InvalidDataException("The file or its key is cut short.");

        var plain = new byte[box.Length - HeaderSize];
        using var cipher = new AesGcm(key, TagSize);
        try
        {
            cipher.Decrypt(box.AsSpan(0, NonceSize), box.AsSpan(HeaderSize), box.AsSpan(NonceSize, TagSize), plain);
        }
        catch (CryptographicException e)
        {
            throw new InvalidDataException("The file does not match its key.", e);
        }

        return plain;
    }

    public void Write(byte[] bytes)
    {
        var key = _key.Read();
        if (key.Length != KeySize)
        {
            key = RandomNumberGenerator.GetBytes(KeySize);
            _key.Write(key);
        }

        var box = new byte[HeaderSize + bytes.Length];
        RandomNumberGenerator.Fill(box.AsSpan(0, NonceSize));
        using var cipher = new AesGcm(key, TagSize);
        cipher.Encrypt(box.AsSpan(0, NonceSize), bytes, box.AsSpan(HeaderSize), box.AsSpan(NonceSize, TagSize));
        _content.Write(box);
    }

    public void SetAside() => _content.SetAside();
}
