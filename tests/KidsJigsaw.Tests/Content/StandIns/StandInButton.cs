using KidsJigsaw.Platform;

namespace KidsJigsaw.Tests.Content.StandIns;

/// <summary>Takes a home button class's name and its click; it plays the click and goes nowhere.</summary>
public sealed class StandInButton : Behaviour
{
    public SoundClip tik2Sound = null!;

    public static void Register(BehaviourRegistry registry, string className) =>
        registry.Register(className, () => new StandInButton(), s => s
            .Clip("tik2Sound", (b, c) => b.tik2Sound = c)
            .UsesAudioSource());

    protected internal override void OnPress() => Object.AudioSource!.PlayOneShot(tik2Sound);
}
