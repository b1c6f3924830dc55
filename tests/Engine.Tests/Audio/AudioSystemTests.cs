/*
 * Checks how the master volumes for music and effects reach the sounds being played. The tests
 * start a scene, play through its sources, and read the commands the audio system queued with
 * Drain, which also empties the queue. Each Drain therefore sets the starting point for the next
 * check, and leaving one out would mix older commands into it.
 */
namespace Quorvane.Engine.Tests.Audio;

public class AudioSystemTests
{
    /// <summary>
    /// IsMusic puts the tune, half a second long, under MusicVolume; the chime, 0.2 seconds, goes
    /// by EffectsVolume.
    /// </summary>
    private static readonly AudioClip Tune = new("tune", new float[500], 1000) { IsMusic = true };
    private static readonly AudioClip Chime = new("chime", new float[200], 1000);

    [Fact]
    public void The_master_volumes_scale_tunes_and_effects_apart_and_a_change_reaches_the_voices_that_sound()
    {
        AudioSource music = null!, effects = null!;
        var host = TestScenes.Started(() =>
        {
            music = new GameObject("music").AddComponent<AudioSource>();
            music.Clip = Tune;
            music.Loop = true;
            music.Volume = 0.8f;
            effects = new GameObject("effects").AddComponent<AudioSource>();
        });
        var audio = host.Runtime.Audio;
        audio.HasListener = true;
        music.Play();
        effects.PlayOneShot(Chime, 0.5f);
        audio.Drain();

        audio.MusicVolume = 0.5f;
        var change = Assert.Single(audio.Drain());
        // The source's 0.8 times the master's 0.5. Single also shows that the chime got no
        // command.
        Assert.Equal((AudioCommandKind.SetVolume, 0.4f), (change.Kind, change.Volume));

        audio.EffectsVolume = 0.25f;
        // The one-shot's own scale of 0.5 still counts: 0.5 x 0.25 = 0.125.
        Assert.Equal(0.125f, Assert.Single(audio.Drain()).Volume, 4); // the chime still sounds
        effects.PlayOneShot(Chime);
        Assert.Equal(0.25f, Assert.Single(audio.Drain()).Volume, 4);
        music.Volume = 1f; // the source's own volume, under the master
        Assert.Equal(0.5f, Assert.Single(audio.Drain()).Volume, 4);

        host.RunFor(0.3f); // the chimes have ended; the tune loops on
        audio.EffectsVolume = 1f;
        // Voices that have ended get no command, so a change of the effects volume now sends
        // nothing.
        Assert.Empty(audio.Drain());
        audio.MusicVolume = 0f;
        // Silence is a volume like any other: the tune stays a live voice at 0 until it is
        // stopped.
        Assert.Equal(0f, Assert.Single(audio.Drain()).Volume);
        music.Stop();
        audio.Drain();
        audio.MusicVolume = 1f;
        Assert.Empty(audio.Drain());
    }

    [Fact]
    public void A_one_shot_paused_while_the_game_is_held_still_follows_the_master_after_the_hold()
    {
        AudioSource effects = null!;
        GameObject keeper = null!;
        var host = TestScenes.Started(() =>
        {
            effects = new GameObject("effects").AddComponent<AudioSource>();
            keeper = new GameObject("question");
        });
        var audio = host.Runtime.Audio;
        audio.HasListener = true;
        effects.PlayOneShot(Chime);
        host.RunFor(0.1f);
        GameHold.HoldAllBut(keeper);
        // The chime has 0.1 seconds left when the hold starts. If held time counted, it would be
        // taken as ended and miss the change below.
        host.RunFor(1f); // longer than the whole chime
        GameHold.Release();
        audio.Drain();
        audio.EffectsVolume = 0.5f;
        Assert.Equal(0.5f, Assert.Single(audio.Drain(), c => c.Kind == AudioCommandKind.SetVolume).Volume);
        // Longer than the 0.1 seconds left, so the chime is now over.
        host.RunFor(0.2f);
        audio.EffectsVolume = 1f;
        Assert.Empty(audio.Drain());
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(7f, 1f)]
    [InlineData(float.NaN, 1f)]
    public void A_master_volume_stays_between_silent_and_full(float asked, float kept)
    {
        var host = TestScenes.Started(() => { });
        // Starting from 0.5 shows that NaN gives full volume and doesn't just leave the former
        // value.
        host.Runtime.Audio.MusicVolume = 0.5f;
        host.Runtime.Audio.MusicVolume = asked;
        Assert.Equal(kept, host.Runtime.Audio.MusicVolume);
    }
}
