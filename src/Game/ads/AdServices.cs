using System.Runtime.CompilerServices;

namespace Quorvane.Game;

/// <summary>
/// Which advertising service each running game talks to. The host chooses one before the game starts; a game
/// without a choice gets house advertisements on a worker that nobody runs, so nothing ever loads.
/// </summary>
public static class AdServices
{
    private static readonly ConditionalWeakTable<GameRuntime, IAdService> Services = new();

    public static void Use(GameRuntime runtime, IAdService service) => Services.AddOrUpdate(runtime, service);

    public static IAdService For(GameRuntime runtime) =>
        Services.GetValue(runtime, static _ => new HouseAdService(new HeadlessAdWorker(), new HouseAdOptions()));
}
