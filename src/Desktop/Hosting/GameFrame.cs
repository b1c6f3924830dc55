using Quorvane.Desktop.Audio;

namespace Quorvane.Desktop.Hosting;

/// <summary>One frame of a game in the window, the same for play and the tour: input in, a game step, its picture drawn, its sounds out.</summary>
internal static class GameFrame
{
    /// <returns>False when the game asked to end in this frame; nothing is drawn then.</returns>
    public static bool Run(GameWindow window, GameRuntime runtime, SoundDevice? sound, float deltaTime, bool draw = true)
    {
        window.Feed(runtime);
        runtime.Step(deltaTime);
        return Show(window, runtime, sound, draw);
    }

    /// <summary>
    /// The second half of a frame whose step has run: its picture drawn, then its sounds out (a new clip is turned
    /// into the device's format as it first plays, which can take a moment that the picture shouldn't wait for).
    /// </summary>
    /// <returns>False when the game asked to end in this frame; nothing is drawn then.</returns>
    public static bool Show(GameWindow window, GameRuntime runtime, SoundDevice? sound, bool draw = true)
    {
        var going = !runtime.QuitRequested;
        if (going && draw) window.Draw(runtime);
        if (sound is not null) Play(runtime, sound);
        return going;
    }

    /// <summary>The sounds the game asked for since the last frame, and the looping ones kept going.</summary>
    public static void Play(GameRuntime runtime, SoundDevice sound)
    {
        sound.Apply(runtime.Audio.Drain());
        sound.Update();
    }
}
