/*
 * Checks what an AudioSource reports about its own playback and which commands it queues for the
 * sound device. Run starts a scene with one source that holds Music, and Drain takes the commands
 * queued so far. Draining empties the queue, so a test that drains twice sees only the newer
 * commands the second time. Commands are matched to sounds by the voice number they carry.
 */
namespace Quorvane.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// At 1000 samples per second, 0.5 s becomes 500 samples and 0.2 s becomes 200.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1000);

    private static readonly AudioClip Music = Clip("music", 0.5f);
    private static readonly AudioClip Chime = Clip("chime", 0.2f);

    private static HeadlessHost Run(out AudioSource source, bool listening = true, Action<AudioSource>? author = null)
    {
        // A lambda can't assign an out parameter, so the source is caught in a local and handed
        // over afterwards.
        AudioSource? made = null;
        var host = TestScenes.Started(() =>
        {
            made = new GameObject("speaker").AddComponent<AudioSource>();
            made.Clip = Music;
            // Runs while the scene is being built and after Music is set, so a test can change any
            // setting before the first frame.
            author?.Invoke(made);
        });
        host.Runtime.Audio.HasListener = listening;
        source = made!;
        return host;
    }

    private static AudioCommand[] Drain(HeadlessHost host) => host.Runtime.Audio.Drain();

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(false, 0f)] // the device plays on while the game is paused
    [InlineData(true, 1f)]
    public void A_source_plays_for_its_clip_length_or_on_while_it_loops(bool loop, float timeScale)
    {
        var host = Run(out var source, author: s => s.Loop = loop);
        // With a scale of 0 the source must still move on by 0.3 s, so its position can't be kept
        // on scaled game time.
        Time.TimeScale = timeScale;
        source.Play();
        host.RunFor(0.3f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.3f, source.Time, 2);

        // That makes 0.6 s against a 0.5 s clip: a loop has wrapped round to 0.1, while a single
        // play has ended and reads 0.
        host.RunFor(0.3f);
        Assert.Equal(loop, source.IsPlaying);
        Assert.Equal(loop ? 0.1f : 0f, source.Time, 2);

        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_sends_the_clip_on_a_fresh_voice_and_a_restart_silences_the_old_one()
    {
        var host = Run(out var source, author: s => { s.Loop = true; s.Volume = 0.7f; });
        source.Play();
        var first = Assert.Single(Drain(host));
        // The voice number isn't known beforehand, so it is taken from the command itself and only
        // the other fields are really tested.
        Assert.Equal(new AudioCommand(AudioCommandKind.Play, first.Voice, Music, 0.7f, true), first);

        host.Step();
        source.Play();
        var restart = Drain(host);
        Assert.Equal(2, restart.Length);
        // The Stop for the old voice must come before the new Play, and it carries no clip and no
        // volume.
        Assert.Equal(new AudioCommand(AudioCommandKind.Stop, first.Voice, null, 0f, false), restart[0]);
        Assert.Equal(AudioCommandKind.Play, restart[1].Kind);
        Assert.NotEqual(first.Voice, restart[1].Voice);
    }

    [Fact]
    public void A_one_shot_plays_over_the_main_clip_without_cutting_it()
    {
        var host = Run(out var source, author: s => { s.Loop = true; s.Volume = 0.5f; });
        source.Play();
        host.Step();
        source.PlayOneShot(Chime, 0.5f);
        // Skip(1) passes over the main clip's own Play. The shot's volume is the source's 0.5
        // times its own 0.5, hence 0.25, and it doesn't take over the source's Loop.
        var shot = Assert.Single(Drain(host).Skip(1));
        Assert.Equal((AudioCommandKind.Play, Chime, 0.25f, false), (shot.Kind, shot.Clip, shot.Volume, shot.Loop));

        // Long enough for the 0.2 s chime to end, which queues no command of its own.
        host.RunFor(0.3f);
        Assert.True(source.IsPlaying);
        Assert.Empty(Drain(host));

        source.Loop = false; // read at Play only: the looping voice goes on
        host.RunFor(1f);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_one_shot_alone_counts_as_playing_until_it_ends()
    {
        var host = Run(out var source);
        source.PlayOneShot(Chime);
        host.RunFor(0.1f);
        Assert.True(source.IsPlaying);
        // 0.25 s in all, past the chime's 0.2 s. The main clip was never started, so nothing else
        // holds IsPlaying up.
        host.RunFor(0.15f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Volume_and_mute_reach_every_sounding_voice()
    {
        var host = Run(out var source, author: s => s.Loop = true);
        source.Play();
        source.PlayOneShot(Chime, 0.5f);
        // Also clears the two Play commands out of the queue, so the last Drain holds volume
        // changes only. Index 0 is the main clip and 1 is the shot.
        var voices = Drain(host).Select(c => c.Voice).ToArray();

        source.Volume = 0.4f;
        source.Mute = true;
        source.Mute = true; // no change, no command
        source.Mute = false;
        // The shot keeps its own scale of 0.5, so a source volume of 0.4 reaches it as 0.2. Three
        // real changes over two voices make six commands.
        Assert.Equal(new (int, float)[]
        {
            (voices[0], 0.4f), (voices[1], 0.2f),
            (voices[0], 0f), (voices[1], 0f),
            (voices[0], 0.4f), (voices[1], 0.2f),
        }, Drain(host).Select(c => (c.Voice, c.Volume)).ToArray());
    }

    /// <summary>
    /// The label only serves as the failure message; the action is what the test runs.
    /// </summary>
    public static TheoryData<string, Action<AudioSource>> Silencers => new()
    {
        { "destroy the object", s => Object.Destroy(s.GameObject) },
        { "destroy the source", s => Object.Destroy(s) },
        { "hide the object", s => s.GameObject.SetActive(false) },
        { "disable the source", s => s.Enabled = false },
    };

    [Theory]
    [MemberData(nameof(Silencers))]
    public void A_source_that_goes_away_stops_its_voices(string how, Action<AudioSource> silence)
    {
        var host = Run(out var source, author: s => s.Loop = true);
        source.Play();
        source.PlayOneShot(Chime);
        var voices = Drain(host).Select(c => c.Voice).ToHashSet();

        silence(source);
        // Destroy waits for the end of the frame, so the two destroying cases need this step
        // before their stops can be queued.
        host.Step();
        var stops = Drain(host);
        Assert.True(stops.All(c => c.Kind == AudioCommandKind.Stop), how);
        // Compared as sets, since the order in which the voices are stopped doesn't matter.
        Assert.Equal(voices, stops.Select(c => c.Voice).ToHashSet());
    }

    [Fact]
    public void Without_a_listener_nothing_is_queued_but_time_is_kept()
    {
        var host = Run(out var source, listening: false);
        source.Play();
        host.RunFor(0.2f);
        Assert.Empty(Drain(host));
        Assert.True(source.IsPlaying);
        Assert.Equal(0.2f, source.Time, 2);
    }

    [Fact]
    public void Play_on_awake_plays_when_the_scene_starts_and_a_hidden_source_refuses_with_a_warning()
    {
        AudioSource? auto = null, hidden = null;
        var host = TestScenes.Started(() =>
        {
            auto = new GameObject("music").AddComponent<AudioSource>();
            auto.Clip = Music;
            auto.PlayOnAwake = true;
            var off = new GameObject("off");
            // Hidden before the component is added, so this source has never been active when Play
            // is called on it.
            off.SetActive(false);
            hidden = off.AddComponent<AudioSource>();
            hidden.Clip = Music;
        });
        // No frame has been stepped yet: starting the scene is enough to set it playing.
        Assert.True(auto!.IsPlaying);

        hidden!.Play();
        Assert.False(hidden.IsPlaying);
        Assert.Contains(host.Runtime.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("'off'"));
    }
}
