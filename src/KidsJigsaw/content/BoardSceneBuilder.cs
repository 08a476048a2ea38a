using System.Numerics;
using KidsJigsaw.Platform;
using KidsJigsaw.Scenes;

namespace KidsJigsaw.Content;

/// <summary>
/// What every puzzle scene holds besides its board: the pieces with their places and placement
/// effects, the reveal objects, the puzzle manager, the home button, and the balloon, star and pop
/// templates, all named and wired as the puzzle's row says.
/// </summary>
public sealed class BoardSceneBuilder
{
    public const int BoardOrder = 0;
    public const int HintOrder = 10;
    public const int OutlineOrder = 11;
    public const int PieceOrder = 20;
    public const int RevealOrder = 30;
    public const int StarOrder = 35;
    public const int HomeOrder = 45;
    public const int BalloonOrder = 50;
    public const int PopOrder = 55;

    public const string ManagerName = "puzzlemanager";
    public const string StarTemplate = "star";
    public const string PopTemplate = "pop";
    public const string BalloonTemplate = "balloon";
    public const string Balloon2Template = "balloon2";

    private readonly List<string> _pieces = new();

    public BoardSceneBuilder(PuzzleScene puzzle, GameAssets assets)
    {
        Puzzle = puzzle;
        Assets = assets;
        var hue = Colours.Hue(SubjectCatalog.MainOf(puzzle).Colour);
        Scene = new SceneDescription(puzzle.Key)
        {
            CameraHalfHeight = BoardLayout.CameraHalfHeight,
            Background = Colours.FromHsv(hue + 40, 0.16f, 0.97f),
        };
        AddTemplates();
    }

    public PuzzleScene Puzzle { get; }
    public GameAssets Assets { get; }
    public SceneDescription Scene { get; }

    public string HomeName => Puzzle.HomeField;

    /// <summary>The piece objects added so far, in order.</summary>
    public IReadOnlyList<string> Pieces => _pieces;

    public static string PlaceName(int slot) => $"place{slot}";

    public static string PieceName(int slot) => $"piece{slot}";

    /// <summary>A subject's picture among the assets; a missing one refuses the scene, naming it.</summary>
    public Picture SubjectPicture(Subject subject) =>
        Assets.TryGetPicture(subject.PictureKey, out var picture)
            ? picture
            : throw new SceneBuildException(Puzzle.Key, "board", "picture", $"no picture '{subject.PictureKey}' among the game's assets");

    /// <summary>Registers a picture made in memory; its pixels are painted when it is first drawn or hit.</summary>
    public string Register(string key, Func<RgbaImage> paint)
    {
        Assets.Add(new Picture(key, paint));
        return key;
    }

    /// <summary>A picture that only shows (the board, a guide, a reveal).</summary>
    public ObjectDescription AddPicture(string name, string picture, Vector2 centre, Vector2 size, int order) =>
        Scene.Add(new ObjectDescription(name)
        {
            Picture = picture,
            Position = new Vector3(centre, 0),
            Size = size,
            DrawOrder = order,
        });

    /// <summary>A loose piece in the tray and its place, with the piece's and the placement effect's settings.</summary>
    public ObjectDescription AddPiece(int slot, string picture, Vector2 trayCentre, Vector2 placeCentre, Vector2 size)
    {
        var place = PlaceName(slot);
        Scene.Add(new ObjectDescription(place) { Position = new Vector3(placeCentre, 0) });
        var piece = Scene.Add(new ObjectDescription(PieceName(slot))
        {
            Picture = picture,
            Position = new Vector3(trayCentre, 0),
            Size = size,
            DrawOrder = PieceOrder,
            HitShape = new PictureHit(),
            HasAudioSource = true,
        });
        var b = piece.With(Puzzle.PieceClass)
            .Set("targetPosition", SettingValue.Ref(place))
            .Set("correctSound", SettingValue.Clip(SoundSynth.Correct))
            .Set("wrongSound", SettingValue.Clip(SoundSynth.Wrong))
            .Set(Puzzle.HomeField, SettingValue.Ref(HomeName));
        foreach (var field in Puzzle.PictureFields) b.Set(field, SettingValue.Ref(field));
        if (PuzzleBoards.StoredSnapDistance(Puzzle) is { } snap) b.Set("snapDistance", SettingValue.Of(snap));
        piece.With(Puzzle.PlacementClass)
            .Set("dogruYer", SettingValue.Ref(place))
            .Set("YildizEfektiPrefab", SettingValue.Ref(StarTemplate));
        _pieces.Add(piece.Name);
        return piece;
    }

    /// <summary>Adds the manager and the home button; call after every piece and reveal object is in.</summary>
    public SceneDescription Finish()
    {
        var manager = Scene.Add(new ObjectDescription(ManagerName) { HasAudioSource = true });
        var (min1, max1) = BoardLayout.FirstFlockArea;
        var (min2, max2) = BoardLayout.SecondFlockArea;
        var m = manager.With(Puzzle.ManagerClass)
            .Set("allPieces", SettingValue.Refs(_pieces.ToArray()))
            .Set("balloonPrefab", SettingValue.Ref(BalloonTemplate))
            .Set("spawnAreaMin", SettingValue.Of(min1))
            .Set("spawnAreaMax", SettingValue.Of(max1))
            .Set("balloonPrefab2", SettingValue.Ref(Balloon2Template))
            .Set("spawnAreaMin2", SettingValue.Of(min2))
            .Set("spawnAreaMax2", SettingValue.Of(max2))
            .Set(Puzzle.HomeField, SettingValue.Ref(HomeName));
        foreach (var field in Puzzle.PictureFields) m.Set(field, SettingValue.Ref(field));
        m.Set("alkis_sesi", SettingValue.Clip(SoundSynth.Applause));

        var diameter = 2 * BoardLayout.HomeRadius;
        var home = Scene.Add(new ObjectDescription(HomeName)
        {
            Picture = PartyArt.HomeBadge,
            Position = new Vector3(BoardLayout.HomeCentre, 0),
            Size = new Vector2(diameter, diameter),
            DrawOrder = HomeOrder,
            HitShape = new CircleHit(BoardLayout.HomeRadius),
            HasAudioSource = true,
        });
        home.With(Puzzle.HomeButtonClass).Set("tik2Sound", SettingValue.Clip(SoundSynth.Click));
        return Scene;
    }

    private void AddTemplates()
    {
        Scene.AddTemplate(new ObjectDescription(StarTemplate)
        {
            Picture = PartyArt.Star,
            Size = new Vector2(0.9f, 0.9f),
            DrawOrder = StarOrder,
            Animation = new GrowAndFade(1.1f, 2.2f),
        });
        Scene.AddTemplate(new ObjectDescription(PopTemplate)
        {
            Picture = PartyArt.Pop,
            Size = new Vector2(0.8f, 0.8f),
            DrawOrder = PopOrder,
            // A burst is over once it has faded; thousands of pops must not pile up in a long game.
            Animation = new GrowAndFade(0.35f, 1.7f) { RemoveWhenDone = true },
        });
        AddBalloon(BalloonTemplate, PartyArt.RedBalloon, 0.9f);
        AddBalloon(Balloon2Template, PartyArt.BlueBalloon, 0.75f);
    }

    private void AddBalloon(string name, string picture, float riseSpeed)
    {
        var balloon = Scene.AddTemplate(new ObjectDescription(name)
        {
            Picture = picture,
            Size = new Vector2(0.95f, 0.95f),
            DrawOrder = BalloonOrder,
            HitShape = new PictureHit(),
            Animation = new RiseAndSway(riseSpeed, 0.14f, 2.6f),
        });
        balloon.With("balon")
            .Set("popSound", SettingValue.Clip(SoundSynth.Pop))
            .Set("popEffect", SettingValue.Ref(PopTemplate));
    }
}
