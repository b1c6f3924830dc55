namespace Quorvane.Game;

/// <summary>The layout the girl choice and the activity choice share: effects, ring, music switch, sparkle.</summary>
public abstract class ChoiceScreen : Behaviour
{
    public AudioSource? decApplySound, clickSound;
    public AudioSource completion = null!;
    public ParticleSystem[] explosion = [];
    public GameObject? circle1;
    public GameObject circle2 = null!;
    public ParticleSystem clickEffect = null!;
    public ParticleSystem? applyEffect;
    [NonSerialized] public int current;
    public GameObject? Next;
    [NonSerialized] public bool isSound;
    public Sprite? SoundOn, SoundOff;
    /// <summary>The music switch's face, which starts as the stored state.</summary>
    public Image? soundFace;
    public AudioSource? bgSound;
    [NonSerialized] public Vector3 point;
    public GameObject? FingerEffect;

    protected override void Update()
    {
        if (TouchSparkle.Play(FingerEffect, out var p)) point = p;
    }

    public void SoundSwitch() => Game.SoundSwitch.Press(ref isSound, SoundOn, SoundOff);

    /// <summary>The music switch shows the stored state; once the scene's start has stored what it will.</summary>
    protected void ShowSoundSwitch() => isSound = Game.SoundSwitch.Show(soundFace, SoundOn, SoundOff);

    /// <summary>The chosen button's burst, its pop and the chime.</summary>
    protected void Celebrate(GameObject button)
    {
        clickEffect.Transform.Position = button.Transform.Position;
        clickEffect.Play();
        Tween.PunchScale(button, new TweenRequest { Target = new Vector3(0.1f, 0.4f, 0.1f), Duration = 1f });
        completion.Play();
    }
}
