using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Quorvane.Bench;

/// <summary>
/// A pyramid of 200 boxes settling on a floor, one physics step a frame: the engine's frame beside the physics
/// library stepping the same bodies on its own. Each iteration starts from a fresh pyramid, one step in (the
/// engine makes its fixtures at its first step), and runs the same steps, so every figure is the mean cost of
/// one of those steps. "steady" measures once the JIT has settled; "first-seconds" measures the first ten
/// pyramids of fresh processes, as a game's first seconds run.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(id: "steady")]
[SimpleJob(RunStrategy.ColdStart, launchCount: 3, warmupCount: 0, iterationCount: 10, id: "first-seconds")]
public class PyramidBenchmarks
{
    private const int Steps = 100;
    private const float StepTime = 0.02f;
    private const int BottomRow = 20;
    private const int Rows = 16; // 20 + 19 + ... + 5 = 200 boxes
    private const float Gap = 0.05f;

    // The engine's defaults, given to the library's bodies too.
    private const float Friction = 0.4f;
    private const float AngularDamping = 0.05f;

    private World _aether = null!;
    private HeadlessHost _host = null!;

    /// <summary>Where each box starts: rows a little apart, so the pyramid drops into place.</summary>
    private static IEnumerable<System.Numerics.Vector2> Boxes()
    {
        for (var row = 0; row < Rows; row++)
        {
            var count = BottomRow - row;
            for (var i = 0; i < count; i++)
                yield return new System.Numerics.Vector2((i - (count - 1) / 2f) * (1f + Gap), 0.5f + row * (1f + Gap));
        }
    }

    [IterationSetup(Target = nameof(Aether))]
    public void BuildAether()
    {
        _aether = new World(new AetherVector2(0f, -9.81f));
        var floor = _aether.CreateBody(new AetherVector2(0f, -0.5f), 0f, BodyType.Static);
        floor.CreateRectangle(40f, 1f, 1f, AetherVector2.Zero).Friction = Friction;
        foreach (var p in Boxes())
        {
            var body = _aether.CreateBody(new AetherVector2(p.X, p.Y), 0f, BodyType.Dynamic);
            body.AngularDamping = AngularDamping;
            body.CreateRectangle(1f, 1f, 1f, AetherVector2.Zero).Friction = Friction;
        }
        _aether.Step(StepTime);
    }

    [IterationSetup(Target = nameof(Engine))]
    public void BuildEngine()
    {
        var catalog = new SceneCatalog();
        catalog.Add("pyramid", () =>
        {
            var floor = new GameObject("floor");
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider2D>().Size = new Vector2(40f, 1f);
            foreach (var p in Boxes())
            {
                var box = new GameObject("box");
                box.Transform.Position = new Vector3(p, 0f);
                box.AddComponent<BoxCollider2D>();
                box.AddComponent<Rigidbody2D>();
            }
        });
        _host = new HeadlessHost(catalog, rethrow: false) { FrameTime = StepTime };
        _host.Start();
        _host.Step();
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Steps)]
    public void Aether()
    {
        for (var i = 0; i < Steps; i++) _aether.Step(StepTime);
    }

    [Benchmark(OperationsPerInvoke = Steps)]
    public void Engine() => _host.Step(Steps);
}
