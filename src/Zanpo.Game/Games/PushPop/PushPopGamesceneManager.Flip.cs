/*
 * Carries a play from an emptied board to the next one, and from time up to the coins. Update
 * calls BeginFlip when no pieces remain, and Flip runs over several frames with isTurn holding off
 * pops. A waiting charge turns into a fever at the start of a flip. EndPlay runs once because it
 * sets isClear, after which UpdateResult counts up to the delay and pays out once.
 */
using System.Collections;
using System.Globalization;
using Zanpo.Engine.Tweening;
using Zanpo.Game.Wallet;

namespace Zanpo.Game.Games.PushPop;

/// <summary>The board flip (and the fever it may start), the end of the play and the result.</summary>
public sealed partial class PushPopGamesceneManager
{
    public const float FlipStepSeconds = 0.1f;
    public static readonly Vector3 FrontRest = new(90f, 0f, 0f);
    public static readonly Vector3 FrontTurned = new(90f, 0f, 90f);
    public const float FrontShrunk = 50f;
    public const float FrontFull = 60f;

    public const string ClearTextHead = "おめでとう！";
    public const string ClearTextTail = "コおしたよ！";
    public const string CoinGetTail = "コインゲット!!";

    private void BeginFlip()
    {
        // A fever lasts until the first flip after its charge has drained.
        if (isFever && feverCharge <= 0f) EndFever();
        // Set before the sequence starts, since Update would otherwise begin another flip while
        // remainCount is still zero.
        isTurn = true;
        StartSequence(Flip());
    }

    private void EndFever()
    {
        isFever = false;
        isFeverEffect = false;
        SwitchMusic(fever: false);
    }

    private IEnumerator Flip()
    {
        // Uses up the charge, so one full gauge starts one fever. isFeverWait is on just for this
        // opening flip, during which PopCubeState leaves the cubes' rotation alone.
        if (isCharge)
        {
            isCharge = false;
            isFever = true;
            isFeverWait = true;
            SwitchMusic(fever: true);
            if (!isFeverEffect)
            {
                isFeverEffect = true;
                feverText?.SetActive(true);
                feverVoice?.PlayOneShot(feverVoice.Clip, 0.7f);
            }
        }
        // Shrink, turn, refill, turn back and grow take five waits of 0.1 s, 0.5 s in all; the new
        // pieces appear while the board is small and turned.
        popFront?.Transform.TweenScale(FrontShrunk, FlipStepSeconds);
        yield return Wait.Seconds(FlipStepSeconds);
        popFront?.Transform.TweenLocalRotate(FrontTurned, FlipStepSeconds);
        yield return Wait.Seconds(FlipStepSeconds);
        if (isFever) popSpawnGene?.FeverPopSpawn();
        else popSpawnGene?.PopSpawn();
        yield return Wait.Seconds(FlipStepSeconds);
        popFront?.Transform.TweenLocalRotate(FrontRest, FlipStepSeconds);
        yield return Wait.Seconds(FlipStepSeconds);
        popFront?.Transform.TweenScale(FrontFull, FlipStepSeconds);
        yield return Wait.Seconds(FlipStepSeconds);
        // The count must be full again when isTurn goes off, or Update would see an empty board
        // and flip once more.
        remainCount = BoardSize;
        isTurn = false;
        if (isFever)
        {
            isFeverWait = false;
            feverText?.SetActive(false);
        }
        // The bonus covers the first board alone; later boards score by the normal rules.
        isPopBonus = false;
    }

    private void EndPlay()
    {
        isClear = true;
        popObj?.SetActive(false);
        winSE?.SetActive(true);
        gameBGM?.Stop();
        feverBGM?.Stop();
        if (timeText is not null) timeText.Text = "0:0" + "0";
        clearUI?.SetActive(true);
        if (pushCountText is not null) pushCountText.Text = ClearTextHead + pushCount.ToString(CultureInfo.InvariantCulture) + ClearTextTail;
        if (score > highScore)
        {
            highScore = score;
            Host.Store.SetInt("PopHighScore", highScore);
            Host.Store.Save();
        }
        if (highScoreText is not null) highScoreText.Text = highScore.ToString(CultureInfo.InvariantCulture);
    }

    private void UpdateResult()
    {
        resultTime += Time.DeltaTime;
        if (resultTime < ResultDelay || isCoin) return;
        // Update comes here every frame after the end, so this flag is what keeps the coins from
        // being paid again.
        isCoin = true;
        resultUI?.SetActive(true);
        pushCountObj?.SetActive(false);
        if (danceZanpo is not null)
        {
            // Placed before it shows: the dance hops from where it stands when shown.
            danceZanpo.Transform.LocalScale = new Vector3(DanceScale);
            danceZanpo.Transform.Position = DancePosition;
            danceZanpo.SetActive(true);
        }
        coinBoard?.SetActive(true);
        int earned = CoinsFor(score);
        coin = this.Wallet().Earn(earned);
        if (coinGetText is not null) coinGetText.Text = earned.ToString(CultureInfo.InvariantCulture) + CoinGetTail;
        if (coinText is not null) coinText.Text = coin.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>One coin for every five points, whole coins only.</summary>
    public static int CoinsFor(int points) => points / PointsPerCoin;
}
