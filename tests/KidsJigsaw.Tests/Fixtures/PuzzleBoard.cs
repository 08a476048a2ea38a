/*
 * Builds a small puzzle scene step by step and launches it as a headless game. The chained calls
 * only store objects and callbacks; Describe turns them into a scene description, and Launch hands
 * Describe to the scene list as a delegate, so the stored lists are read when the scene is asked
 * for. Objects refer to each other by name, which is why the names are shared constants or derived
 * ones. Class and field names come from the row, so one fixture serves differently named puzzle
 * scenes.
 */
using System.Numerics;
using KidsJigsaw.Platform;
using KidsJigsaw.Scenes;
using KidsJigsaw.Tests.Fakes;

namespace KidsJigsaw.Tests.Fixtures;

/// <summary>
/// A small puzzle scene for one row of the puzzle-scene table: a manager, a home button object, the
/// reveal objects (named after their fields), the pieces with their places, and the balloon, pop and
/// star templates. Build index 0 is the board, 1 an empty scene to leave it for.
/// </summary>
public sealed class PuzzleBoard
{
    public const string ManagerObject = "manager";
    public const string HomeObject = "home";
    public const string BalloonTemplate = "balloon";
    public const string BalloonTemplate2 = "balloon2";
    public const string PopEffectTemplate = "pop_effect";
    public const string StarTemplate = "star";
    public const string CorrectClip = "correct";
    public const string WrongClip = "wrong";
    public const string ApplauseClip = "applause";
    public const string PopClip = "pop";

    private readonly List<ObjectDescription> _objects = new();
    /// <summary>
    /// Names that go into the manager's allPieces, in the order the pieces were added.
    /// </summary>
    private readonly List<string> _listed = new();
    private readonly List<Action<BehaviourDescription>> _managerSettings = new();
    private readonly List<Action<SceneDescription>> _extensions = new();
    private readonly List<Action<BehaviourRegistry>> _classes = new();

    public PuzzleBoard(string key = "ara15") => Row = PuzzleSceneTable.Get(key);

    public PuzzleScene Row { get; }
    public Vector3 ManagerPosition { get; set; }

    /// <summary>
    /// The one rule that ties a piece to its place: "cat" gives "cat_place". A test can use it to
    /// find the place object that Piece made.
    /// </summary>
    public static string PlaceOf(string piece) => piece + "_place";

    /// <summary>
    /// Adds two objects, the piece and its place, and points targetPosition at the place by name.
    /// With listed false the piece is in the scene but missing from the manager's allPieces. The
    /// settings callback runs on the piece's behaviour after the standard values are set.
    /// </summary>
    public PuzzleBoard Piece(string name, Vector3 at, Vector3 place, bool listed = true, bool placementEffect = false,
        Action<BehaviourDescription>? settings = null)
    {
        var piece = new ObjectDescription(name)
        {
            Position = at,
            HitShape = new RectangleHit(new Vector2(0.5f, 0.5f)),
            HasAudioSource = true,
            DrawOrder = 1,
        };
        var b = piece.With(Row.PieceClass)
            .Set("targetPosition", SettingValue.Ref(PlaceOf(name)))
            .Set("correctSound", SettingValue.Clip(CorrectClip))
            .Set("wrongSound", SettingValue.Clip(WrongClip));
        SetHomeAndReveals(b);
        settings?.Invoke(b);
        // The placement class sits on the same object as the piece and refers to the same place,
        // so both behaviours judge by one position.
        if (placementEffect)
            piece.With(Row.PlacementClass)
                .Set("dogruYer", SettingValue.Ref(PlaceOf(name)))
                .Set("YildizEfektiPrefab", SettingValue.Ref(StarTemplate));
        _objects.Add(piece);
        _objects.Add(new ObjectDescription(PlaceOf(name)) { Position = place });
        if (listed) _listed.Add(name);
        return this;
    }

    /// <summary>A plain object, such as one the clean-up looks for.</summary>
    public PuzzleBoard Thing(string name, Vector3 at = default, bool shown = true, Action<ObjectDescription>? more = null)
    {
        var o = new ObjectDescription(name) { Position = at, Shown = shown };
        more?.Invoke(o);
        _objects.Add(o);
        return this;
    }

    /// <summary>
    /// The callback is kept and runs during Describe, after the manager's standard settings.
    /// </summary>
    public PuzzleBoard Manager(Action<BehaviourDescription> settings)
    {
        _managerSettings.Add(settings);
        return this;
    }

    /// <summary>
    /// Extensions run last in Describe, so the change sees the finished scene with its templates.
    /// </summary>
    public PuzzleBoard Extend(Action<SceneDescription> change)
    {
        _extensions.Add(change);
        return this;
    }

    /// <summary>
    /// Registers extra behaviour classes for this board; Launch applies them on top of the full
    /// game registry.
    /// </summary>
    public PuzzleBoard Classes(Action<BehaviourRegistry> register)
    {
        _classes.Add(register);
        return this;
    }

    /// <summary>
    /// Makes the manager, home, reveal and template descriptions anew on each call, but passes on
    /// the same stored instances for pieces, places and things.
    /// </summary>
    public SceneDescription Describe()
    {
        var scene = new SceneDescription(Row.Key);
        var manager = scene.Add(new ObjectDescription(ManagerObject) { Position = ManagerPosition, HasAudioSource = true });
        var m = manager.With(Row.ManagerClass)
            .Set("allPieces", SettingValue.Refs(_listed.ToArray()))
            .Set("balloonPrefab", SettingValue.Ref(BalloonTemplate))
            .Set("balloonPrefab2", SettingValue.Ref(BalloonTemplate2))
            .Set("alkis_sesi", SettingValue.Clip(ApplauseClip));
        SetHomeAndReveals(m);
        foreach (var s in _managerSettings) s(m);

        scene.Add(new ObjectDescription(HomeObject) { Position = new Vector3(-5, 2.5f, 0) });
        // Each reveal object bears the name of the field that refers to it, so SetHomeAndReveals
        // can use one string as both field and reference.
        foreach (var field in Row.PictureFields) scene.Add(new ObjectDescription(field));
        foreach (var o in _objects) scene.Add(o);

        // Both balloon templates are alike but for their name, so a test can count them apart or
        // together.
        foreach (var name in new[] { BalloonTemplate, BalloonTemplate2 })
            scene.AddTemplate(new ObjectDescription(name) { Position = new Vector3(0, 0, 3), HitShape = new CircleHit(0.4f), DrawOrder = 5 })
                .With("balon")
                .Set("popSound", SettingValue.Clip(PopClip))
                .Set("popEffect", SettingValue.Ref(PopEffectTemplate));
        scene.AddTemplate(new ObjectDescription(PopEffectTemplate));
        scene.AddTemplate(new ObjectDescription(StarTemplate));

        foreach (var change in _extensions) change(scene);
        return scene;
    }

    public TestGame Launch(IRandomSource? random = null)
    {
        var scenes = new SceneList();
        // The order of these two calls fixes the build indexes: the board gets 0 and the empty
        // scene 1, the number BoardPlay.Leave loads.
        scenes.Add(Row.Key, Describe);
        scenes.Add("elsewhere", () => new SceneDescription("elsewhere"));
        var registry = GameBehaviours.Create();
        foreach (var register in _classes) register(registry);
        var assets = new GameAssets();
        // The clips hold 4410 zero samples at 44100 a second, a tenth of a second of silence;
        // tests go by the clip's name.
        foreach (var clip in new[] { CorrectClip, WrongClip, ApplauseClip, PopClip })
            assets.Add(new SoundClip(clip, new float[4410], 44100));
        var game = new TestGame(scenes, registry, assets, random);
        game.Host.Launch();
        return game;
    }

    /// <summary>
    /// Shared by the manager and each piece, since both carry the home and reveal fields under the
    /// row's names.
    /// </summary>
    private void SetHomeAndReveals(BehaviourDescription b)
    {
        b.Set(Row.HomeField, SettingValue.Ref(HomeObject));
        foreach (var field in Row.PictureFields) b.Set(field, SettingValue.Ref(field));
    }
}
