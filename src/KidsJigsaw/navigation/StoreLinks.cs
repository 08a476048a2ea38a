namespace KidsJigsaw.Navigation;

/// <summary>The default store links, built from the game's settings.</summary>
public static class StoreLinks
{
    /// <summary>The app's own page in the store.</summary>
    public static string AppPage => $"https://{GameSettings.StoreHost}/store/apps/details?id={GameSettings.PackageId}";

    /// <summary>The maker's page in the store; the store wants blanks in the name as plus signs.</summary>
    public static string DeveloperPage =>
        $"https://{GameSettings.StoreHost}/store/apps/developer?id={GameSettings.DeveloperName.Replace(' ', '+')}";
}
