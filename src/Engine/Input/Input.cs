using System.Numerics;

namespace Quorvane.Engine;

/// <summary>Raw input of the running game: it sees every touch, those on buttons included.</summary>
public static class Input
{
    private static InputState State => GameRuntime.Current.Input;

    /// <summary>Window pixels from the top-left, y down; z is 0.</summary>
    public static Vector3 MousePosition => new(State.PointerPosition, 0f);

    public static bool GetMouseButtonDown(int button) => button == 0 && State.PointerDown;
    public static bool GetMouseButton(int button) => button == 0 && State.PointerHeld;
    public static bool GetMouseButtonUp(int button) => button == 0 && State.PointerUp;

    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);

    /// <summary>Held down this frame.</summary>
    public static bool GetKey(KeyCode key) => State.GetKey(key);

    /// <summary>Some key is held down, or went down since the last frame.</summary>
    public static bool AnyKey => State.AnyKey;

    public static int TouchCount => State.PointerHeld ? 1 : 0;
}
