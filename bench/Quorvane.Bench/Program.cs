using BenchmarkDotNet.Running;

namespace Quorvane.Bench;

public static class Program
{
    // `dotnet run -c Release --project bench/Quorvane.Bench -- --filter '*'` measures every scene.
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
