namespace Quorvane.Engine;

/// <summary>The user interface's share of each frame: pointer events to buttons and other controls.</summary>
internal sealed class UiSystem
{
    private readonly GameRuntime _runtime;

    public UiSystem(GameRuntime runtime) => _runtime = runtime;

    /// <summary>Handles this frame's pointer; true when a control took the press, so world colliders don't.</summary>
    public bool ProcessPointer() { _ = _runtime; return false; }

    public void OnSceneUnloaded() { }
}
