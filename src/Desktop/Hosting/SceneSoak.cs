using Quorvane.Desktop.Audio;

namespace Quorvane.Desktop.Hosting;

/// <summary>
/// A child going from scene to scene for a long time, in a hidden window: every scene of the catalogue is
/// visited in turn, round after round, each for a moment. After each visit it counts the art textures and
/// sounds the window holds and the game's objects: no round may hold more than the first. At the end it
/// stays on the first scene until the window has let go of what the others used: then it must hold no more
/// than that scene did on its first visit, one scene's worth. After each visit it also collects the managed heap
/// and reads the process's resident memory beyond it (the heap's objects are counted): from the third round on,
/// no round's peak may pass the second's by more than a tenth (the first round fills caches and the allocators'
/// pools). It prints what it found and exits 1 on a pile-up.
/// </summary>
internal static class SceneSoak
{
    private const int FrameWidth = 1280;
    private const int FrameHeight = 720;
    private const float FrameTime = 1f / 60f;
    private const int FramesPerVisit = 90;

    /// <summary>Longer than the window keeps textures and sounds that no frame uses.</summary>
    private const int FramesToLetGo = 720;

    /// <summary>Textures come at sizes a scene's tweens pass through, so a round may hold a few more than another.</summary>
    private const float TextureSlack = 1.2f;

    /// <summary>
    /// How far a later round's peak of resident memory beyond the managed heap may pass the second round's. Read after
    /// a full collection, a round's peak moves by under 2 % between rounds and runs of the same build (the textures
    /// held at each visit are the same each round); the faults this guards against grew it by 50-90 MB a round.
    /// </summary>
    private const double ResidentSlack = 1.10;

    private readonly record struct Held(int Textures, int Sounds, int Objects)
    {
        public Held Max(Held other) =>
            new(Math.Max(Textures, other.Textures), Math.Max(Sounds, other.Sounds), Math.Max(Objects, other.Objects));

        public bool Exceeds(Held first) =>
            Textures > first.Textures * TextureSlack || Sounds > first.Sounds || Objects > first.Objects;
    }

    public static int Run(SceneCatalog catalog, int rounds, FailureReport failures)
    {
        var data = Path.Combine(Path.GetTempPath(), "playhouse-soak-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var window = GameWindow.Open(FrameWidth, FrameHeight, hidden: true);
            if (window is null) return 1;
            using var sound = SoundDevice.Open(masterVolume: 0f);
            GameWindow.SetFrameRate(0);
            var runtime = new GameRuntime(new GameRuntimeOptions
            {
                Catalog = catalog,
                DataDirectory = data,
                Platform = new DesktopPlatform(window.Capture),
                RethrowExceptions = true,
                Seed = 1,
            });
            ConsoleLog.Attach(runtime.Log);
            runtime.Audio.HasListener = sound is not null;
            window.Feed(runtime);
            runtime.Start();

            Held Count() => new(window.TextureCount, sound?.SoundCount ?? 0, runtime.Census().Objects);
            Held? oneScene = null;
            Held? firstRound = null;
            long secondRoundNative = 0;
            for (var round = 1; round <= rounds; round++)
            {
                var most = new Held();
                long resident = 0, native = 0;
                foreach (var scene in catalog.Names)
                {
                    Visit(window, runtime, sound, scene, FramesPerVisit);
                    oneScene ??= Count();
                    most = most.Max(Count());
                    var (now, beyondHeap) = ResidentAfterCollection();
                    resident = Math.Max(resident, now);
                    native = Math.Max(native, beyondHeap);
                }
                Console.WriteLine($"round {round}: at most {most}, {Megabytes(resident)} resident, {Megabytes(native)} of it beyond the managed heap");
                firstRound ??= most;
                if (round == 2) secondRoundNative = native;
                if (most.Exceeds(firstRound.Value))
                {
                    Console.Error.WriteLine($"Round {round} held more than the first ({firstRound}): something piles up.");
                    return 1;
                }
                if (round > 2 && native > secondRoundNative * ResidentSlack)
                {
                    Console.Error.WriteLine($"Round {round} took {Megabytes(native)} of memory beyond the managed heap against {Megabytes(secondRoundNative)} in the second: memory piles up.");
                    return 1;
                }
            }
            Visit(window, runtime, sound, catalog.Names[0], FramesToLetGo);
            var left = Count();
            Console.WriteLine($"after a while on '{catalog.Names[0]}': {left}; on its first visit: {oneScene}");
            if (!left.Exceeds(oneScene!.Value)) return 0;
            Console.Error.WriteLine("The window still holds more than one scene's worth: what the scenes gone used is kept.");
            return 1;
        }
        catch (Exception ex)
        {
            failures.Write("The soak failed", ex);
            return 1;
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// The process's resident memory once the managed heap holds only what is alive, and how much of it lies beyond
    /// that heap. Between collections the heap grows by garbage (the rasters' pixels on their way to the GPU) that the
    /// last collection's figure doesn't count: read then, a visit's memory beyond the heap swung by up to 100 MB.
    /// </summary>
    private static (long Resident, long BeyondHeap) ResidentAfterCollection()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var resident = Environment.WorkingSet;
        return (resident, resident - GC.GetGCMemoryInfo().TotalCommittedBytes);
    }

    private static string Megabytes(long bytes) => $"{bytes / (1024 * 1024)} MB";

    private static void Visit(GameWindow window, GameRuntime runtime, SoundDevice? sound, string scene, int frames)
    {
        runtime.MakeCurrent();
        SceneManager.LoadScene(scene);
        for (var i = 0; i < frames; i++)
            if (!GameFrame.Run(window, runtime, sound, FrameTime))
                throw new InvalidOperationException($"'{scene}' ended the game while it was visited.");
    }
}
