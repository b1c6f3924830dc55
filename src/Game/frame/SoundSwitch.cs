namespace Quorvane.Game;

/// <summary>
/// The music switch shared by the title and the choice screens. Its state is the stored one ("bgsound" at 1:
/// music off), so after a restart, or on another screen, it shows what plays and its first press flips it.
/// </summary>
public static class SoundSwitch
{
    /// <summary>Shows the stored state on the switch's face; returns it as the switch's state (true: music off).</summary>
    public static bool Show(Image? face, Sprite? soundOn, Sprite? soundOff)
    {
        var off = Prefs.GetInt(PrefKeys.BgSound) == 1;
        if (face is not null) face.Sprite = off ? soundOff : soundOn;
        return off;
    }

    /// <summary>Flips the music from what is stored now, and the face of the pressed button with it.</summary>
    public static void Press(ref bool isSound, Sprite? soundOn, Sprite? soundOff)
    {
        isSound = Prefs.GetInt(PrefKeys.BgSound) == 1;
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
