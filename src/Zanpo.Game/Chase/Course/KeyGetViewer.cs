namespace Zanpo.Game.Chase.Course;

/// <summary>
/// The three key icons: the first shows from the frame the key count passes 0, the second
/// past 1, the third past 2. Icons are never hidden again.
/// </summary>
public sealed class KeyGetViewer : Component
{
    public GameSceneManager? gameSceneManager;
    public GameObject? keyImage1;
    public GameObject? keyImage2;
    public GameObject? keyImage3;

    protected override void Start() =>
        gameSceneManager ??= Find(GameSceneManager.ObjectName)?.GetComponent<GameSceneManager>();

    protected override void Update()
    {
        if (gameSceneManager is null) return;
        int keys = gameSceneManager.keyCount;
        if (keys > 0) ShowOnce(keyImage1);
        if (keys > 1) ShowOnce(keyImage2);
        if (keys > 2) ShowOnce(keyImage3);
    }

    private static void ShowOnce(GameObject? icon)
    {
        if (icon is not null && !icon.ActiveSelf) icon.SetActive(true);
    }
}
