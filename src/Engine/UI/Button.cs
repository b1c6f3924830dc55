using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// Runs its click bindings when a touch that went down on it comes up on it again. While held it looks pressed;
/// the look is applied when drawing, so it never fights a tween of the button's scale or colour.
/// </summary>
public sealed class Button : Behaviour
{
    // A list field rather than an event object, so that a copy of the button gets its own copy of the bindings.
    private List<ButtonBinding> _bindings = new();

    public bool Interactable { get; set; } = true;

    public ButtonClickedEvent OnClick => new(_bindings);

    public ButtonTransition Transition { get; set; } = ButtonTransition.Scale;

    /// <summary>Scale of the held button about its centre.</summary>
    public float PressedScale { get; set; } = 0.92f;

    /// <summary>Tint of the held button.</summary>
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>A touch that went down on it is held on it now (drawn pressed).</summary>
    public bool IsHeld => Live && GameObject.Runtime.Ui.PressedButton == this;

    /// <summary>Interactable, live, and no canvas group above switches interaction off.</summary>
    public bool IsInteractable()
    {
        if (!Interactable || !Live) return false;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup group) continue;
                if (!group.Interactable) return false;
                if (group.IgnoreParentGroups) return true;
            }
        }
        return true;
    }

    protected internal override void Awake() => RectTransform.Of(GameObject);

    /// <summary>The held look, for a graphic on this button: scaled about the button's centre, or tinted.</summary>
    internal void ApplyPressedLook(ref Matrix3x2 world, ref Color tint)
    {
        switch (Transition)
        {
            case ButtonTransition.Scale:
                var rect = GetComponent<RectTransform>();
                if (rect is null) return;
                var centre = Vector2.Transform(rect.Rect.Center, Transform.WorldMatrix);
                world *= Matrix3x2.CreateScale(PressedScale, centre);
                break;
            case ButtonTransition.ColorTint:
                tint *= PressedColor;
                break;
        }
    }
}
