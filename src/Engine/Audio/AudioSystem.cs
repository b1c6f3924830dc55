namespace Quorvane.Engine;

/// <summary>The sounds the game asked for this frame, for the host to play. Headless, they only keep time.</summary>
internal sealed class AudioSystem
{
    private readonly GameRuntime _runtime;

    public AudioSystem(GameRuntime runtime) => _runtime = runtime;

    public void OnSceneUnloaded() { _ = _runtime; }
}
