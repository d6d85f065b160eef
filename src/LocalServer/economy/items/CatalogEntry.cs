namespace Duvarlin.LocalServer;

/// <summary>An item or an achievement, as the client's lists read it.</summary>
/// <param name="bit">Its place in an account's <see cref="Bits"/>. Accounts store it, so it never changes.</param>
/// <param name="price">In coins; null for what is not for sale.</param>
internal sealed class CatalogEntry(int bit, string id, Localized name, Localized desc, int? price = null)
{
    private const int WordBits = 32;

    public string Id => id;

    public Localized Name => name;

    public Localized Desc => desc;

    public int? Price => price;

    public int Index => bit / WordBits;

    public int Mask => 1 << bit % WordBits;

    public bool IsIn(Bits bits) => bits.Has(Index, Mask);

    public Bits AddTo(Bits bits) => bits.With(Index, Mask);
}
