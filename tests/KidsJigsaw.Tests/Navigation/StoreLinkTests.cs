/*
 * Checks the buttons that hand a link to the device, and the form of the two store addresses they
 * use by default. The first two tests tap buttons in a NavigationWorld and read the links recorded
 * by the fake device; the last two take the addresses apart as Uri values, with AssertStoreAddress
 * for the fixed parts and SingleId for the query.
 */
using KidsJigsaw.Navigation;
using KidsJigsaw.Platform;

namespace KidsJigsaw.Tests.Navigation;

public sealed class StoreLinkTests
{
    [Theory]
    [InlineData("rateus", ButtonTable.TitleScene, false)]
    [InlineData("moregames", ButtonTable.TitleScene, true)]
    [InlineData("download_buton", ButtonTable.DownloadPage, false)]
    public void Every_press_opens_the_link_again_without_a_sound_also_while_offline(string className, int scene, bool developerPage)
    {
        var world = new NavigationWorld().AddTitleContent(new List<bool>());
        world.Launch();
        world.Game.Device.NetworkAccess = NetworkAccess.Offline;
        // LoadScene only asks for the scene; the step below carries the load out, so the build
        // index is checked after it.
        if (scene != ButtonTable.TitleScene) world.Runtime.LoadScene(scene);
        world.Host.Step();
        Assert.Equal(scene, world.Runtime.CurrentBuildIndex);

        for (var i = 0; i < 3; i++) world.Tap(className);

        Assert.Equal(Enumerable.Repeat(developerPage ? StoreLinks.DeveloperPage : StoreLinks.AppPage, 3), world.Game.Device.OpenedLinks);
        Assert.Empty(world.Game.Audio.Log);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a link; at all")]
    public void A_link_stored_with_the_scene_is_handed_over_unchanged(string link)
    {
        // Tap finds its object by name and needs exactly one match, so this box must be the only
        // "rateus" on the title.
        var button = NavigationWorld.Box("rateus", 0);
        button.With("rateus").Set("playStoreURL", SettingValue.Of(link));
        var world = new NavigationWorld().With(ButtonTable.TitleScene, button);
        world.Launch();
        world.Host.Step();

        world.Tap("rateus");

        // The stored text is compared whole, so it must reach the device without being parsed,
        // trimmed or replaced by the default page.
        Assert.Equal(new[] { link }, world.Game.Device.OpenedLinks);
    }

    [Fact]
    public void The_app_page_is_a_secure_store_address_with_the_package_as_its_one_id()
    {
        var uri = new Uri(StoreLinks.AppPage);
        AssertStoreAddress(uri, "/store/apps/details");
        Assert.Equal(GameSettings.PackageId, SingleId(uri));
    }

    [Fact]
    public void The_developer_page_carries_the_maker_s_name_with_plus_signs_for_blanks()
    {
        var uri = new Uri(StoreLinks.DeveloperPage);
        AssertStoreAddress(uri, "/store/apps/developer");
        // Without a blank in the name, the two checks below would pass without showing that blanks
        // become plus signs.
        Assert.Contains(' ', GameSettings.DeveloperName);
        Assert.DoesNotContain(' ', StoreLinks.DeveloperPage);
        Assert.Equal(GameSettings.DeveloperName, SingleId(uri).Replace('+', ' '));
    }

    private static void AssertStoreAddress(Uri uri, string path)
    {
        Assert.Equal(Uri.UriSchemeHttps, uri.Scheme);
        Assert.Equal(GameSettings.StoreHost, uri.Host);
        Assert.True(uri.IsDefaultPort);
        Assert.Equal(path, uri.AbsolutePath);
        Assert.Equal("", uri.Fragment);
    }

    private static string SingleId(Uri uri)
    {
        // Single fails on a second parameter, and the count of 2 fails on a further equals sign in
        // the value. "?id=abc" becomes "id=abc", then "id" and "abc", and "abc" is returned.
        var pair = Assert.Single(uri.Query.TrimStart('?').Split('&')).Split('=');
        Assert.Equal(2, pair.Length);
        Assert.Equal("id", pair[0]);
        return pair[1];
    }
}
