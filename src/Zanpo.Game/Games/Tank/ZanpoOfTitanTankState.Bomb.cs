/*
 * Spends a stock of bombs one per shot, with isBomb as the reload gate: BombShot sets it and the
 * Reload sequence clears it BombReload seconds later.
 */
using Zanpo.Engine.UI;

namespace Zanpo.Game.Games.Tank;

public sealed partial class ZanpoOfTitanTankState
{
    public bool isBomb;
    public GameObject? bombVoice;
    public bool isBombVoice;

    public void BombShot()
    {
        if (isBomb || bombCount <= 0) return;
        bombCount--;
        ShowBombs();
        var f = MuzzleForward;
        Launch(bomb, bombPos, new Vector3(f.X, f.Y + BombLift, f.Z));
        if (!isBombVoice)
        {
            isBombVoice = true;
            ZanpoOfTitanGameSceneManager.PlayOnce(bombVoice, 0.8f);
        }
        isBomb = true;
        StartSequence(Reload());
        // The last bomb frees the balloon slot at once, while its own reload is still running.
        if (bombCount == 0) ReleaseWeapon(BombButton);
    }

    private System.Collections.IEnumerator Reload()
    {
        yield return Wait.Seconds(BombReload);
        isBomb = false;
    }

    private void ShowBombs()
    {
        if (bombCountText is not null) bombCountText.Text = "×" + bombCount;
    }
}
