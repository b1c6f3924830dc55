namespace Quorvane.Engine;

/// <summary>
/// What a running game holds at one moment: objects and their components, what runs on the clock, physics
/// bodies, and the distinct pictures and sounds its objects refer to (what a host keeps textures and sounds
/// for). Taken after many scene loads, it shows whatever a load leaves behind.
/// </summary>
public readonly record struct RuntimeCensus(
    int Objects,
    int Components,
    int LiveBehaviours,
    int Coroutines,
    int Invokes,
    int PendingDestroys,
    int Bodies,
    int Colliders,
    int Sprites,
    int Clips,
    int PlayingSources)
{
    internal static RuntimeCensus Take(GameRuntime runtime)
    {
        var components = 0;
        var sprites = new HashSet<string>(StringComparer.Ordinal);
        var clips = new HashSet<AudioClip>(ReferenceEqualityComparer.Instance);
        var playing = 0;
        foreach (var go in runtime.World.All)
        {
            components += go.Components.Count;
            foreach (var c in go.Components)
            {
                if (SpriteOf(c) is { } sprite) sprites.Add(sprite.Key);
                if (c is not AudioSource source) continue;
                if (source.Clip is { } clip) clips.Add(clip);
                if (source.IsPlaying) playing++;
            }
        }
        return new RuntimeCensus(
            runtime.World.All.Count,
            components,
            runtime.World.LiveBehaviours().Length,
            runtime.Coroutines.Count,
            runtime.Invokes.Count,
            runtime.Destroyer.Count,
            runtime.Physics.Aether.BodyList.Count,
            runtime.Physics.ColliderCount,
            sprites.Count,
            clips.Count,
            playing);
    }

    private static Sprite? SpriteOf(Component c) => c switch
    {
        SpriteRenderer r => r.Sprite,
        Image i => i.Sprite,
        SpriteMask m => m.Sprite,
        ParticleSystem p => p.Sprite,
        ScreenPicture s => s.Sprite,
        _ => null,
    };
}
