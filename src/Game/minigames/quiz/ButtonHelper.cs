namespace Quorvane.MathGame;

/// <summary>
/// Base of the quiz's button components: while enabled, the button on its object calls <see cref="OnClicked"/>.
/// The scene's menu manager and quiz are found by type on first use.
/// </summary>
public class ButtonHelper : Behaviour
{
    [NonSerialized] private MenuManager? _menuManager;
    [NonSerialized] private GameManager? _gameManager;

    public MenuManager? menuManager => IsAlive(_menuManager) ? _menuManager : _menuManager = FindObjectOfType<MenuManager>();

    public GameManager? gameManager => IsAlive(_gameManager) ? _gameManager : _gameManager = FindObjectOfType<GameManager>();

    private Button? SceneButton => GetComponent<Button>();

    protected override void OnEnable()
    {
        RemoveListener();
        SceneButton?.OnClick.AddListener(OnClicked);
    }

    protected override void OnDisable() => RemoveListener();

    public virtual void OnClicked() { }

    /// <summary>The button stops calling <see cref="OnClicked"/> until this component is enabled again.</summary>
    public void RemoveListener() => SceneButton?.OnClick.RemoveListener(OnClicked);

    /// <summary>The line every plain button writes when pressed.</summary>
    protected void LogClick() => Log.Info("OnClicked : " + GameObject.Name);
}
