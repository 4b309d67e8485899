/*
 * Runs one swing of the bat from the press to the closing of its zone. HomeRunBatAtack finds the
 * hero's objects through Bind, switches zone and effect on, and leaves CloseLater to switch them
 * off again.
 */
using System.Collections;
using Zanpo.Engine.Animation;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Particles;
using Zanpo.Game.Chase.Player;

namespace Zanpo.Game.Items;

/// <summary>
/// The bat's swing, on "PlayerBox": each press plays the hero's "Swing" and opens the bat's zone
/// and its effect for half a second (each press its own half second).
/// </summary>
public sealed class HomeRunBatAnim : Component
{
    public const string SwingState = "Swing";
    public const float OpenSeconds = 0.5f;

    public GameObject? player;
    public GameObject? homeRunBatAria;
    public GameObject? homeRunEfect;
    public AudioClip? homeRunBatStandby;

    private AudioSource? audioSource;

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>();
        Bind();
    }

    private void Bind()
    {
        // Bind runs at Start and on each press, so a hero that is missing, destroyed or inactive
        // is looked up again when it is needed. With no hero found, the swing goes on with
        // whatever zone and effect are already set.
        if (player is null || player.IsDestroyed || !player.ActiveInHierarchy) player = FindWithTag(HeroBuilder.PlayerTag);
        if (player is null) return;
        homeRunBatAria ??= player.FindDescendant("HomeRunBatAria");
        homeRunEfect ??= player.FindDescendant("HomeRunBatEfect");
    }

    public void HomeRunBatAtack()
    {
        Bind();
        player?.GetComponent<Animator>()?.Play(SwingState);
        homeRunBatAria?.SetActive(true);
        homeRunEfect?.SetActive(true);
        // Played by hand because the effect may still be open from an earlier press, and then
        // switching it on changes nothing.
        if (homeRunEfect is not null)
            foreach (var sparks in homeRunEfect.GetComponentsInChildren<ParticleEmitter>()) sparks.Play();
        StartSequence(CloseLater());
    }

    private IEnumerator CloseLater()
    {
        yield return Wait.Seconds(OpenSeconds);
        homeRunBatAria?.SetActive(false);
        homeRunEfect?.SetActive(false);
    }

    public void HomeRunBatStandbayClip()
    {
        audioSource ??= GetComponent<AudioSource>();
        audioSource?.PlayOneShot(homeRunBatStandby, 0.4f);
    }
}
