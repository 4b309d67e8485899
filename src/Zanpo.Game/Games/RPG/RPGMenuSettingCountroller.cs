using Zanpo.Engine.UI;
using Zanpo.Game.Ads;

namespace Zanpo.Game.Games.RPG;

/// <summary>
/// The menu's settings page: the difficulty among the unlocked steps, the way home to the hub and
/// the credits, each a sub-panel of its own.
/// </summary>
public sealed class RPGMenuSettingCountroller : Component
{
    public const int Steps = 5;

    public RPGGameSceneManager? gMana;
    public List<GameObject> enemyLevelLockList = new();
    public List<GameObject> enemyLevelTrueList = new();
    public Label? enemyLevelAnnounceText;
    public List<string> enemyLevelMessageList = new();
    public GameObject? enemyLevelButton, titleButton, cregitButton;

    private int Unlocked => gMana?.enemyLevelFlag ?? 0;

    protected override void Start() => Show();

    /// <summary>
    /// Shows the locks over the steps not yet unlocked, the mark of the current step and its name.
    /// Every step up to the unlocked count is open, the first always.
    /// </summary>
    public void Show()
    {
        for (int i = 0; i < enemyLevelLockList.Count; i++) enemyLevelLockList[i].SetActive(i > Unlocked);
        int step = gMana?.enemyLevelNum ?? 0;
        AllCanmsel();
        if (step >= 0 && step < enemyLevelTrueList.Count) enemyLevelTrueList[step].SetActive(true);
        Announce(step);
    }

    public void AllCanmsel()
    {
        foreach (var mark in enemyLevelTrueList) mark.SetActive(false);
    }

    public void NomalSelect() => Choose(0);
    public void HardSelect() => Choose(1);
    public void VelyHardSelect() => Choose(2);
    public void StrongHardSelect() => Choose(3);
    public void OniHardSelect() => Choose(4);

    private void Choose(int step)
    {
        if (gMana is null || (step > 0 && gMana.enemyLevelFlag <= step - 1)) return;
        AllCanmsel();
        if (step < enemyLevelTrueList.Count) enemyLevelTrueList[step].SetActive(true);
        gMana.enemyLevelNum = step;
        Store.SetInt(RpgSaveKeys.EnemyLevelNum, step);
        Store.Save();
        Announce(step);
    }

    private void Announce(int step)
    {
        if (enemyLevelAnnounceText is null) return;
        string name = step >= 0 && step < enemyLevelMessageList.Count ? enemyLevelMessageList[step] : "";
        enemyLevelAnnounceText.Text = "てきのつよさ:" + name;
    }

    /// <summary>Unlocks one more step for this visit only (not saved).</summary>
    public void DebugLick()
    {
        if (gMana is not null) gMana.enemyLevelFlag += 1;
    }

    public void EnemyLevelClick() => Panel(enemyLevelButton);
    public void TitleAnnounce() => Panel(titleButton);
    public void CregitClick() => Panel(cregitButton);

    private void Panel(GameObject? shown)
    {
        foreach (var p in new[] { enemyLevelButton, titleButton, cregitButton }) p?.SetActive(p == shown);
    }

    /// <summary>Back to the hub; nothing is saved. An ad shows when one is ready, and the way home never waits for one.</summary>
    public void HomeButtonClick() => AdPatterns.AdIfReady(this, () => Scenes.LoadScene(GameScenes.Title));
}
