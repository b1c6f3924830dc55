using Quorvane.Content;
using Quorvane.Desktop.Hosting;

namespace Quorvane.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var catalog = GameCatalog.Create();
        if (LaunchOptions.Parse(args, catalog, out var error) is not { } options)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine();
            Console.Error.WriteLine(LaunchOptions.Usage(catalog));
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage(catalog));
            return 0;
        }
        if (options.ListScenes)
        {
            foreach (var name in catalog.Names) Console.WriteLine(name);
            return 0;
        }
        if (options.TourDirectory is { } directory)
            return SceneTour.Run(catalog, directory, options.Scene is { } only ? [only] : catalog.Names);
        return PlaySession.Run(catalog, options.Scene);
    }
}
