namespace Brindor.Content.Screens.Shop;

/// <summary>The keys of the storage and shop screens' own texts; their table is in the Texts folder beside this file.</summary>
public static class ShopTexts
{
    public const string StorageTitle = "Storage.title";
    public const string StorageClose = "Storage.close";
}
