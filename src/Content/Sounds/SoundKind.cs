namespace Quorvane.Content.Sounds;

public enum SoundKind
{
    /// <summary>Played once; starts and ends in silence.</summary>
    Effect,

    /// <summary>An effect that plays on while a tool works (shower, rubbing); its end runs into its start.</summary>
    Loop,

    /// <summary>The girl's little exclamations; played once.</summary>
    Voice,

    /// <summary>A looping tune, sitting well below the effects.</summary>
    Music,
}
