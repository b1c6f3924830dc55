using System.Globalization;

namespace Quorvane.Game;

/// <summary>Choice buttons are named by their decimal index; the handlers read the pressed one.</summary>
public static class ChoiceButton
{
    public static GameObject? Pressed => EventSystem.Current?.CurrentSelectedGameObject;

    /// <summary>The index in the button's name; false for a name that is not a decimal integer.</summary>
    public static bool TryIndex(GameObject button, out int index) =>
        int.TryParse(button.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out index);
}
