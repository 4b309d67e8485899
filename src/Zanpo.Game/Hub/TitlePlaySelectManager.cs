using Zanpo.Engine.UI;

namespace Zanpo.Game.Hub;

/// <summary>
/// Highlights the chosen entry of the play-select panel: the blue column and the red column
/// go back to their colours, every preview hides, then the chosen button turns green and its
/// preview shows. Every entry is always available.
/// </summary>
public sealed class TitlePlaySelectManager : Component
{
    public List<GameObject> playImageList = new();
    public List<Image> playButtonBlueList = new();
    public List<Image> playButtonRedList = new();
    public Sprite? playBlueButton;
    public Sprite? playRedButton;
    public Sprite? playGreenButton;

    public void PlaySelectRefresh()
    {
        foreach (var b in playButtonBlueList) b.Sprite = playBlueButton;
        foreach (var b in playButtonRedList) b.Sprite = playRedButton;
        foreach (var p in playImageList) p.SetActive(false);
    }

    public void OniGokkoPlayButton() => Choose(playButtonBlueList, 0, 0);
    public void OniTaijiPlayButton() => Choose(playButtonRedList, 0, 1);
    public void ZanpoRushPlayButton() => Choose(playButtonBlueList, 1, 2);
    public void BossRushPlayButton() => Choose(playButtonRedList, 1, 3);
    public void CreanGamePlayButton() => Choose(playButtonBlueList, 2, 4);
    public void FoodActionPlayButton() => Choose(playButtonRedList, 2, 5);
    public void CardBattlePlayButton() => Choose(playButtonBlueList, 3, 6);
    public void CardBossBattlePlayButton() => Choose(playButtonRedList, 3, 7);
    public void SumouBattlePlayButton() => Choose(playButtonBlueList, 4, 8);
    public void HideAndSeekPlayButton() => Choose(playButtonRedList, 4, 9);

    private void Choose(List<Image> column, int button, int preview)
    {
        PlaySelectRefresh();
        if (button < column.Count) column[button].Sprite = playGreenButton;
        if (preview < playImageList.Count) playImageList[preview].SetActive(true);
    }
}
