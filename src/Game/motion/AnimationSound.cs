namespace Quorvane.Game;

/// <summary>Plays its sound when an animation of its object sends "PlaySound" (a wing beat, a step).</summary>
public sealed class AnimationSound : Behaviour
{
    /// <summary>May sit under a switchable holder of the scene's effects, so it falls silent with them.</summary>
    public AudioSource sound = null!;

    public void PlaySound() => sound.Play();
}
