/*
 * Builds particle systems and audio sources on new scene objects and returns the component, so
 * that callers can adjust, store or start it. Each kind of effect hands Particles a setup action
 * with its own numbers, and Burst is in turn the base for the button, celebration and confetti
 * variants, which change its result. One-shot effects set a Duration and a ParticleBurst at time
 * 0; continuous ones set Looping and RateOverTime. Among the continuous ones, Steam, Notes and
 * Twinkle also set PlayOnAwake, while Bubbles, Stream and Sleep leave it at the component's
 * default.
 */
using Quorvane.Content.Sounds;

namespace Quorvane.Content;

/// <summary>The particle effects and sound sources the scenes share.</summary>
internal static class FxKit
{
    /// <summary>Drawn over the scene and under the UI.</summary>
    public const int EffectOrder = 60;

    /// <summary>
    /// The sprite and sorting order are set before the setup action runs, so an action can override
    /// them. The action has finished by the time the system is returned, and changes made by the
    /// caller come last.
    /// </summary>
    private static ParticleSystem Particles(string name, Vector3 position, Transform? parent, string artKey,
        Action<ParticleSystem> setup)
    {
        var go = SceneKit.Empty(name, position, parent);
        var ps = go.AddComponent<ParticleSystem>();
        ps.Sprite = ArtLibrary.Sprite(artKey);
        ps.SortingOrder = EffectOrder;
        setup(ps);
        return ps;
    }

    /// <summary>The sparkle under the finger: outlined pink stars on a butter glow, plain to see on the palest room.</summary>
    public static ParticleSystem FingerSparkle(Transform? parent = null) =>
        Particles("FingerEffect", Vector3.Zero, parent, "fx/touch_sparkle", ps =>
        {
            // No gravity is set, so speed and lifetime alone give the reach: at most 3.0 × 0.85 =
            // 2.55 units from the finger.
            ps.Duration = 0.3f;
            ps.StartLifetime = new FloatRange(0.55f, 0.85f);
            ps.StartSpeed = new FloatRange(1.6f, 3.0f);
            ps.StartSize = new FloatRange(0.45f, 0.75f);
            ps.RotationSpeed = new FloatRange(-180f, 180f);
            ps.Bursts = [new ParticleBurst(0f, 10)];
            // Shrinks each star to 0.45 of its starting size, so one that starts at 0.75 ends near
            // 0.34.
            ps.SizeOverLifetime = new FloatOverLifetime(1f, 0.45f);
            ps.ColorOverLifetime = ColorOverLifetime.FadeOut;
            // EffectOrder is meant for effects under the UI; this layer lifts the sparkle over it.
            ps.WorldLayer = Renderer.OverlayLayer;
        });

    /// <summary>A celebration: stars, hearts or confetti flying up and falling.</summary>
    public static ParticleSystem Burst(string name, Vector3 position, string artKey, Color tint, Transform? parent = null) =>
        Particles(name, position, parent, artKey, ps =>
        {
            ps.Duration = 0.5f;
            ps.StartLifetime = new FloatRange(0.9f, 1.5f);
            ps.StartSpeed = new FloatRange(3f, 6.5f);
            ps.StartSize = new FloatRange(0.25f, 0.5f);
            ps.StartRotation = new FloatRange(0f, 360f);
            ps.RotationSpeed = new FloatRange(-240f, 240f);
            ps.StartColor = tint;
            ps.Direction = 90f;
            ps.Spread = 150f;
            // Makes the pieces turn and fall within their lifetime. One shot straight up at 6.5
            // peaks after 6.5 / 7 = 0.93 seconds, about 3 units up, and may live for 1.5 seconds.
            // Raising the speed or lowering this moves the peak later, and pieces may then fade
            // before they fall.
            ps.Gravity = 7f;
            ps.Bursts = [new ParticleBurst(0f, 24)];
            // Both ends are white and only the alpha drops, so the fade adds no colour of its own
            // to the tint.
            ps.ColorOverLifetime = new ColorOverLifetime(Color.White, Color.White.WithAlpha(0f));
        });

    /// <summary>The burst on a pressed canvas button, drawn over the canvas it plays on.</summary>
    public static ParticleSystem ButtonBurst(string artKey = "fx/star")
    {
        // Starts at the origin without a parent, so the caller has to place it over the button.
        var burst = Burst("clickEffect", Vector3.Zero, artKey, Color.White);
        burst.WorldLayer = Renderer.OverlayLayer;
        return burst;
    }

    /// <summary>The three celebration bursts a scene picks from at random.</summary>
    public static ParticleSystem[] Bursts(Vector3 at) =>
    [
        Burst("burstStars", at, "fx/star", Color.White),
        Burst("burstHearts", at, "fx/heart", Color.White),
        Confetti(at),
    ];

    /// <summary>Confetti in the bright colours of the palette, each piece its own.</summary>
    private static ParticleSystem Confetti(Vector3 at)
    {
        var confetti = Burst("burstConfetti", at, "fx/confetti", Color.White);
        // Set after Burst has applied its single white StartColor. Each call passes the same
        // static array, so treat its colours as read-only.
        confetti.StartColors = ConfettiColours;
        return confetti;
    }

    /// <summary>
    /// Parsed once for the class, not again for each burst.
    /// </summary>
    private static readonly Color[] ConfettiColours =
        new[] { "#FF8FB8", "#F25C8E", "#C9A7FF", "#9FE6C9", "#FFE69A", "#FFC3A0", "#7CC8F2" }.Select(Color.FromHex).ToArray();

    /// <summary>Soap bubbles rising while they play.</summary>
    public static ParticleSystem Bubbles(string name, Vector3 position, Vector2 area, Transform? parent = null) =>
        Particles(name, position, parent, "fx/bubble", ps =>
        {
            ps.Looping = true;
            // With a box, bubbles start all over the area instead of at one point.
            ps.Shape = ParticleShape.Box;
            ps.BoxSize = area;
            ps.StartLifetime = new FloatRange(1.2f, 2.2f);
            ps.StartSpeed = new FloatRange(0.6f, 1.4f);
            ps.StartSize = new FloatRange(0.25f, 0.6f);
            ps.Direction = 90f;
            ps.Spread = 40f;
            // Rate times lifetime gives the number in view: 14 × 1.7 on average, about 24 bubbles
            // once the flow is steady. Change either and the crowd changes with it.
            ps.RateOverTime = 14f;
            ps.SizeOverLifetime = new FloatOverLifetime(0.6f, 1.1f);
            ps.ColorOverLifetime = new ColorOverLifetime(Color.White, Color.White.WithAlpha(0f));
        });

    /// <summary>A thin stream of drops falling from a spout.</summary>
    public static ParticleSystem Stream(string name, Vector3 position, string artKey, Color tint, Transform? parent = null) =>
        Particles(name, position, parent, artKey, ps =>
        {
            ps.Looping = true;
            ps.StartLifetime = new FloatRange(0.5f, 0.8f);
            ps.StartSpeed = new FloatRange(1.4f, 2.2f);
            ps.StartSize = new FloatRange(0.16f, 0.26f);
            ps.StartColor = tint;
            ps.Direction = 205f; // out of a spout tilted towards the girl
            ps.Spread = 16f;
            // Does most of the work of falling, since the start direction is only 25 degrees off
            // level. Over 0.8 seconds it adds 0.5 × 9 × 0.8² = 2.88 units of drop.
            ps.Gravity = 9f;
            ps.RateOverTime = 30f;
        });

    /// <summary>Soft puffs rising from something warm and fading as they grow.</summary>
    public static ParticleSystem Steam(string name, Vector3 position, Transform? parent = null) =>
        Particles(name, position, parent, "fx/steam", ps =>
        {
            ps.Looping = true;
            ps.PlayOnAwake = true;
            ps.Shape = ParticleShape.Box;
            // Wide and flat, so the puffs leave along a line, like the surface of what is warm.
            ps.BoxSize = new Vector2(0.8f, 0.1f);
            ps.StartLifetime = new FloatRange(1.6f, 2.4f);
            ps.StartSpeed = new FloatRange(0.4f, 0.7f);
            ps.StartSize = new FloatRange(0.45f, 0.7f);
            ps.Direction = 90f;
            ps.Spread = 20f;
            // Kept low because the puffs are large and overlap: 2.5 × 2 seconds is about five at
            // once.
            ps.RateOverTime = 2.5f;
            ps.SizeOverLifetime = new FloatOverLifetime(0.6f, 1.6f);
            ps.ColorOverLifetime = new ColorOverLifetime(Color.White, Color.White.WithAlpha(0f));
        });

    /// <summary>Sleepy "z"s drifting up and to the side, growing as they fade.</summary>
    public static ParticleSystem Sleep(string name, Vector3 position, Transform? parent = null) =>
        Particles(name, position, parent, "fx/zzz", ps =>
        {
            ps.Looping = true;
            ps.StartLifetime = new FloatRange(2f, 2.6f);
            ps.StartSpeed = new FloatRange(0.5f, 0.8f);
            ps.StartSize = new FloatRange(0.35f, 0.5f);
            // A slight tilt only, so that the letters stay readable; Burst can use the full circle
            // because its shapes need no upright.
            ps.StartRotation = new FloatRange(-15f, 15f);
            ps.Direction = 60f;
            ps.Spread = 25f;
            // About three letters at once: 1.2 × 2.3 seconds on average.
            ps.RateOverTime = 1.2f;
            ps.SizeOverLifetime = new FloatOverLifetime(0.7f, 1.5f);
            ps.ColorOverLifetime = new ColorOverLifetime(Color.White, Color.White.WithAlpha(0f));
        });

    /// <summary>Music notes bobbing up from a toy that plays a tune.</summary>
    public static ParticleSystem Notes(string name, Vector3 position, Transform? parent = null) =>
        Particles(name, position, parent, "fx/note", ps =>
        {
            ps.Looping = true;
            ps.PlayOnAwake = true;
            ps.StartLifetime = new FloatRange(1.6f, 2.2f);
            ps.StartSpeed = new FloatRange(0.6f, 1f);
            ps.StartSize = new FloatRange(0.3f, 0.45f);
            ps.StartRotation = new FloatRange(-20f, 20f);
            ps.Direction = 75f;
            ps.Spread = 40f;
            // Also about three at once: 1.5 × 1.9 seconds on average.
            ps.RateOverTime = 1.5f;
            ps.ColorOverLifetime = new ColorOverLifetime(Color.White, Color.White.WithAlpha(0f));
        });

    /// <summary>Stars twinkling here and there in an area, always.</summary>
    public static ParticleSystem Twinkle(string name, Vector3 position, Vector2 area, Transform? parent = null) =>
        Particles(name, position, parent, "fx/sparkle", ps =>
        {
            ps.Looping = true;
            ps.PlayOnAwake = true;
            ps.Shape = ParticleShape.Box;
            ps.BoxSize = area;
            ps.StartLifetime = new FloatRange(1.2f, 2f);
            // The stars stay where they appear, which is why no direction or spread is set.
            ps.StartSpeed = 0f;
            ps.StartSize = new FloatRange(0.15f, 0.3f);
            ps.RateOverTime = 2f;
            // Growth runs against the fade: a star is smallest when most opaque and reaches full
            // size as its alpha reaches 0, so it neither pops in nor vanishes abruptly.
            ps.SizeOverLifetime = new FloatOverLifetime(0.2f, 1f);
            ps.ColorOverLifetime = new ColorOverLifetime(Color.White, Color.White.WithAlpha(0f));
        });

    /// <summary>
    /// Sets up the source without playing it. A caller that wants it to start by itself sets
    /// PlayOnAwake on the result, as ExitPanelKit does for the music.
    /// </summary>
    public static AudioSource Sound(string name, AudioClip clip, Transform? parent = null, bool loop = false,
        float volume = 1f)
    {
        var go = SceneKit.Empty(name, Vector3.Zero, parent);
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = volume;
        return source;
    }

    /// <summary>The chime of a success.</summary>
    public static AudioSource Completion(Transform? parent = null) => Sound("completion", SoundLibrary.Completion, parent);
}
