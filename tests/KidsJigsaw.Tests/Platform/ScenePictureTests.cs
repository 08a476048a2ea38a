/*
 * Checks when a picture's pixels are dropped and when they stay, on a scene change and on a direct
 * release. Counters inside the pictures' factories show whether a later read of the image had to
 * make it again.
 */
using KidsJigsaw.Platform;

namespace KidsJigsaw.Tests.Platform;

public sealed class ScenePictureTests
{
    [Fact]
    public void Leaving_a_scene_releases_the_pixels_of_pictures_the_next_scene_does_not_use()
    {
        var loads = 0;
        var assets = new GameAssets();
        var onlyFirst = new Picture("first", () => { loads++; return new RgbaImage(2, 2); });
        var shared = new Picture("shared", () => new RgbaImage(2, 2));
        assets.Add(onlyFirst);
        assets.Add(shared);
        var scenes = new SceneList();
        scenes.Add("one", () =>
        {
            var s = new SceneDescription("one");
            s.Add(new ObjectDescription("a") { Picture = "first" });
            s.Add(new ObjectDescription("b") { Picture = "shared" });
            return s;
        });
        scenes.Add("two", () =>
        {
            var s = new SceneDescription("two");
            s.Add(new ObjectDescription("c") { Picture = "shared" });
            return s;
        });
        var game = new Fakes.TestGame(scenes, new BehaviourRegistry(), assets);
        game.Host.Launch();
        // Both pictures must hold pixels before the scene changes, or a false IsLoaded afterwards
        // would prove nothing about the release.
        _ = onlyFirst.Image;
        _ = shared.Image;
        game.Runtime.LoadScene(1);
        game.Host.Step();
        Assert.False(onlyFirst.IsLoaded);
        Assert.True(shared.IsLoaded);
        _ = onlyFirst.Image;
        // One run before the scene change and one for the read after it; had the pixels stayed,
        // the count would still be 1.
        Assert.Equal(2, loads);
    }

    [Fact]
    public void A_picture_kept_once_made_keeps_its_pixels_when_released()
    {
        var makes = 0;
        var kept = new Picture("thumb", () => { makes++; return new RgbaImage(1, 1); }) { KeepOnceMade = true };
        _ = kept.Image;
        kept.Release();
        Assert.True(kept.IsLoaded);
        _ = kept.Image;
        Assert.Equal(1, makes);
    }
}
