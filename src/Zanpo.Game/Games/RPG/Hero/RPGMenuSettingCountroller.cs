using Zanpo.Engine.UI;
using Zanpo.Game.Ads;

namespace Zanpo.Game.Games.RPG.Hero;

/// <summary>
/// The menu's settings page: the difficulty among the unlocked steps (a lock covers each step not
/// yet reached), the home button and the credits. A chosen step is saved and applies from the
/// next monster drawn.
/// </summary>
public sealed class RPGMenuSettingCountroller : Component
{
    public const string LevelNumKey = "RPGEnemyLevelNum";
    public const string Caption = "てきのつよさ:";
    public const int StepCount = 5;

    public RPGGameSceneManager? gMana;
    public List<GameObject?> enemyLevelLockList = new();
    public List<GameObject?> enemyLevelTrueList = new();
    public Label? enemyLevelAnnounceText;
    public List<string> enemyLevelMessageList = new();
    public GameObject? enemyLevelButton, titleButton, cregitButton;

    protected override void Start()
    {
        // Every step up to the unlocked one is open: its lock is hidden too.
        int unlocked = Math.Clamp(gMana?.enemyLevelFlag ?? 0, 0, StepCount - 1);
        for (int i = 0; i < enemyLevelLockList.Count; i++) enemyLevelLockList[i]?.SetActive(i > unlocked);
        int step = Math.Clamp(gMana?.enemyLevelNum ?? 0, 0, StepCount - 1);
        Mark(step);
    }

    public void AllCanmsel()
    {
        foreach (var mark in enemyLevelTrueList) mark?.SetActive(false);
    }

    public void NomalSelect() => Select(0);
    public void HardSelect() => Select(1);
    public void VelyHardSelect() => Select(2);
    public void StrongHardSelect() => Select(3);
    public void OniHardSelect() => Select(4);

    /// <summary>Opens one more step for this visit only (nothing is saved).</summary>
    public void DebugLick()
    {
        if (gMana is not null) gMana.enemyLevelFlag += 1;
    }

    public void EnemyLevelClick() => ShowPanel(enemyLevelButton);
    public void TitleAnnounce() => ShowPanel(titleButton);
    public void CregitClick() => ShowPanel(cregitButton);

    /// <summary>Home only moves between scenes: an ad when one is ready, and home either way.</summary>
    public void HomeButtonClick() => AdPatterns.AdIfReady(this, () => Scenes.LoadScene(GameScenes.Title));

    private void Select(int step)
    {
        if (gMana is null || (step > 0 && gMana.enemyLevelFlag <= step - 1)) return;
        AllCanmsel();
        gMana.enemyLevelNum = step;
        Store.SetInt(LevelNumKey, step);
        Store.Save();
        Mark(step);
    }

    private void Mark(int step)
    {
        AllCanmsel();
        if (step < enemyLevelTrueList.Count) enemyLevelTrueList[step]?.SetActive(true);
        string name = step < enemyLevelMessageList.Count ? enemyLevelMessageList[step] : "";
        if (enemyLevelAnnounceText is not null) enemyLevelAnnounceText.Text = Caption + name;
    }

    private void ShowPanel(GameObject? shown)
    {
        foreach (var panel in new[] { enemyLevelButton, titleButton, cregitButton }) panel?.SetActive(panel == shown);
    }
}
