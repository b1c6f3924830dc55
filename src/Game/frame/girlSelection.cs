namespace Quorvane.Game;

/// <summary>The girl choice: a tapped girl is stored and the first activity starts.</summary>
public sealed class girlSelection : Behaviour
{
    public static girlSelection? instance;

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
    public AudioSource? bgSound;
    [NonSerialized] public Vector3 point;
    public GameObject? FingerEffect;

    protected override void Start() => instance = this;

    protected override void Update()
    {
        if (TouchSparkle.Play(FingerEffect, out var p)) point = p;
    }

    public void girlClick()
    {
        var button = ChoiceButton.Pressed;
        if (button is null) return;
        var beat = button.GetComponent<HeartBeatAnimationEffect>();
        if (beat is not null) beat.Enabled = false;
        if (!ChoiceButton.TryIndex(button, out var index)) return;
        current = index;
        Prefs.SetInt(PrefKeys.GirlSelected, index);
        clickEffect.Transform.Position = button.Transform.Position;
        clickEffect.Play();
        circle2.SetActive(true);
        circle2.Transform.SetParent(button.Transform);
        circle2.Transform.Position = button.Transform.Position;
        circle2.Transform.LocalScale = new Vector3(0.6f, 0.6f, 0f);
        Tween.PunchScale(button, new TweenRequest { Target = new Vector3(0.1f, 0.4f, 0.1f), Duration = 1f });
        completion.Play();
        Invoke("GoToNext", 1f);
    }

    public void GoToNext() => SceneManager.LoadScene("level0");

    public void GoToMain() => SceneManager.LoadScene("MainScene");

    public void SoundSwitch() => Game.SoundSwitch.Press(ref isSound, SoundOn, SoundOff);
}
