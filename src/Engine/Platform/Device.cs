/*
 * Forwards vibration to the running game's platform; HeadlessPlatform merely counts it.
 */
namespace Quorvane.Engine;

public static class Device
{
    public static void Vibrate() => GameRuntime.Current.Platform.Vibrate();
}
