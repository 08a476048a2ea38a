/*
 * Makes a balloon pop when pressed: it plays a sound, spawns an effect where the balloon is and
 * destroys the balloon. Both fields are null until the registered setters fill them.
 */
using KidsJigsaw.Platform;

namespace KidsJigsaw.Tests.Content.StandIns;

/// <summary>Takes the balloon's name and settings: a press pops it.</summary>
public sealed class StandInBalloon : Behaviour
{
    public SoundClip popSound = null!;
    public ObjectTemplate popEffect = null!;

    public static void Register(BehaviourRegistry registry) =>
        registry.Register("balon", () => new StandInBalloon(), s => s
            .Clip("popSound", (b, c) => b.popSound = c)
            .Template("popEffect", (b, t) => b.popEffect = t));

    protected internal override void OnPress()
    {
        // Played at a point rather than on the balloon, which is destroyed in this same press.
        Runtime.Audio.PlayAtPoint(popSound, Object.Position, 1);
        Runtime.Instantiate(popEffect, Object.Position);
        Runtime.Destroy(Object);
    }
}
