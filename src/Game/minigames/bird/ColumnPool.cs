namespace Quorvane.Game;

/// <summary>A fixed set of columns, made once out of view and moved back in from the right one after another.</summary>
public sealed class ColumnPool : Behaviour
{
    /// <summary>One column, waiting inactive in the scene: two pillars and the scoring gap between them.</summary>
    public GameObject columnTemplate = null!;
    public int columnPoolSize = 5;
    public float spawnRate = 3f;
    public float columnMin = -1f;
    public float columnMax = 3.5f;

    [NonSerialized] public List<GameObject> columns = new();
    [NonSerialized] public int currentColumn;
    public Vector2 objectPoolPosition = new(-15, -25);
    public float spawnXPosition = 10f;
    [NonSerialized] public float timeSinceLastSpawned;

    protected override void Start()
    {
        timeSinceLastSpawned = 0f;
        columns = new List<GameObject>(columnPoolSize);
        for (var i = 0; i < columnPoolSize; i++)
        {
            var column = Instantiate(columnTemplate, new Vector3(objectPoolPosition, 0), Vector3.Zero);
            column.SetActive(true);
            columns.Add(column);
        }
    }

    protected override void Update()
    {
        timeSinceLastSpawned += Time.DeltaTime;
        if (GameControl.instance is not { gameOver: false } || timeSinceLastSpawned < spawnRate || columns.Count == 0) return;
        timeSinceLastSpawned = 0f;
        var height = Random.Range(columnMin, columnMax);
        columns[currentColumn].Transform.Position = new Vector3(spawnXPosition, height, 0);
        currentColumn = (currentColumn + 1) % columns.Count;
    }
}
