/*
 * Moves between panels by running two coroutines side by side: GoOut shrinks the old panel and
 * then deactivates it, while GoIn activates the new one and grows it. This switching on and off is
 * what triggers the OnEnable and OnDisable of components on the panels, such as GameManager
 * starting a game. Awake leaves the menu as the one panel showing.
 */
using System.Collections;

namespace Quorvane.MathGame;

/// <summary>The quiz's three panels (menu, game, settings) and the scale transitions between them.</summary>
public sealed class MenuManager : Behaviour
{
    private const float TransitionSeconds = 0.2f;

    public GameObject MENU = null!, GAME = null!, SETTING = null!;
    public Image BACKGROUND_BACK = null!;
    public Color NORMAL_COLOR;

    // One transition per panel: a new one replaces the one still running, so two never fight over a panel.
    [NonSerialized] private readonly Dictionary<GameObject, Coroutine?> _transitions = new();

    protected override void Awake()
    {
        MENU.SetActive(true);
        GAME.SetActive(false);
        SETTING.SetActive(false);
    }

    protected override void Update() =>
        BACKGROUND_BACK.Color = Color.Lerp(BACKGROUND_BACK.Color, NORMAL_COLOR, Time.TimeSinceStart);

    public void GoToGame() => Switch(MENU, GAME);

    public void GoToMenu() => Switch(GAME, MENU);

    public void OpenSettings() => Switch(MENU, SETTING);

    public void CloseSettings() => Switch(SETTING, MENU);

    private void Switch(GameObject from, GameObject to)
    {
        GoOut(from, TransitionSeconds, 0f);
        // The delay equals the old panel's shrinking time, so the new one starts to grow once that
        // is over, about 0.4 seconds for the whole switch.
        GoIn(to, TransitionSeconds, TransitionSeconds);
    }

    public void GoOut(GameObject obj, float time, float delay)
    {
        obj.Transform.LocalScale = Vector3.One;
        Run(obj, GoInOrOutCorout(obj, 0f, time, delay, () =>
        {
            obj.Transform.LocalScale = Vector3.Zero;
            obj.SetActive(false);
        }));
    }

    public void GoIn(GameObject obj, float time, float delay)
    {
        obj.Transform.LocalScale = Vector3.Zero;
        Run(obj, GoInOrOutCorout(obj, 1f, time, delay, () => obj.Transform.LocalScale = Vector3.One));
    }

    private void Run(GameObject panel, IEnumerator transition)
    {
        // Stopping a transition also drops its callback, so a GoOut that gets replaced no longer
        // deactivates the panel.
        if (_transitions.TryGetValue(panel, out var running)) StopCoroutine(running);
        _transitions[panel] = StartCoroutine(transition);
    }

    public static IEnumerator GoInOrOutCorout(GameObject obj, float scale, float time, float delay, Action callback)
    {
        obj.SetActive(true);
        if (delay > 0f) yield return new WaitForSeconds(delay);
        var start = obj.Transform.LocalScale;
        var target = new Vector3(scale, scale, scale);
        var remaining = time;
        // The frame that brings the scale to its target also ends the transition.
        while (remaining > 0f)
        {
            yield return null;
            remaining -= Time.DeltaTime;
            // Growing from 0 to 1 over 0.2 seconds, with 0.05 left the scale is 1 + (0 - 1) x 0.25
            // = 0.75. A time of 0 skips the loop, and with it this division.
            obj.Transform.LocalScale = target + (start - target) * Mathf.Clamp01(remaining / time);
        }
        callback();
    }
}
