using Quorvane.Desktop.Audio;

namespace Quorvane.Desktop.Hosting;

/// <summary>One frame of a game in the window, the same for play and the tour: input in, a game step, its sounds out, its picture drawn.</summary>
internal static class GameFrame
{
    /// <returns>False when the game asked to end in this frame; nothing is drawn then.</returns>
    public static bool Run(GameWindow window, GameRuntime runtime, SoundDevice? sound, float deltaTime, bool draw = true)
    {
        window.Feed(runtime);
        runtime.Step(deltaTime);
        if (sound is not null)
        {
            sound.Apply(runtime.Audio.Drain());
            sound.Update();
        }
        if (runtime.QuitRequested) return false;
        if (draw) window.Draw(runtime);
        return true;
    }
}
