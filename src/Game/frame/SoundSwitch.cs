namespace Quorvane.Game;

/// <summary>The music switch shared by the title and the choice screens.</summary>
public static class SoundSwitch
{
    /// <summary>
    /// Flips the switch of the pressed button. The state starts off in every scene, so the first press
    /// always switches the music off, whatever the store held.
    /// </summary>
    public static void Press(ref bool isSound, Sprite? soundOn, Sprite? soundOff)
    {
        var image = EventSystem.Current?.CurrentSelectedGameObject?.GetComponent<Image>();
        if (isSound)
        {
            if (image is not null) image.Sprite = soundOn;
            Prefs.SetInt(PrefKeys.BgSound, 0);
        }
        else
        {
            if (image is not null) image.Sprite = soundOff;
            Prefs.SetInt(PrefKeys.BgSound, 1);
        }
        isSound = !isSound;
    }
}
