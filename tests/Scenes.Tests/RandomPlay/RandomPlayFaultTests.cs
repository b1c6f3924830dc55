/*
 * Plants a fault behind a button, lets RandomPlayRun play the scene until it fails, and reads the
 * failure message. The event number is taken from that message and used for a second run with the
 * same seed, which has to fail at the same event.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Xunit.Sdk;

namespace Quorvane.Scenes.Tests.RandomPlay;

/// <summary>Random play on a scene with a planted fault: the run fails, saying where, and how to play it again.</summary>
public class RandomPlayFaultTests
{
    /// <summary>A screen-wide button that does the fault when pressed.</summary>
    private static SceneCatalog FaultyScene(Action fault)
    {
        var catalog = new SceneCatalog();
        catalog.Add("faulty", () =>
        {
            var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
            camera.Transform.Position = new Vector3(0, 0, -10);
            camera.AddComponent<Camera>();
            new GameObject("EventSystem").AddComponent<EventSystem>();
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            var button = new GameObject("everywhere");
            button.Transform.SetParent(canvas.Transform, worldPositionStays: false);
            // Centred and as large as the 1920 by 1080 layout, so a random tap need not aim to set
            // off the fault.
            RectTransform.Of(button).SetLayout(new Vector2(0.5f), Vector2.Zero, new Vector2(1920f, 1080f));
            button.AddComponent<Image>();
            button.AddComponent<Button>().OnClick.AddListener(fault);
        });
        return catalog;
    }

    public static TheoryData<string> Faults() => new("throws", "logs an error", "breaks the save");

    private static void Do(string fault)
    {
        switch (fault)
        {
            case "throws": throw new InvalidOperationException("planted");
            case "logs an error": Log.Error("planted"); break;
            // Nothing is thrown here. The half-written file comes to light when the run next
            // checks its saves: at event 250, when the game quits or after the last event. The 300
            // events asked for go past that first regular check.
            default:
                Prefs.SetInt("score", 1);
                Prefs.Save();
                File.WriteAllText(Path.Combine(Application.PersistentDataPath, PrefsStore.FileName), "{ half");
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_fails_the_run_naming_the_seed_the_event_and_the_replay(string fault)
    {
        var failure = Assert.Throws<FailException>(() => RandomPlayRun.Play("faulty", seed: 5, events: 300, FaultyScene(() => Do(fault))));

        var at = Regex.Match(failure.Message, "from 'faulty' failed at seed 5, event ([0-9]+) ");
        Assert.True(at.Success, failure.Message);
        var n = at.Groups[1].Value;
        // The events before it are recalled; the event itself is named at the start.
        var before = int.Parse(n, CultureInfo.InvariantCulture) - 1;
        // For a failure at event 37 this looks for an entry starting "36:". Entries are joined
        // with "; ", so [^;]+ stays inside one of them. A failure at event 1 has nothing before it
        // to recall.
        if (before > 0) Assert.Matches($"The events up to it: .*{before}: [^;]+ in 'faulty'", failure.Message);
        Assert.Contains($"{RandomPlaySettings.SeedsVariable}=5 {RandomPlaySettings.EventsVariable}={n} ", failure.Message, StringComparison.Ordinal);

        // Played again as it says, it fails at that same event.
        var again = Assert.Throws<FailException>(() => RandomPlayRun.Play("faulty", seed: 5, events: before + 1, FaultyScene(() => Do(fault))));
        Assert.Contains($"failed at seed 5, event {n} ", again.Message, StringComparison.Ordinal);
    }
}
