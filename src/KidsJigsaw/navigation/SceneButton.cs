using System.Collections;
using KidsJigsaw.Platform;

namespace KidsJigsaw.Navigation;

/// <summary>
/// A button that plays its click once and, after the click's length, loads its row's target scene.
/// It takes one press in its life: a scene loaded again brings a fresh button.
/// </summary>
public sealed class SceneButton : Behaviour
{
    /// <summary>The click; the scene binds it under the row's click name (tik0Sound or tik2Sound).</summary>
    public SoundClip click = null!;

    private AudioSource? audioSource;
    private bool isClicked;

    public SceneButton(ButtonRow row) => Row = row;

    public ButtonRow Row { get; }

    protected internal override void OnFirstFrame() => audioSource = Object.AudioSource;

    protected internal override void OnPress()
    {
        if (isClicked) return;
        // Set before anything else, so nothing that follows can let a second press through.
        isClicked = true;
        audioSource?.PlayOnce(click, 1f);
        StartRoutine(WaitAndLoad());
    }

    // Hiding or destroying the button ends this before the load; the flag stays set.
    private IEnumerator WaitAndLoad()
    {
        yield return new WaitSeconds(click.Length);
        Runtime.LoadScene(Row.Target);
    }
}
