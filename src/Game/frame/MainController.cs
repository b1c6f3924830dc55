using System.Collections;

namespace Quorvane.Game;

/// <summary>The title: the play button slides in; pressing it starts the first activity.</summary>
public sealed class MainController : Behaviour
{
    private static readonly RuntimeLocal<MainController> s_instance = new();
    public static MainController? instance { get => s_instance.Value; private set => s_instance.Value = value; }

    public ParticleSystem playPart = null!;
    public GameObject playBtnPos = null!;
    public GameObject PlayButton = null!;
    public GameObject? RateUsPos;
    public AudioSource clickSOund = null!;
    [NonSerialized] public bool isSound;
    public Sprite? SoundOn, SoundOff;
    /// <summary>The music switch's face, which starts as the stored state.</summary>
    public Image? soundFace;
    public AudioSource? bgSound;

    /// <summary>Where the more-games button leads; nothing is opened while it is empty.</summary>
    public string moreGamesUrl = "";

    protected override void Start()
    {
        instance = this;
        isSound = Game.SoundSwitch.Show(soundFace, SoundOn, SoundOff);
        playPart.Stop();
        Tween.MoveTo(PlayButton, new TweenRequest
        {
            Target = playBtnPos.Transform.Position, Duration = 1f, Ease = EaseType.linear,
        });
    }

    public void ToSelection()
    {
        var pressed = ChoiceButton.Pressed;
        if (pressed is not null)
        {
            // DestroyImmediate takes the component off before the punch below starts on the same
            // button; Destroy would leave it there until the end of the frame.
            var pulse = pressed.GetComponent<ScaleHelper2>();
            if (pulse is not null) DestroyImmediate(pulse);
            Tween.PunchScale(pressed, new TweenRequest { Target = new Vector3(1.1f, 1.1f, 1f), Duration = 0.5f });
        }
        clickSOund.Play();
        playPart.Play();
        StartCoroutine(goToSelection());
    }

    private static IEnumerator goToSelection()
    {
        // One second outlasts the 0.5 second punch, so the button settles before the scene goes.
        yield return new WaitForSeconds(1f);
        SceneManager.LoadScene(SceneNames.Level0);
    }

    public void SoundSwitch() => Game.SoundSwitch.Press(ref isSound, SoundOn, SoundOff);

    public void RateUs() { }

    // Kept for scene content: no scene of ours calls it yet.
    public void MoreGame()
    {
        if (moreGamesUrl.Length > 0) Application.OpenUrl(moreGamesUrl);
    }
}
