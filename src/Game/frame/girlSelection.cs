/*
 * Turns a tap on a girl button into a saved choice: the button's name gives the index, girlManager
 * later reads it from the store, and level0 loads after a second of effects.
 */
namespace Quorvane.Game;

/// <summary>The girl choice: a tapped girl is stored and the first activity starts.</summary>
public sealed class girlSelection : ChoiceScreen
{
    private static readonly RuntimeLocal<girlSelection> s_instance = new();
    public static girlSelection? instance { get => s_instance.Value; private set => s_instance.Value = value; }

    protected override void Start()
    {
        instance = this;
        ShowSoundSwitch();
    }

    public void girlClick()
    {
        var button = ChoiceButton.Pressed;
        if (button is null) return;
        var beat = button.GetComponent<HeartBeatAnimationEffect>();
        if (beat is not null) beat.Enabled = false;
        if (!ChoiceButton.TryIndex(button, out var index)) return;
        current = index;
        // Stored before the delayed load, so another tap during that second overwrites the choice.
        Prefs.SetInt(PrefKeys.GirlSelected, index);
        circle2.SetActive(true);
        circle2.Transform.SetParent(button.Transform);
        circle2.Transform.Position = button.Transform.Position;
        // Set after reparenting, so 0.6 is relative to the button, and the ring scales along with
        // the button's punch.
        circle2.Transform.LocalScale = new Vector3(0.6f, 0.6f, 0f);
        Celebrate(button);
        Invoke(nameof(GoToNext), 1f);
    }

    public void GoToNext() => SceneManager.LoadScene(SceneNames.Level0);

    public void GoToMain() => SceneManager.LoadScene(SceneNames.MainScene);
}
