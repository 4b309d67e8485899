using System.Collections;
using Zanpo.Engine.Audio;

namespace Zanpo.Game.Chase.Audio;

/// <summary>
/// Zanpo's voice lines, on the hero body next to <c>ZanpoState</c>. Every line is a one-shot on
/// the body's own audio source at its fixed volume, so lines overlap whatever already plays.
/// Other games ask for a line by its operation name. A missing clip or source makes the line
/// silent, never an error.
/// </summary>
public sealed class ZanpuVoice : Component
{
    public const float BatStandbyDelay = 0.3f;

    public AudioSource? audioSource;
    public AudioClip? zanpoVoice1;
    public AudioClip? zanpoVoice2;
    public AudioClip? zanpoVoice3;
    public AudioClip? zanpoVoice4;
    public AudioClip? zanpoVoice5;
    public AudioClip? zanpoVoice6;
    public AudioClip? zanpoVoice7;
    public AudioClip? zanpoVoice8;
    public AudioClip? zanpoVoice9;
    public AudioClip? zanpoVoice10;
    public AudioClip? zanpoVoice11;
    public AudioClip? zanpoVoice12;
    public AudioClip? parkBattle1;
    public AudioClip? parkBattle2;
    public AudioClip? parkBattle3;
    public AudioClip? parkBattle4;
    public AudioClip?[] zanpoGameOverVoice = Array.Empty<AudioClip?>();

    protected override void Start() => audioSource = GetComponent<AudioSource>() ?? audioSource;

    public void ZanpoBazookaVoice() => Say(zanpoVoice1, 2f);

    public void ZanpoKeyVoice() => Say(zanpoVoice2, 2.5f);

    public void ZanpoFastVoice() => Say(zanpoVoice3, 2.5f);

    public void ZanpoGoalVoice() => Say(zanpoVoice4, 1.5f);

    public void ZanpoSmallVoice() => Say(zanpoVoice5, 1.5f);

    public void ZanpoMutekiVoice() => Say(zanpoVoice6, 1.5f);

    public void ZanpoShopingCartVoice() => Say(zanpoVoice7, 2f);

    public void ZanpoShhopingCartShotVoice() => Say(zanpoVoice8, 1f);

    /// <summary>The bat's ready line comes a moment after the bat appears.</summary>
    public void ZanpoBatStandbyVoice()
    {
        if (IsActiveAndEnabled) StartSequence(BatStandbyLater());
    }

    public void ZanpoHomeRunVoice() => Say(zanpoVoice10, 2f);

    public void ZanpoInjectionVoice() => Say(zanpoVoice11, 1.5f);

    public void ZanpoInjectionReleaseVoice() => Say(zanpoVoice12, 1f);

    /// <summary>One of the first two game-over lines, either with an even chance.</summary>
    public void ZanpoGameOverVoice()
    {
        int pick = Random.Range(0, 2);
        Say(pick < zanpoGameOverVoice.Length ? zanpoGameOverVoice[pick] : null, 1f);
    }

    public void ParkBattleHitVoice() => Say(parkBattle1, 1.5f);

    public void ParkBattlePull() => Say(parkBattle4, 1.2f);

    public void ParkBattleClear() => Say(parkBattle3, 1.2f);

    private IEnumerator BatStandbyLater()
    {
        yield return Wait.Seconds(BatStandbyDelay);
        Say(zanpoVoice9, 2f);
    }

    private void Say(AudioClip? clip, float volume)
    {
        audioSource ??= GetComponent<AudioSource>();
        if (clip is not null && audioSource is not null && audioSource.IsActiveAndEnabled) audioSource.PlayOneShot(clip, volume);
    }
}
