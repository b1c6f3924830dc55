namespace Quorvane.Game;

/// <summary>The sparkle under the finger that the choice screens and the activities play on every touch.</summary>
public static class TouchSparkle
{
    /// <summary>When the pointer went down this frame: moves the sparkle there, plays it, and gives the point.</summary>
    public static bool Play(GameObject? fingerEffect, out Vector3 point)
    {
        point = default;
        if (!Input.GetMouseButtonDown(0)) return false;
        var camera = Camera.Main;
        if (camera is null) return false;
        var p = camera.ScreenToWorldPoint(Input.MousePosition);
        point = new Vector3(p.X, p.Y, 0f);
        if (fingerEffect is null) return true;
        fingerEffect.Transform.Position = point;
        fingerEffect.GetComponent<ParticleSystem>()?.Play();
        return true;
    }
}
