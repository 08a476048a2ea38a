using System.Numerics;
using KidsJigsaw.Navigation;
using KidsJigsaw.Platform;
using KidsJigsaw.Scenes;

namespace KidsJigsaw.Content;

/// <summary>The title scene, the eleven selection pages and the download page.</summary>
public static class MenuScenes
{
    public static SceneDescription Title(GameAssets assets)
    {
        var scene = MenuObjects.Scene(GameContent.TitleSceneName, assets);
        scene.Add(MenuObjects.Picture("title", TitleArt.Picture(assets), new Vector2(0, 1.28f), TitleArt.Size));

        var play = ButtonTable.OnScene(ButtonTable.TitleScene).Single(r => r.Role == ButtonRole.Play);
        // The slow, narrow pulse: a gentle breathing that invites a tap without rushing anyone.
        scene.Add(MenuObjects.SceneButton(play, MenuPictures.Button(assets, "ui/play-button", 2f), new Vector2(0, -0.8f), 2f))
            .With("buton_boyut");

        scene.Add(MenuObjects.StoreLink("rateus", MenuPictures.Button(assets, "ui/red-heart", 1f), new Vector2(-3.62f, -1.74f), 1f));
        scene.Add(MenuObjects.StoreLink("moregames", MenuPictures.Button(assets, "ui/video-game", 1f), new Vector2(3.62f, -1.74f), 1f));

        // Shown from the start: a title scene that the gate loads again is drawn before the gate's first
        // call, so a warning that started hidden would never be seen while the network is away.
        scene.Add(MenuObjects.Picture("uyari2_0", MenuPictures.NoNetwork(assets), Vector2.Zero, MenuStyle.ScreenSize, MenuStyle.WarningLayer));
        scene.Add(new ObjectDescription("internetconnection"))
            .With("internetconnection").Set("uyari2_0", SettingValue.Ref("uyari2_0"));
        return scene;
    }

    public static SceneDescription SelectionPage(int page, GameAssets assets)
    {
        if (page < 1 || page > ButtonTable.PageCount) throw new ArgumentOutOfRangeException(nameof(page), page, "selection pages run from 1 to 11");
        var scene = MenuObjects.Scene($"page{page}", assets);
        var rows = ButtonTable.OnScene(page).ToList();
        Nav(scene, assets, rows, ButtonRole.PageHome, "ui/house", SelectionPageLayout.Home);
        Nav(scene, assets, rows, ButtonRole.Previous, "ui/left-arrow", SelectionPageLayout.Previous);
        Nav(scene, assets, rows, ButtonRole.Next, "ui/right-arrow", SelectionPageLayout.Next);
        scene.Add(MenuObjects.Picture("page number", MenuPictures.PageNumber(assets, page), SelectionPageLayout.PageNumber,
            MenuPictures.PageNumberSize(page, SelectionPageLayout.PageNumberHeight)));

        // Each puzzle's thumbnail lies on one shared card as an object of its own, so a page paints
        // nothing but its thumbnails.
        var card = MenuPictures.BlankCard(assets, SelectionPageLayout.CardSize);
        var (offset, face) = MenuCard.Face(new Vector2(SelectionPageLayout.CardSize));
        // The thumbnail's white rim melts into the white face, so it is the picture inside the rim that is fitted to the face.
        var thumbnailSize = new Vector2(MathF.Min(face.X, face.Y) * 0.88f / (1 - 2 * PuzzleThumbnails.RimShare));
        var selects = rows.Where(r => r.Role == ButtonRole.PuzzleSelect).ToList();
        var cards = SelectionPageLayout.Cards(selects.Count);
        for (var i = 0; i < selects.Count; i++)
        {
            var puzzle = PuzzleSceneTable.All.Single(p => p.BuildIndex == selects[i].Target);
            scene.Add(MenuObjects.SceneButton(selects[i], card, cards[i], SelectionPageLayout.CardSize));
            scene.Add(MenuObjects.Picture($"{selects[i].ClassName} thumbnail", Thumbnail(puzzle, assets),
                cards[i] + new Vector2(offset.X, -offset.Y), thumbnailSize, MenuStyle.ButtonLayer + 1));
        }
        return scene;
    }

    public static SceneDescription DownloadPage(GameAssets assets)
    {
        var scene = MenuObjects.Scene("download", assets);
        scene.Add(MenuObjects.StoreLink("download_buton", MenuPictures.Button(assets, "ui/inbox-tray", 2.3f), new Vector2(0, -0.05f), 2.3f))
            .With("buton_boyut");
        Nav(scene, assets, ButtonTable.OnScene(ButtonTable.DownloadPage).ToList(), ButtonRole.Back, "ui/left-arrow", SelectionPageLayout.Previous);
        // A little party around the button: more puzzles are something to look forward to.
        scene.Add(MenuObjects.Picture("popper left", MenuPictures.Art(assets, "ui/party-popper").Key, new Vector2(-2.15f, 0.85f), new Vector2(1.2f)));
        var right = scene.Add(MenuObjects.Picture("popper right", MenuPictures.Art(assets, "ui/party-popper").Key, new Vector2(2.15f, 0.85f), new Vector2(1.2f)));
        right.Scale = new Vector3(-1, 1, 1);
        scene.Add(MenuObjects.Picture("star", MenuPictures.Art(assets, "ui/glowing-star").Key, new Vector2(-2.0f, -1.2f), new Vector2(0.8f)));
        scene.Add(MenuObjects.Picture("sparkles", MenuPictures.Art(assets, "ui/sparkles").Key, new Vector2(2.0f, -1.2f), new Vector2(0.8f)));
        return scene;
    }

    /// <summary>The one place that says which picture stands for a puzzle on its select button.</summary>
    public static string Thumbnail(PuzzleScene puzzle, GameAssets assets) => PuzzleThumbnails.KeyFor(puzzle, assets);

    private static void Nav(SceneDescription scene, GameAssets assets, List<ButtonRow> rows, ButtonRole role, string icon, Vector2 at) =>
        scene.Add(MenuObjects.SceneButton(rows.Single(r => r.Role == role), MenuPictures.Button(assets, icon, SelectionPageLayout.NavSize), at, SelectionPageLayout.NavSize));
}
