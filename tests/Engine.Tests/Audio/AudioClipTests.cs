/*
 * Checks that an AudioClip built from a function makes its samples late and only once.
 * CountingSamples supplies such a function and counts its calls, so a test can tell whether
 * playing, asking after or stopping a clip made them. Some tests go through a started scene and
 * its audio commands, others use the clip alone.
 */
namespace Quorvane.Engine.Tests.Audio;

public class AudioClipTests
{
    private sealed class CountingSamples(int count)
    {
        private int _made;

        public int Made => _made;

        public float[] Make()
        {
            // The count must be atomic, because the clip is read from several threads at once and
            // a lost increment could hide a second making.
            Interlocked.Increment(ref _made);
            return new float[count];
        }
    }

    [Fact]
    public void A_made_clip_makes_its_samples_once_when_first_read_by_many_threads()
    {
        var samples = new CountingSamples(500);
        var clip = new AudioClip("tune", samples.Make, 1000);
        Assert.Equal(0, samples.Made);

        var lengths = new float[8];
        // No sample count was given, so Length has to make the samples: 500 at 1000 a second is
        // 0.5 seconds. The parallel reads must share one making.
        Parallel.For(0, lengths.Length, i => lengths[i] = clip.Length);

        Assert.Equal(1, samples.Made);
        Assert.All(lengths, length => Assert.Equal(0.5f, length));
        Assert.Same(clip.Samples, clip.Samples);
    }

    [Fact]
    public void A_scene_holds_and_starts_a_looping_tune_without_making_its_samples()
    {
        var samples = new CountingSamples(500);
        var clip = new AudioClip("tune", samples.Make, 1000);
        AudioSource? source = null;
        var host = TestScenes.Started(() =>
        {
            source = new GameObject("music").AddComponent<AudioSource>();
            source.Clip = clip;
            source.Loop = true;
        });
        host.Runtime.Audio.HasListener = true;

        source!.Play();
        var play = Assert.Single(host.Runtime.Audio.Drain(), c => c.Kind == AudioCommandKind.Play);

        Assert.Same(clip, play.Clip);
        // The play command carries the clip itself, so the samples are made when the receiver of
        // the command reads them.
        Assert.Equal(0, samples.Made);
        Assert.Equal(500, play.Clip!.Samples.Length);
        Assert.Equal(1, samples.Made);
    }

    [Fact]
    public void A_tune_of_known_length_is_started_asked_after_and_stopped_without_being_made()
    {
        // Making a tune takes up to a second; a child switching the music off before it was heard mustn't wait for it.
        var samples = new CountingSamples(2000);
        // The stated count gives the length, 2000 / 1000 = 2 seconds, with nothing made. The
        // source that doesn't loop needs it to know that it still plays after half a second.
        var clip = new AudioClip("tune", samples.Make, 1000, sampleCount: 2000);
        AudioSource? looping = null, once = null;
        var host = TestScenes.Started(() =>
        {
            looping = new GameObject("music").AddComponent<AudioSource>();
            looping.Clip = clip;
            looping.Loop = true;
            once = new GameObject("jingle").AddComponent<AudioSource>();
            once.Clip = clip;
        });
        host.Runtime.Audio.HasListener = true;

        looping!.Play();
        once!.Play();
        host.RunFor(0.5f);

        Assert.Equal(2f, clip.Length);
        Assert.True(looping.IsPlaying);
        Assert.True(once.IsPlaying);
        // The range leaves room for the time passing in whole frames.
        Assert.InRange(looping.Time, 0.4f, 0.6f);
        looping.Stop();
        once.Stop();
        Assert.False(looping.IsPlaying || once.IsPlaying);
        Assert.Equal(0, samples.Made);
    }

    [Fact]
    public void A_clip_made_to_another_length_than_it_said_is_refused_when_read()
    {
        var clip = new AudioClip("tune", () => new float[300], 1000, sampleCount: 500);

        Assert.Equal(0.5f, clip.Length);
        // Length goes by the stated 500 samples; the mismatch with the 300 made shows when they
        // are read, and the message names the clip.
        var refused = Assert.Throws<InvalidOperationException>(() => clip.Samples);
        Assert.Contains("'tune'", refused.Message);
    }

    [Fact]
    public void A_clip_needs_a_positive_sample_rate()
    {
        // Zero and a negative rate are refused, by the constructor taking a function and by the
        // one taking samples.
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("tune", () => [], 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("tune", [], -1));
    }
}
