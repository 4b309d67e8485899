/*
 * Polls the play manager's two key counts every frame and rewrites the label only when one differs
 * from what was last shown.
 */
using Zanpo.Engine.UI;

namespace Zanpo.Game.Chase.Course;

/// <summary>Shows the keys picked up over the keys needed ("2/3") on its own label, refreshed when either changes.</summary>
public sealed class KeyCountViewer : Component
{
    public GameSceneManager? gameSceneManager;
    private Label? text;
    /// <summary>
    /// Starting at -1, which no key count reaches, makes the first refresh write even "0/0".
    /// </summary>
    private int shownCount = -1, shownMax = -1;

    protected override void Start()
    {
        text = GetComponent<Label>();
        gameSceneManager ??= Find(GameSceneManager.ObjectName)?.GetComponent<GameSceneManager>();
        Refresh();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        // Both are looked up only in Start, so if either is missing then, the label stays
        // untouched.
        if (gameSceneManager is null || text is null) return;
        if (gameSceneManager.keyCount == shownCount && gameSceneManager.maxKeyCount == shownMax) return;
        shownCount = gameSceneManager.keyCount;
        shownMax = gameSceneManager.maxKeyCount;
        text.Text = shownCount + "/" + shownMax;
    }
}
