namespace KidsJigsaw;

/// <summary>The values that are ours to choose and could change between releases, in one place.</summary>
public static class GameSettings
{
    public const string GameTitle = "Kids Jigsaw";

    /// <summary>Host of the app store the store links open.</summary>
    public const string StoreHost = "apps.example.com";

    /// <summary>The maker's developer name in the store.</summary>
    public const string DeveloperName = "Little Puzzle Studio";

    /// <summary>The app's package identifier in the store.</summary>
    public const string PackageId = "org.example.kidsjigsaw";

    /// <summary>The advertising account all advert slots belong to.</summary>
    public const string AdAccount = "kjad-4d2f9a71";

    /// <summary>The ad-unit identifier of advert slot 1 to 41, in the local SDK's form.</summary>
    public static string AdUnitId(int slot) =>
        slot is >= 1 and <= 41 ? $"{AdAccount}/{slot:0000}" : throw new ArgumentOutOfRangeException(nameof(slot), slot, "advert slots run from 1 to 41");
}
