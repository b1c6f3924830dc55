using System.Collections;

namespace Quorvane.Game;

/// <summary>
/// The truck level's start: it creates the truck of the visit here, counts the coins the truck picks up and
/// stops the truck at the finish flag.
/// </summary>
public sealed class StartPoint : Behaviour
{
    private static readonly RuntimeLocal<StartPoint> s_instance = new();

    public static StartPoint? Instance => s_instance.Value;

    /// <summary>Seconds a picked coin flies before it is gone, just under its flight.</summary>
    private const float CoinGone = 0.31f;

    public List<GameObject> cars = new();
    public GameObject accelerator = null!;
    public GameObject brake = null!;
    [NonSerialized] public int temp;
    public Text ScoreText = null!;
    public GameObject LevelUp = null!;
    [NonSerialized] public GameObject? Car;

    /// <summary>The flag was reached: the truck rolling back onto it completes nothing again.</summary>
    [NonSerialized] private bool _done;

    public bool IsDone => _done;

    protected override void Start()
    {
        s_instance.Value = this;
        StartCoroutine(enableAccelerator());
        ShowCoins();
        var n = Math.Min(TruckChoice.Current, cars.Count - 1);
        Car = Instantiate(cars[n], Transform.Position, Transform.EulerAngles);
    }

    /// <summary>The pedals ignore touches for the first second, so the tap that started the level can't drive.</summary>
    private IEnumerator enableAccelerator()
    {
        yield return new WaitForSeconds(1f);
        accelerator.GetComponent<Image>()!.RaycastTarget = true;
        brake.GetComponent<Image>()!.RaycastTarget = true;
    }

    public void collectCoins(int coins, GameObject obj)
    {
        ScoreText.GetComponent<AudioSource>()?.Play();
        temp = MiniGameRun.AddCoins(PrefKeys.TotalCoinsR, coins);
        ScoreText.Value = MiniGameRun.Digits(temp);
        var p = obj.Transform.Position;
        Tween.MoveTo(obj, new TweenRequest
        {
            Target = new Vector3(p.X - 16f, p.Y + 10f, p.Z),
            IsLocal = true,
            Duration = 0.35f,
            Ease = EaseType.linear,
            Loop = LoopType.none,
            Delay = 0f,
        });
        Destroy(obj, CoinGone);
    }

    /// <summary>The counter shows the stored total, also after the shop spent some of it.</summary>
    public void ShowCoins() => ScoreText.Value = MiniGameRun.Digits(Prefs.GetInt(PrefKeys.TotalCoinsR));

    public void LevelDone()
    {
        if (_done) return;
        _done = true;
        LevelUp.SetActive(true);
        var sounds = SoundsManagerr.instance;
        if (IsAlive(sounds) && sounds!.CompletionSound is { } chime) sounds.audioSource.PlayOneShot(chime);
        if (Car is null || Car.Transform.ChildCount == 0) return;
        var controller = Car.Transform.GetChild(0).GetComponent<TruckController>();
        if (controller is null) return;
        controller.motorPower = 0f;
        controller.maxSpeed = 0f;
    }
}
