using System.Collections;
using System.Numerics;
using KidsJigsaw.Pieces;
using KidsJigsaw.Platform;
using KidsJigsaw.Scenes;

namespace KidsJigsaw.Completion;

/// <summary>
/// The puzzle manager of a scene: after every snap it checks all pieces, and when all are placed it
/// shows the finished picture, clears the board, lets two balloon flocks fly, plays applause and
/// shows a full-screen advert. One class serves every scene's manager class.
/// </summary>
public sealed class PuzzleManager : Behaviour
{
    public const string LoadErrorPrefix = "Interstitial reklam yüklenemedi: ";

    private readonly PuzzleScene _scene;

    public DraggablePiece[] allPieces = [];
    private AudioSource? audioSource;

    public ObjectTemplate balloonPrefab = null!;
    public int balloonCount;
    public Vector2 spawnAreaMin;
    public Vector2 spawnAreaMax;
    public ObjectTemplate balloonPrefab2 = null!;
    public int balloonCount2;
    public Vector2 spawnAreaMin2;
    public Vector2 spawnAreaMax2;

    /// <summary>The home button object, stored under the scene's home field name.</summary>
    public SceneObject homeButton = null!;

    /// <summary>The reveal objects, stored under the scene's picture field names, in field order.</summary>
    public readonly SceneObject[] revealObjects;

    public SoundClip alkis_sesi = null!;
    private IFullScreenAdvert? reklamObjesi;

    public PuzzleManager(PuzzleScene scene)
    {
        _scene = scene;
        balloonCount = 20;
        balloonCount2 = 20;
        revealObjects = new SceneObject[scene.PictureFields.Count];
    }

    /// <summary>The manager last created of that class (its class-wide <c>Instance</c>).</summary>
    public static PuzzleManager InstanceOf(GameRuntime runtime, string managerClass) =>
        runtime.ClassInstances.TryGetValue(managerClass, out var b) && b is PuzzleManager manager
            ? manager
            : throw new InvalidOperationException($"no {managerClass} has been created; the scene must hold its puzzle manager");

    protected internal override void OnCreated()
    {
        Runtime.ClassInstances[_scene.ManagerClass] = this;
        audioSource = Object.AudioSource;
    }

    protected internal override void OnFirstFrame()
    {
        Runtime.Ads.Initialize(OnAdsInitialized);
        audioSource = Object.AudioSource;
    }

    protected internal override void OnDestroyed()
    {
        if (reklamObjesi is null) return;
        reklamObjesi.Destroy();
        reklamObjesi = null;
    }

    /// <summary>Runs the completion when every listed piece is placed; called after every snap.</summary>
    public void CheckAllPieces()
    {
        // A destroyed piece's behaviour keeps its flag, so reading it stays safe.
        foreach (var piece in allPieces)
            if (!piece.isPlaced) return;

        foreach (var reveal in revealObjects) reveal.Show();
        homeButton.Show();
        foreach (var name in _scene.CleanupNames)
            if (Runtime.Find(name) is { } found) Runtime.Destroy(found);
        SpawnBalloons();
        SpawnBalloons2();
        audioSource!.PlayOnce(alkis_sesi, 1f);
        RunAdvertCycle();
    }

    private void SpawnBalloons() => SpawnFlock(() => balloonCount, () => spawnAreaMin, () => spawnAreaMax, () => balloonPrefab);

    private void SpawnBalloons2() => SpawnFlock(() => balloonCount2, () => spawnAreaMin2, () => spawnAreaMax2, () => balloonPrefab2);

    /// <summary>Count, corners and template are read again on every pass; x is drawn before y.</summary>
    private void SpawnFlock(Func<int> count, Func<Vector2> min, Func<Vector2> max, Func<ObjectTemplate> template)
    {
        for (var i = 0; i < count(); i++)
        {
            var x = Runtime.Random.Range(min().X, max().X);
            var y = Runtime.Random.Range(min().Y, max().Y);
            Runtime.CreateFromTemplate(template(), new Vector3(x, y, 0f));
        }
    }

    private void RunAdvertCycle()
    {
        if (reklamObjesi is not null)
        {
            reklamObjesi.Destroy();
            reklamObjesi = null;
        }
        var request = Runtime.Ads.NewAdvertRequest();
        Runtime.Ads.LoadFullScreenAdvert(GameSettings.AdUnitId(_scene.AdvertSlot), request, OnAdvertLoaded);
    }

    private void OnAdsInitialized(AdInitStatus status)
    {
    }

    private void OnAdvertLoaded(IFullScreenAdvert? _reklamObjesi, AdLoadError? hata)
    {
        if (_reklamObjesi is null || hata is not null)
        {
            // Said even when the scene was left while the load was in flight.
            Runtime.Log.Error(LoadErrorPrefix + hata?.Message);
            // Nothing else could ever release an advert that came with an error after its scene was left.
            if (Object.IsDestroyed) _reklamObjesi?.Destroy();
            return;
        }
        if (Object.IsDestroyed)
        {
            // The scene was left while this load was in flight: nothing would ever show or release it.
            _reklamObjesi.Destroy();
            return;
        }
        // A load that was in flight beside another replaces the held advert; the replaced one would never be released.
        if (reklamObjesi is not null && !ReferenceEquals(reklamObjesi, _reklamObjesi)) reklamObjesi.Destroy();
        reklamObjesi = _reklamObjesi;
        StartRoutine(ReklamiGoster());
    }

    /// <summary>Asks at once and then once per frame whether the held advert can be shown, and shows it.</summary>
    private IEnumerator ReklamiGoster()
    {
        while (true)
        {
            var ad = reklamObjesi;
            if (ad is not null && ad.IsReadyToShow())
            {
                ad.Show();
                yield break;
            }
            yield return null;
        }
    }
}
