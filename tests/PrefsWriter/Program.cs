// Usage: PrefsWriter DATA_DIR (int KEY VALUE | string KEY VALUE | delete KEY | churn | guarded | throw KEY VALUE)
// Starts a game on DATA_DIR, makes the one change, says "changed" and waits to be killed: it never saves itself.
// Its log lines go to standard error. It saves when it is told to end, as the game does.
// throw: sets the int, says "changed" and dies of an exception nobody catches.
// churn: says "saving" and saves one generation of the store after another until it is killed.
// guarded: says "writing" and writes the box game's guarded keys over and over, never saving itself.
// A hangup or an interrupt ends the writer as it ends a game started from a terminal, also when the tests run under a
// parent that ignores them (nohup ignores hangups; a shell without job control ignores interrupts in what it starts
// with &), whose ignoring the writer would otherwise inherit and keep after its save.
if (!OperatingSystem.IsWindows())
{
    _ = Signal(1, 0);
    _ = Signal(2, 0);
}

var catalog = new SceneCatalog();
catalog.Add("empty", () => { });
var host = new HeadlessHost(catalog, dataDirectory: args[0]);
// What the store says (a file it can't read or write) goes to standard error, as a game's log would.
foreach (var entry in host.Runtime.Log.Entries) Console.Error.WriteLine($"[{entry.Level}] {entry.Message}");
host.Runtime.Log.Written += entry => Console.Error.WriteLine($"[{entry.Level}] {entry.Message}");
host.Start();
using var exit = SaveOnExit.Watch(host.Runtime.Prefs);
switch (args[1])
{
    case "int": Prefs.SetInt(args[2], int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture)); break;
    case "string": Prefs.SetString(args[2], args[3]); break;
    case "delete": Prefs.DeleteKey(args[2]); break;
    case "churn": Quorvane.PrefsWriter.Generations.SaveUntilKilled(); break;
    case "guarded": Quorvane.PrefsWriter.Generations.WriteGuardedUntilKilled(); break;
    case "throw":
        Prefs.SetInt(args[2], int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture));
        Console.WriteLine("changed");
        throw new InvalidOperationException("nobody catches this");
    default: throw new ArgumentException($"Unknown change '{args[1]}'.");
}
Console.WriteLine("changed");
Thread.Sleep(Timeout.Infinite);

[System.Runtime.InteropServices.DllImport("libc", EntryPoint = "signal")]
static extern nint Signal(int signal, nint handler);

