namespace Quorvane.Engine;

/// <summary>A named state of an animator and the clip it plays.</summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>Multiplies the animator's speed in this state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The state that follows by itself when this state's clip has played once to its end.</summary>
    public string? Next { get; set; }
}
