using KidsJigsaw.Platform;

namespace KidsJigsaw.Completion;

/// <summary>A balloon of a finishing flock: a press pops it where it stands.</summary>
public sealed class Balloon : Behaviour
{
    public SoundClip popSound = null!;
    public ObjectTemplate popEffect = null!;

    protected internal override void OnPress()
    {
        // Played at a point, not on the balloon, so the sound outlives it.
        Runtime.Audio.PlayAtPoint(popSound, Object.Position, 1f);
        Runtime.CreateFromTemplate(popEffect, Object.Position);
        Runtime.Destroy(Object);
    }
}
