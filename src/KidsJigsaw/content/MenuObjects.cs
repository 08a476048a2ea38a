using System.Numerics;
using KidsJigsaw.Navigation;
using KidsJigsaw.Platform;

namespace KidsJigsaw.Content;

/// <summary>The kinds of object the menu scenes are made of.</summary>
public static class MenuObjects
{
    /// <summary>
    /// The object of a scene button, named after its class: it takes presses over its whole picture
    /// and clicks through an audio source of its own.
    /// </summary>
    public static ObjectDescription SceneButton(ButtonRow row, string picture, Vector2 at, float size)
    {
        var button = Pressable(row.ClassName, picture, at, size);
        button.HasAudioSource = true;
        button.With(row.ClassName).Set(row.Names.Click, SettingValue.Clip(MenuStyle.ClickClip));
        return button;
    }

    /// <summary>A store-link button (rateus, moregames, download_buton): silent, with its class's own link.</summary>
    public static ObjectDescription StoreLink(string className, string picture, Vector2 at, float size)
    {
        var button = Pressable(className, picture, at, size);
        button.With(className);
        return button;
    }

    /// <summary>A picture that only shows: it takes no presses, so the buttons under it still do.</summary>
    public static ObjectDescription Picture(string name, string picture, Vector2 at, Vector2 size, int layer = MenuStyle.DecorationLayer) =>
        new(name) { Picture = picture, Position = new Vector3(at, 0), Size = size, DrawOrder = layer };

    /// <summary>A scene of the menus: the camera on the 1280x720 screen and the sky behind everything.</summary>
    public static SceneDescription Scene(string name, GameAssets assets)
    {
        var scene = new SceneDescription(name)
        {
            Background = MenuStyle.SkyTop,
            CameraPosition = new Vector3(0, 0, -10),
            CameraHalfHeight = MenuStyle.CameraHalfHeight,
        };
        scene.Add(Picture("background", MenuPictures.Sky(assets), Vector2.Zero, MenuStyle.ScreenSize, MenuStyle.BackgroundLayer));
        return scene;
    }

    private static ObjectDescription Pressable(string name, string picture, Vector2 at, float size) => new(name)
    {
        Picture = picture,
        Position = new Vector3(at, 0),
        Size = new Vector2(size),
        DrawOrder = MenuStyle.ButtonLayer,
        HitShape = new RectangleHit(new Vector2(size)),
    };
}
