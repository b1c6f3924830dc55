namespace Quorvane.Engine;

/// <summary>Keeps the user interface's selected object: the button last clicked, set before its bindings run.</summary>
public sealed class EventSystem : Behaviour
{
    private GameObject? _selected;

    /// <summary>The running game's first live event system, or null.</summary>
    public static EventSystem? Current
    {
        get
        {
            var systems = GameRuntime.CurrentOrNull?.Ui.EventSystems;
            return systems is { Count: > 0 } ? systems[0] : null;
        }
    }

    /// <summary>This frame's press landed on the interface, so no world object was touched.</summary>
    public static bool PressOnInterface => GameRuntime.CurrentOrNull?.Ui.PressTaken ?? false;

    /// <summary>The selected object while it exists.</summary>
    public GameObject? CurrentSelectedGameObject => IsAlive(_selected) ? _selected : null;

    public void SetSelectedGameObject(GameObject? selected) => _selected = selected;

    protected internal override void OnEnable() => GameObject.Runtime.Ui.EventSystems.Add(this);

    protected internal override void OnDisable() => GameObject.Runtime.Ui.EventSystems.Remove(this);
}
