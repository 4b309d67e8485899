/*
 * Drives the fullness meter through its cycle: hungry, half full, given up, cut-in, fever and back
 * to hungry. FixedUpdate reads the bites that Eat has counted, lets UpdateFullness choose the
 * faces, and runs the cut-in once the meter overflows. RunCutIn then hands over to UpdateFever,
 * which counts the fever down and calls EndFever to rearm the cycle. The stages and the clear
 * advance in the same step, and the flags set here also steer the falling food and the spawners.
 */
using System.Globalization;
using Zanpo.Engine.Tweening;
using Zanpo.Engine.UI;

namespace Zanpo.Game.Games.FoodAction;

/// <summary>The fullness meter, its faces, the reverse cut-in and the fever.</summary>
public sealed partial class FoodActionZanpoState
{
    /// <summary>
    /// With FullCount at 30, bites 9 to 18 count as half full, 19 to 30 as given up, and the 31st
    /// starts the cut-in.
    /// </summary>
    public const float HalfFull = 0.3f;
    public const float GiveUpAbove = 0.6f;
    public const float CutInSeconds = 2f;
    public const string ComboSuffix = "コンボ";
    private const float FlashPingPong = 0.4f;

    /// <summary>The meter's fill: counted bites over the bites that fill it.</summary>
    public float Fullness => FullCount > 0f ? feverCount / FullCount : 0f;

    protected override void FixedUpdate()
    {
        // The order matters: a cut-in that finishes in UpdateFullness starts its fever in the same
        // step. After the clear the meter and stages stand still.
        if (!isClear)
        {
            UpdateFullness();
            UpdateStages();
        }
        UpdateFever();
        UpdateClear();
    }

    private void UpdateFullness()
    {
        float r = Fullness;
        if (fullCountGauge is not null) fullCountGauge.FillAmount = r;
        if (endGaugeImage is not null) endGaugeImage.FillAmount = eatCount / EndBites;
        // The combo is hidden during a fever but not lost: Eat stops adding to it and landing food
        // does not reset it, so the same number returns afterwards.
        if (comboCountText is not null)
            comboCountText.Text = comboCount > 0 && !isFever ? comboCount.ToString(CultureInfo.InvariantCulture) + ComboSuffix : "";

        // Below HalfFull no branch runs, so the faces stay as they were last set. That keeps the
        // turned-around face on the meter during a fever, when the count is held at 0.
        if (r >= HalfFull && r <= GiveUpAbove)
        {
            harfFace?.SetActive(true);
            emptyFace?.SetActive(false);
            // This branch runs on every step in its range, so the flag limits the sounds to one
            // play. RunCutIn clears it for the next round.
            if (!isFirstSE)
            {
                isFirstSE = true;
                Play(firstSE, 0.15f);
                Play(firstFaceVoice, 0.8f);
            }
        }
        else if (r > GiveUpAbove && feverCount <= FullCount)
        {
            giveUpFace?.SetActive(true);
            harfFace?.SetActive(false);
            emptyFace?.SetActive(false);
            giveUpFaseSprite?.SetActive(true);
            face?.SetActive(false);
            isGiveUp = true;
            if (!isSecondSE)
            {
                isSecondSE = true;
                Play(secondSE, 0.35f);
                Play(secondFeceVoice, 0.8f);
            }
        }
        else if (feverCount > FullCount)
        {
            // Repeats each step while the count stays above FullCount, until RunCutIn itself sets
            // the count to 0.
            RunCutIn();
        }
    }

    private void RunCutIn()
    {
        isReverse = true;
        isGiveUp = false;
        isFirstSE = false;
        isSecondSE = false;
        giveUpFace?.SetActive(false);
        harfFace?.SetActive(false);
        emptyFace?.SetActive(false);
        giveUpFaseSprite?.SetActive(false);
        reverseFace?.SetActive(true);
        reverseFaceSprite?.SetActive(true);
        feverGaugeImage?.SetActive(true);
        face?.SetActive(false);

        if (reverseInjection is not null)
        {
            reverseInjection.SetActive(true);
            // The fade moves per fixed step, not per second: at 0.1 the picture is opaque after
            // about ten steps. The sum keeps growing, hence the cap at 1 below.
            alfa += alfaSpeed;
            var image = reverseInjection.GetComponent<Image>();
            if (image is not null) image.Color = image.Color.WithAlpha(MathF.Min(alfa, 1f));
            reverseInjection.Transform.TweenShake(0.005f, 1f, 10, 90f);
        }
        feverText?.SetActive(true);
        // Raised before isFever, so the flashing and the fever music already begin with the
        // cut-in.
        isFeverFlash = true;
        if (!isReverseSE)
        {
            isReverseSE = true;
            Play(feverWaitVoice, 0.35f);
            Play(reverseSE, 0.35f);
        }

        feverWaitTime += Time.FixedDeltaTime;
        // Until the two seconds are over, everything above repeats. The timer is not reset here
        // but in EndFever, so each fever must end there or the next cut-in would be cut short.
        if (feverWaitTime < CutInSeconds) return;
        feverText?.SetActive(false);
        reverseInjection?.SetActive(false);
        alfa = 0f;
        isReverse = false;
        isFever = true;
        feverCount = 0f;
    }

    private void UpdateFever()
    {
        // Both branches leave the end alone, so the music that BeginEnd has silenced stays off.
        if (isFeverFlash && !isEnd)
        {
            if (feverSprite is not null)
            {
                feverSprite.GameObject.SetActive(true);
                // The blend runs from 0 to 0.4 and back every 0.8 s, so the colour goes at most 40
                // percent of the way to green.
                float t = PingPong(Time.Time, FlashPingPong);
                feverSprite.Color = Color.Lerp(yellow, green, t);
            }
            stageBGM?.GameObject.SetActive(false);
            feverBGM?.GameObject.SetActive(true);
        }
        else if (!isEnd)
        {
            feverSprite?.GameObject.SetActive(false);
            stageBGM?.GameObject.SetActive(true);
            feverBGM?.GameObject.SetActive(false);
        }

        if (!isFever) return;
        PlayOnce(ref isFeverVoice, feverVoice, 0.6f);
        feverCount = 0f;
        face?.SetActive(true);
        reverseFaceSprite?.SetActive(false);
        feverTime -= Time.FixedDeltaTime;
        var gauge = feverGaugeImage?.GetComponent<Image>();
        // With 4 of 10 seconds left the gauge shows 0.4.
        if (gauge is not null) gauge.FillAmount = feverTime / feverMaxTime;
        if (feverTime > 0f) return;
        EndFever();
    }

    /// <summary>
    /// Rearms the timers and the once-only sounds for the next round. BeginEnd also calls it to
    /// break off a fever or cut-in, and lowers isReverse itself.
    /// </summary>
    private void EndFever()
    {
        isFever = false;
        isFeverFlash = false;
        feverWaitTime = 0f;
        feverTime = feverMaxTime;
        isReverseSE = false;
        isFeverVoice = false;
        reverseFace?.SetActive(false);
        feverGaugeImage?.SetActive(false);
        emptyFace?.SetActive(true);
    }

    /// <summary>
    /// Rises from 0 to length and falls back: for t = 0.5 and length = 0.4 the result is 0.8 - 0.5
    /// = 0.3. It expects t of at least 0 and a length above 0.
    /// </summary>
    private static float PingPong(float t, float length)
    {
        float m = t % (2f * length);
        return m <= length ? m : 2f * length - m;
    }

    /// <summary>
    /// Puts the meter and its overlays into their opening state, whatever the scene had switched
    /// on. The eater's own face is not touched.
    /// </summary>
    private void ShowFaces(bool empty)
    {
        emptyFace?.SetActive(empty);
        harfFace?.SetActive(false);
        giveUpFace?.SetActive(false);
        reverseFace?.SetActive(false);
        giveUpFaseSprite?.SetActive(false);
        reverseFaceSprite?.SetActive(false);
        reverseInjection?.SetActive(false);
        feverGaugeImage?.SetActive(false);
        feverText?.SetActive(false);
        feverSprite?.GameObject.SetActive(false);
    }
}
