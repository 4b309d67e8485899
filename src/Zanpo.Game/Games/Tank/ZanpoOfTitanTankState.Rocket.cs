/*
 * Fires rockets in a steady stream between RocketShot and RocketCansel: those two flip
 * isRocketShot, and RunRockets, called on each fixed step, does the launching until the stock is
 * gone and the weapon is released.
 */
using Zanpo.Engine.Audio;
using Zanpo.Engine.UI;

namespace Zanpo.Game.Games.Tank;

public sealed partial class ZanpoOfTitanTankState
{
    public bool isRocketShot;
    public float rocketWait;
    public float rocketRemain = RocketStock;
    public AudioClip? rocketSE;
    public Image? rocketFillImage;
    public Label? rocketCountText;
    public GameObject? roketVoice;
    public bool isRoketVoice;

    public void RocketShot()
    {
        isRocketShot = true;
        if (!isRoketVoice)
        {
            isRoketVoice = true;
            roketVoice?.SetActive(true);
        }
    }

    public void RocketCansel()
    {
        isRocketShot = false;
        audioSource?.Stop();
    }

    private void RunRockets(float step)
    {
        if (!isRocketShot || rocketRemain <= 0) return;
        rocketWait += step;
        if (rocketWait < RocketInterval) return;
        // The excess is dropped, so the pace rounds up to whole steps: with a 0.02 second step,
        // 0.075 is passed on the fourth, giving one rocket every 0.08 seconds.
        rocketWait = 0;
        Launch(rocket, shotPos, Spread(MuzzleForward, RocketSpread));
        rocketRemain--;
        ShowRockets();
        audioSource?.Stop();
        audioSource?.PlayOneShot(rocketSE, 0.4f);
        if (rocketRemain <= 0)
        {
            isRocketShot = false;
            ReleaseWeapon(RocketButton);
            roketVoice?.SetActive(false);
        }
    }

    private void ShowRockets()
    {
        if (rocketCountText is not null) rocketCountText.Text = (int)rocketRemain + "/100";
        if (rocketFillImage is not null) rocketFillImage.FillAmount = rocketRemain / RocketStock;
    }
}
