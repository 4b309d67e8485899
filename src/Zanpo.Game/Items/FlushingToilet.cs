using System.Collections;
using Zanpo.Engine.Animation;
using Zanpo.Engine.Audio;

namespace Zanpo.Game.Items;

/// <summary>
/// A toilet that flushes when the screen is pressed ("Fire1"): the sound, the lever and lid
/// (<see cref="Toilet"/>'s animation), then the whirl of water (<see cref="ToiletWaterAnim"/>,
/// shown afresh so it starts again) and the water sinking and filling (<see cref="ToiletWaterSurface"/>'s
/// animation). One flush at a time: <see cref="FlushDone"/> holds for the 5 s the tank takes to refill.
/// </summary>
public sealed class FlushingToilet : Component
{
    public const string FlushState = "Flush";
    public const float LeverSeconds = 0.25f;
    public const float RefillSeconds = 5f;

    public AudioSource? FlushAudio;
    public GameObject? Toilet, ToiletWaterAnim, ToiletWaterSurface;
    public bool FlushDone;

    protected override void Start() => ToiletWaterAnim?.SetActive(false);

    protected override void Update()
    {
        if (Input.GetButtonDown("Fire1") && !FlushDone) StartSequence(ToiletFlush());
    }

    public IEnumerator ToiletFlush()
    {
        FlushDone = true;
        FlushAudio?.Play();
        PlayAnimation(Toilet);
        yield return Wait.Seconds(LeverSeconds);
        ToiletWaterAnim?.SetActive(false);
        ToiletWaterAnim?.SetActive(true);
        PlayAnimation(ToiletWaterSurface);
        yield return Wait.Seconds(RefillSeconds);
        FlushDone = false;
    }

    private static void PlayAnimation(GameObject? obj)
    {
        if (obj?.GetComponent<Animator>() is { } anim) anim.Play(FlushState);
    }
}
