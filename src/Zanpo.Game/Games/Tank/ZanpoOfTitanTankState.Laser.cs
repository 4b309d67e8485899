/*
 * Runs the laser from a swinging gauge to a draining beam. LaserCharge opens the charging phase;
 * LaserShot freezes the gauge where it stands and starts FireBeam, whose timed effects end by
 * setting isLaserMove. From then on each FixedUpdate spends the gauge in Beam until EndBeam closes
 * the shot. isLaserShot stays set after that, so another shot needs ResetLaser, which Grant calls.
 * The FixedUpdate here also drives the rockets.
 */
using Zanpo.Engine.Audio;
using Zanpo.Engine.UI;

namespace Zanpo.Game.Games.Tank;

public sealed partial class ZanpoOfTitanTankState
{
    public const float ChargeStep = 0.04f;
    /// <summary>
    /// A full gauge survives 285 drains with 0.0025 left and ends on the next, so one beam deals at
    /// most 285 × 15 = 4275.
    /// </summary>
    public const float BeamDrain = 0.0035f;
    public const int LaserDamage = 15;
    public const float GlowTime = 0.5f;
    public const float BuildUpTime = 1.5f;
    public const string LaserTag = "TitanLaser";

    public bool isLaserCharge, isChargeRetrun;
    public Image? laserFillImage;
    public float laserFill;
    public GameObject? auraParticle;
    public AudioClip? chargeSE, glowSE, laserSE, laserHitSE1, laserHitSE2;
    public AudioSource? laserAudio;
    public GameObject? laserParticle, laserParticle2, glow, laserCol, com1, com2;
    public ZanpoPienTitanState? enemy;
    /// <summary>
    /// isLaserHit is written by the titan's trigger callbacks and read by Beam, which turns contact
    /// into damage step by step.
    /// </summary>
    public bool isLaserShot, isLaserMove, isLaserHit;
    public GameObject? laserShotText, laserAnnounceText, laserAnnounceText1, laserEmpImage;
    public bool isLaserHitSE;
    public GameObject? laserChargeVoice, laserShotVoice;
    public bool isLaserChargeVoice, isLaserShotVoice;

    /// <summary>Each step the beam touched the giant: what the beam's damage and its length follow.</summary>
    public int laserSteps;

    private void ResetLaser()
    {
        isLaserShot = isLaserMove = isLaserCharge = isChargeRetrun = isLaserHitSE = false;
        laserFill = 0;
        laserSteps = 0;
        laserAnnounceText?.SetActive(true);
        ShowLaser();
    }

    public void LaserCharge()
    {
        // Once the shot is fired a press is ignored; before that it starts the swing from the
        // present fill.
        if (isLaserShot) return;
        laserAnnounceText?.SetActive(false);
        laserAnnounceText1?.SetActive(true);
        isLaserCharge = true;
        auraParticle?.SetActive(true);
        if (laserAudio is not null)
        {
            laserAudio.Clip = chargeSE;
            laserAudio.Loop = true;
            laserAudio.Volume = 0.8f;
            laserAudio.Play();
        }
        com1?.SetActive(true);
        laserChargeVoice?.SetActive(true);
    }

    public void LaserShot()
    {
        // Needs a charge under way, so a release without a press, or a second release, does
        // nothing.
        if (isLaserShot || !isLaserCharge) return;
        isLaserShot = true;
        isLaserCharge = false;
        auraParticle?.SetActive(false);
        if (laserAudio is not null)
        {
            laserAudio.Stop();
            laserAudio.Loop = false;
        }
        com1?.SetActive(false);
        com2?.SetActive(true);
        laserChargeVoice?.SetActive(false);
        laserShotVoice?.SetActive(true);
        StartSequence(FireBeam());
    }

    private System.Collections.IEnumerator FireBeam()
    {
        // The gauge keeps its value through the two seconds of glow and build-up, because neither
        // isLaserCharge nor isLaserMove is set; draining starts only after the last line here.
        glow?.SetActive(true);
        laserAudio?.PlayOneShot(glowSE, 1f);
        yield return Wait.Seconds(GlowTime);
        glow?.SetActive(false);
        laserParticle?.SetActive(true);
        laserParticle2?.SetActive(true);
        laserAudio?.PlayOneShot(laserSE, 0.3f);
        yield return Wait.Seconds(BuildUpTime);
        laserCol?.SetActive(true);
        com2?.SetActive(false);
        laserAnnounceText1?.SetActive(false);
        laserShotText?.SetActive(true);
        laserEmpImage?.SetActive(true);
        isLaserMove = true;
    }

    private void RunLaser()
    {
        if (isLaserCharge) Charge();
        else if (isLaserMove) Beam();
    }

    /// <summary>The gauge swings from empty to full and back while the button is held.</summary>
    private void Charge()
    {
        laserFill += isChargeRetrun ? -ChargeStep : ChargeStep;
        // Clamping before turning round keeps the fill within 0 to 1, with about 25 steps to a
        // sweep.
        if (laserFill >= 1f) { laserFill = 1f; isChargeRetrun = true; }
        else if (laserFill <= 0f) { laserFill = 0f; isChargeRetrun = false; }
        ShowLaser();
    }

    private void Beam()
    {
        // Drains before testing, so the step that empties the gauge deals no damage. A shot
        // released at 0.2 has 57 steps that can hit: 57 × 15 = 855.
        laserFill -= BeamDrain;
        if (laserFill > 0f)
        {
            if (isLaserHit && gMana is not null)
            {
                gMana.damegeCount += LaserDamage;
                gMana.DamegeText();
                laserSteps++;
                if (!isLaserHitSE)
                {
                    isLaserHitSE = true;
                    laserAudio?.PlayOneShot(laserHitSE1, 0.35f);
                    laserAudio?.PlayOneShot(laserHitSE2, 0.15f);
                }
            }
            ShowLaser();
            return;
        }
        laserFill = 0f;
        ShowLaser();
        EndBeam();
    }

    private void EndBeam()
    {
        isLaserMove = false;
        // Cleared by hand, so the next beam starts without contact whether or not switching the
        // collider off reports an exit.
        isLaserHit = false;
        laserAudio?.Stop();
        laserCol?.SetActive(false);
        laserEmpImage?.SetActive(false);
        laserParticle?.SetActive(false);
        laserParticle2?.SetActive(false);
        enemy?.laserHitPar2?.SetActive(false);
        enemy?.laserHitPar1?.SetActive(false);
        ReleaseWeapon(LaserButton);
        laserShotVoice?.SetActive(false);
        laserShotText?.SetActive(false);
    }

    private void ShowLaser()
    {
        if (laserFillImage is not null) laserFillImage.FillAmount = laserFill;
    }

    protected override void FixedUpdate()
    {
        float step = Time.FixedDeltaTime;
        RunRockets(step);
        RunLaser();
    }
}
