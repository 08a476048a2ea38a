using KidsJigsaw.Platform;

namespace KidsJigsaw.Pieces;

/// <summary>
/// Shows a star once, the first frame its object comes within <see cref="kabulMesafesi"/> of
/// <see cref="dogruYer"/>, whatever brought it there.
/// </summary>
public sealed class PlacementEffect : Behaviour
{
    private const float EffectLifetime = 2f;

    public SceneObject dogruYer = null!;
    public float kabulMesafesi;
    public ObjectTemplate YildizEfektiPrefab = null!;
    private bool yerlesti;

    public PlacementEffect(float acceptanceDefault) => kabulMesafesi = acceptanceDefault;

    protected internal override void OnFrame()
    {
        if (yerlesti) return;
        var d = StraightLine.Distance(Object.Position, dogruYer.Position);
        // A NaN distance or acceptance distance compares false and never fires.
        if (!(d <= kabulMesafesi)) return;
        yerlesti = true;
        var star = Runtime.CreateFromTemplate(YildizEfektiPrefab, Object.Position);
        Runtime.Destroy(star, EffectLifetime);
    }
}
