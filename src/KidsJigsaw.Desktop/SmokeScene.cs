/*
 * Builds the scene list, assets and behaviour registry that stand in for the real game's when the
 * smoke option is given, so the same window and runtime code runs on them. Only the red square
 * gets a hit shape and the drag behaviour, and its higher draw order keeps it in front when it is
 * dragged over the green one.
 */
using System.Numerics;
using KidsJigsaw.Platform;

namespace KidsJigsaw.Desktop;

/// <summary>A one-scene game that shows the window works: a red square to drag on a blue ground, a green one that stays.</summary>
public static class SmokeScene
{
    private sealed class FollowPointer : Behaviour
    {
        private Vector3 _offset;

        /// <summary>
        /// Keeps the grab point under the pointer: pressed at x -1.7 with the square at -2, the
        /// offset is -0.3, so a pointer at 1 puts the square at 0.7.
        /// </summary>
        protected override void OnPress() => _offset = Object.Position - PointerWorld();
        protected override void OnDragStep() => Object.Position = PointerWorld() + _offset;

        private Vector3 PointerWorld()
        {
            var camera = Runtime.Camera;
            // The pointer has no depth of its own, so it borrows the object's.
            var depth = camera.WorldToWindow(Object.Position).Z;
            return camera.WindowToWorld(new Vector3(Runtime.Pointer.Position, depth));
        }
    }

    public static (SceneList Scenes, GameAssets Assets, BehaviourRegistry Registry) Create()
    {
        var assets = new GameAssets();
        assets.Add(Solid("red", new Rgba(220, 40, 40)));
        assets.Add(Solid("green", new Rgba(40, 180, 60)));
        var registry = new BehaviourRegistry().Register("follow_pointer", () => new FollowPointer());
        var scenes = new SceneList();
        scenes.Add("smoke", () =>
        {
            var scene = new SceneDescription("smoke") { Background = new Rgba(40, 90, 200) };
            scene.Add(new ObjectDescription("green") { Position = new Vector3(2, 0, 0), Picture = "green" });
            var red = scene.Add(new ObjectDescription("red")
            {
                Position = new Vector3(-2, 0, 0),
                Picture = "red",
                DrawOrder = 1,
                HitShape = new RectangleHit(Vector2.One),
            });
            // Must match the name registered above.
            red.With("follow_pointer");
            return scene;
        });
        return (scenes, assets, registry);
    }

    private static Picture Solid(string key, Rgba colour)
    {
        var image = new RgbaImage(16, 16);
        for (var y = 0; y < 16; y++)
            for (var x = 0; x < 16; x++) image[x, y] = colour;
        return new Picture(key, image);
    }
}
