namespace KidsJigsaw.Scenes;

/// <summary>One puzzle scene with every value that differs from scene to scene.</summary>
public sealed class PuzzleScene
{
    public PuzzleScene(
        string key, string pieceClass, float snapDefault, string pictureFields, string managerClass,
        string cleanupNames, string placementClass, float acceptanceDefault, int advertSlot,
        string homeButtonClass, int homePage, string selectButtonClass)
    {
        Key = key;
        PieceClass = pieceClass;
        SnapDefault = snapDefault;
        PictureFields = NameRuns.Expand(pictureFields);
        ManagerClass = managerClass;
        CleanupNames = NameRuns.Expand(cleanupNames);
        PlacementClass = placementClass;
        AcceptanceDefault = acceptanceDefault;
        AdvertSlot = advertSlot;
        HomeButtonClass = homeButtonClass;
        HomePage = homePage;
        SelectButtonClass = selectButtonClass;
    }

    /// <summary>The scene key: ara1 to ara17, sahne1 to sahne69.</summary>
    public string Key { get; }

    public bool IsFirstSeries => Key.StartsWith("ara", StringComparison.Ordinal);

    /// <summary>The puzzle's number within its series.</summary>
    public int Number => int.Parse(Key.AsSpan(IsFirstSeries ? 3 : 5));

    public int BuildIndex => (IsFirstSeries ? 11 : 28) + Number;

    public string PieceClass { get; }
    public float SnapDefault { get; }

    /// <summary>The field that holds the scene's home button object, on every piece and on the manager.</summary>
    public string HomeField => "home_" + Key;

    /// <summary>The reveal objects' fields, in order, on every piece and on the manager.</summary>
    public IReadOnlyList<string> PictureFields { get; }

    public string ManagerClass { get; }

    /// <summary>Names the completion looks up and destroys, in order.</summary>
    public IReadOnlyList<string> CleanupNames { get; }

    public string PlacementClass { get; }
    public float AcceptanceDefault { get; }

    /// <summary>Which of the advert slots (1 to 41) the scene's manager loads adverts for.</summary>
    public int AdvertSlot { get; }

    public string HomeButtonClass { get; }

    /// <summary>The selection page (and its build index) the in-puzzle home button goes back to.</summary>
    public int HomePage { get; }

    /// <summary>The puzzle-select button that opens this scene.</summary>
    public string SelectButtonClass { get; }

    public override string ToString() => Key;
}
