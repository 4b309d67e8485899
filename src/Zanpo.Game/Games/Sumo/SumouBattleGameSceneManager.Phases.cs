/*
 * Runs the phases of the sumo bout, one fixed step at a time: the pulsing start picture, the
 * normal push, the fever, the final tapping, the clear and the loss. Control passes between them
 * through flags and not through calls: RunNormal raises isFever when its gauge is full, RunFever
 * lowers it again, and RunFinalRound raises isClear once rushCount is used up. The phase methods
 * switch their objects on or off again at each step, so work that must happen once sits behind a
 * guard such as isRushCount, isMokujinFly or isResult. The timers are fields, since each call adds
 * only one step to them.
 */
using Zanpo.Engine.Tweening;

using Zanpo.Game.Wallet;

namespace Zanpo.Game.Games.Sumo;

public sealed partial class SumouBattleGameSceneManager
{
    private static readonly Vector3 StartPulseBig = new(1f, 1f, 1f);
    private static readonly Vector3 StartPulseSmall = new(0.8f, 0.8f, 1f);
    private static readonly Vector3 FeverGaugeRest = new(3f, 3f, 1f);
    private static readonly Vector3 FeverGaugeSmall = new(2.7f, 2.7f, 1f);
    private const float FinalCameraHeight = -500f;
    /// <summary>The ranges of the final tap count; one is drawn with equal chance (the upper ends are included).</summary>
    public static readonly (int Min, int Max)[] RushRanges = { (50, 99), (100, 149), (130, 199), (150, 199) };

    /// <summary>
    /// Holds the half whose tween was started last; -1 matches neither half, so the next step
    /// starts a tween.
    /// </summary>
    private int startPulseHalf = -1;
    private int feverPulseHalf = -1;
    private float feverClock;

    /// <summary>
    /// Alternates the start picture between full and 0.8 scale in a two-second cycle: at 0.4 s the
    /// half is 0 and it grows, at 1.2 s the half is 1 and it shrinks, and at 2 s the clock wraps.
    /// </summary>
    private void PulseStart(float step)
    {
        startTextFadeTime += step;
        int half = startTextFadeTime < 1f ? 0 : startTextFadeTime < 2f ? 1 : -1;
        if (half < 0) { startTextFadeTime = 0f; half = 0; }
        // One tween per half: restarting it every step would only creep toward its end.
        if (startImage is not null && half != startPulseHalf)
            startImage.Transform.TweenScale(half == 0 ? StartPulseBig : StartPulseSmall, 1f).SetEase(Ease.InOutSine);
        startPulseHalf = half;
    }

    /// <summary>
    /// Called on each step after a loss until GameOverRetryButton sets isGameOverTextOpen. Clearing
    /// isFever here, ahead of the phase choice in FixedUpdate, sends a loss during a fever to
    /// RunNormal in the same step, which silences the fever voice and whitens the background.
    /// </summary>
    private void RunGameOver(float step)
    {
        isFever = false;
        firstRoundBox?.SetActive(false);
        gameOverBox?.SetActive(true);
        stageBGM?.SetActive(false);
        godStageBGM?.SetActive(false);
        gameOverSE?.SetActive(true);
        gameOverVoice?.SetActive(true);
        gameOverTextTime += step;
        // Until 3.5 s have passed only the first box shows; after that the box with coins and
        // levels replaces it.
        if (gameOverTextTime < GameOverDetailDelay) return;
        gameOverBox?.SetActive(false);
        gameOverBox1?.SetActive(true);
        if (gameOverCoinText is not null) gameOverCoinText.Text = coin.ToString();
        if (gameOverAttackText is not null) gameOverAttackText.Text = "こうげきりょくLv" + attackLevel;
        if (gameOverSpeedText is not null) gameOverSpeedText.Text = "スピードLv" + speedLevel;
    }

    /// <summary>
    /// Repeats on each step after the win: the dummy flies off at once, and the result box and the
    /// coins follow after 5 s.
    /// </summary>
    private void RunClear(float step)
    {
        endSE?.SetActive(true);
        endVoice?.SetActive(true);
        stageBGM?.SetActive(false);
        godStageBGM?.SetActive(false);
        finalRoundUiBox?.SetActive(false);
        if (!isMokujinFly)
        {
            isMokujinFly = true;
            // The final round left this clock past its own 0.1 s zoom; without the reset
            // MoveCamera would skip the inward move and only pull back.
            cameraMoveTime = 0f;
            finalMokujin?.Transform.TweenLocalMoveY(500f, 3f).SetEase(Ease.InQuad);
        }
        bombEffect?.SetActive(true);
        if (isCameraMove) MoveCamera(step, 0.05f, 8f, 0.1f, false);

        resultWaitTime += step;
        if (resultWaitTime < ResultDelay) return;
        resultBox?.SetActive(true);
        // Without this guard the 200 coins would be earned again on each step that the result box
        // is open.
        if (!isResult)
        {
            isResult = true;
            coin = this.Wallet().Earn(WinCoins);
        }
        ShowLevels();
        TierReward()?.SetActive(true);
    }

    /// <summary>
    /// Draws the tap count on its first step, then waits while SumouBattleFinalZanpoState lowers
    /// rushCount. At zero it raises isClear, so RunClear takes over on the next step.
    /// </summary>
    private void RunFinalRound(float step)
    {
        feverVoice?.SetActive(false);
        smallHomeButton?.SetActive(false);
        firstRoundBox?.SetActive(false);
        mainCamera?.SetActive(false);
        subCamera?.SetActive(true);
        finalRoundBox?.SetActive(true);
        finalRoundUiBox?.SetActive(true);
        finalTapController?.SetActive(true);
        finalRoundVoice?.SetActive(true);
        if (!isCameraMove) MoveCamera(step, 0.1f, 6f, 0.2f, true);
        if (!isRushCount)
        {
            isRushCount = true;
            var (min, max) = RushRanges[Host.Random.Range(0, RushRanges.Length)];
            // The upper bound of Range is left out of the draw, hence the + 1: (50, 99) becomes
            // Range(50, 100) and gives 50 to 99. Each range has a one in four chance, but they
            // overlap, so counts from 130 up can come from two of them.
            rushCount = Host.Random.Range(min, max + 1);
            maxRushCount = rushCount;
        }
        if (rushCountText is not null) rushCountText.Text = Math.Max(rushCount, 0) + "連打しろ！";
        if (rushCount <= 0) isClear = true;
    }

    /// <summary>
    /// Lasts the 15 s that RunNormal put into feverEndTime. The full gauge loses step / 15 of its
    /// fill on each step, so it empties as the countdown ends, and is refilled for the next fever.
    /// </summary>
    private void RunFever(float step)
    {
        feverVoice?.SetActive(true);
        feverWaitTime = 0f;
        feverGaugeImage?.GameObject.SetActive(false);
        feverFullImage?.GameObject.SetActive(true);

        feverGaugeTime += step;
        // The gauge shrinks for half a second and grows back for the next; each 0.4 s tween fits
        // inside its half. Past 1 s the half is -1: the scale snaps to rest, the clock restarts,
        // and the following step begins a new shrink.
        int half = feverGaugeTime <= 0.5f ? 0 : feverGaugeTime <= 1f ? 1 : -1;
        if (feverGauge is not null)
        {
            if (half < 0)
            {
                feverGauge.KillTweens();
                feverGauge.Transform.LocalScale = FeverGaugeRest;
                feverGaugeTime = 0f;
            }
            else if (half != feverPulseHalf)
                feverGauge.Transform.TweenScale(half == 0 ? FeverGaugeSmall : FeverGaugeRest, 0.4f);
        }
        feverPulseHalf = half;

        // Kept apart from feverGaugeTime, which restarts about once a second and would cut the
        // two-second colour swing short.
        feverClock += step;
        float weight = PingPong(feverClock, 1f);
        TintBackground(Color.Lerp(red, purple, weight));

        feverEndTime -= step;
        if (feverFullImage is not null) feverFullImage.FillAmount -= step / feverTime;
        if (feverEndTime <= 0f)
        {
            isFever = false;
            if (feverFullImage is not null) feverFullImage.FillAmount = 1f;
        }
    }

    /// <summary>
    /// Fills the gauge over feverStartTime, so 4 s of 10 gives 0.4, and then raises isFever. It
    /// also rewinds the fever's timers on each step, including the last one, so a fever starts with
    /// its full 15 s.
    /// </summary>
    private void RunNormal(float step)
    {
        feverVoice?.SetActive(false);
        feverGaugeImage?.GameObject.SetActive(true);
        feverWaitTime += step;
        if (feverGaugeImage is not null) feverGaugeImage.FillAmount = feverWaitTime / feverStartTime;
        if (feverWaitTime >= feverStartTime) isFever = true;
        feverFullImage?.GameObject.SetActive(false);
        feverEndTime = 15f;
        feverTime = 15f;
        feverGaugeTime = 0f;
        feverPulseHalf = -1;
        feverClock = 0f;
        if (feverGauge is not null) feverGauge.Transform.LocalScale = FeverGaugeRest;
        TintBackground(Color.White);
    }

    /// <summary>Tweens the sub camera's depth in towards <paramref name="z1"/>, then back to −10, leaving <paramref name="leave"/> in the guard.</summary>
    private void MoveCamera(float step, float d1, float z1, float d2, bool leave)
    {
        if (subCamera is null) return;
        cameraMoveTime += step;
        if (cameraMoveTime <= d1) subCamera.Transform.TweenLocalMoveZ(-z1, d1);
        else
        {
            // One caller runs while isCameraMove is false and the other while it is true, so
            // storing leave here ends the calls and this return tween starts once per phase.
            subCamera.Transform.TweenLocalMoveZ(-10f, d2);
            isCameraMove = leave;
        }
    }

    private void TintBackground(Color color)
    {
        // The God tier has no tinted background: null skips the colour change.
        var target = isBoss ? bossBackGround : isGod ? null : backGround;
        if (target?.GetComponent<SpriteRenderer>() is { } r) r.Color = color;
    }

    /// <summary>
    /// The default arm serves the Nomal tier and any value not listed above it.
    /// </summary>
    private GameObject? TierReward() => SumoTierTable.Current switch
    {
        SumoTier.Hard => hardReward,
        SumoTier.VeryHard => veryHardReward,
        SumoTier.Boss => bossReward,
        SumoTier.LastBoss => lastBossReward,
        SumoTier.UraBoss => uraBossReward,
        SumoTier.Legend => legendRewardImage,
        SumoTier.God => godRewardImage,
        _ => nomalReward,
    };

    /// <summary>
    /// Folds a growing clock into a wave between 0 and length: with length 1, 0.5 gives 0.5, 1.5
    /// gives 0.5 and 2 gives 0. Needs t of zero or more, as % keeps a negative sign.
    /// </summary>
    private static float PingPong(float t, float length)
    {
        float m = t % (2f * length);
        return m <= length ? m : 2f * length - m;
    }
}
