namespace Quorvane.Game;

/// <summary>
/// On every box: the splash when it passes the water line, the end of a running game when it sinks, and at its
/// first contact the drop sound, a vibration and, for a balloon, one small hop.
/// </summary>
public sealed class MxBox : Behaviour
{
    public const float RemoveHeight = -7.0f;
    public const float WaterHeight = -3.5f;

    /// <summary>The upward push of a balloon's hop, for one physics step.</summary>
    private static readonly Vector2 BounceForce = new(0f, 55f);

    public BoxType boxType;
    [NonSerialized] public bool wasVibrate;
    [NonSerialized] public bool wasPlaySound;
    [NonSerialized] public bool isFallWater;
    [NonSerialized] public bool isBounce;

    protected override void Update()
    {
        var position = Transform.Position;
        var manager = MxGameMgr.GetInstance();
        if (position.Y < RemoveHeight)
        {
            Destroy(GameObject);
            if (manager?.GetGameMode() == GameMode.GM_PLAY) manager.SetGameMode(GameMode.GM_END);
        }
        if (position.Y < WaterHeight && !isFallWater)
        {
            isFallWater = true;
            manager?.MakeWaterDrop(position);
            MxSoundMgr.GetInstance()?.PlayWater();
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!wasPlaySound)
        {
            wasPlaySound = true;
            MxSoundMgr.GetInstance()?.PlayDrop();
        }
        if (!wasVibrate)
        {
            wasVibrate = true;
            if (!MxOptionMgr.GetInstance().GetOffVibrate()) Invoke(nameof(Vibrate), 0.1f);
        }
        if (!isBounce && boxType == BoxType.BT_BALLOON)
        {
            isBounce = true;
            GetComponent<Rigidbody2D>()?.AddForce(BounceForce);
        }
    }

    public void Vibrate() => Device.Vibrate();
}
