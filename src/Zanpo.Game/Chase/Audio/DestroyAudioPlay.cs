using Zanpo.Engine.Audio;
using Zanpo.Engine.Particles;
using Zanpo.Game.Chase.Player;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Chase.Audio;

/// <summary>
/// The hero's effect player, on the hero body: the sounds and bursts of pickups, items, the goal
/// and the game over, each a one-shot on the body's own source. Where a voice line belongs, it is
/// spoken by the <see cref="ZanpuVoice"/> of the object tagged "Player" found at start (the body
/// in play), and most lines only while the hero wears the main-character skin. Anything missing
/// (a clip, an effect, the voice) is skipped.
/// </summary>
public sealed class DestroyAudioPlay : Component
{
    public const string PlayerTag = "Player";

    public AudioSource? audioSource;
    public GameObject? playerBox;
    public GameObject? player;

    public AudioClip? coinClip;
    public AudioClip? keyClip;
    public AudioClip? mutekiClip;
    public AudioClip? mutekiHitClip;
    public AudioClip? smallClip;
    public AudioClip? fastClip;
    public AudioClip? bazookaReadyClip;
    public AudioClip? bazookaShotClip;
    public AudioClip? goalClip;
    public AudioClip? gameOverClip;
    public AudioClip? gameOverClip2;
    public AudioClip? shhopingCartSpownClip;
    public AudioClip? homeRunBatClip;
    public AudioClip? mokujinVoice;
    public AudioClip? dummySpawn1;
    public AudioClip? dummySpawn2;
    public AudioClip? dummySE;

    public ParticleEmitter? mutekiUseEfect;
    public ParticleEmitter? smallUseEffect;
    public ParticleEmitter? fastUseEffect;
    public ParticleEmitter? keyEffect;
    public ParticleEmitter? gameOverEffect;
    public ParticleEmitter? shoppingCartEffect;
    public ParticleEmitter? homeRunBatEfect;

    private PlayerOpen? playerOpen;
    private ZanpuVoice? voice;

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>() ?? audioSource;
        player = FindWithTag(PlayerTag) ?? player;
        voice = player?.GetComponent<ZanpuVoice>();
        playerBox ??= Find(PlayerOpen.ObjectName);
        playerOpen = playerBox?.GetComponent<PlayerOpen>();
    }

    private bool WearsZanpo => playerOpen is { isZanpo: true };

    public void CoinClipPlay() => Play(coinClip);

    public void KeyClipPlay()
    {
        Play(keyClip);
        Burst(keyEffect);
        if (WearsZanpo) Voice?.ZanpoKeyVoice();
    }

    public void MutekiClipPlay()
    {
        Play(mutekiClip);
        Burst(mutekiUseEfect);
        if (WearsZanpo) Voice?.ZanpoMutekiVoice();
    }

    public void MutekiHitPlay() => Play(mutekiHitClip, 0.8f);

    public void SmallClipPlay()
    {
        Play(smallClip);
        Burst(smallUseEffect);
        if (WearsZanpo) Voice?.ZanpoSmallVoice();
    }

    public void FastClipPlay()
    {
        Play(fastClip);
        Burst(fastUseEffect);
        if (WearsZanpo) Voice?.ZanpoFastVoice();
    }

    public void BazookaReadyClip() => Play(bazookaReadyClip);

    /// <summary>The shot's voice first, then the blast.</summary>
    public void BazookaShotClip()
    {
        if (WearsZanpo) Voice?.ZanpoBazookaVoice();
        Play(bazookaShotClip, 0.9f);
    }

    /// <summary>The goal line plays whatever skin is worn, then the goal sound.</summary>
    public void GoalClipPlay()
    {
        Voice?.ZanpoGoalVoice();
        Play(goalClip);
    }

    /// <summary>The game-over line plays whatever skin is worn.</summary>
    public void GameOverClipPlay()
    {
        Burst(gameOverEffect);
        Play(gameOverClip, 0.5f);
        Play(gameOverClip2, 0.5f);
        Voice?.ZanpoGameOverVoice();
    }

    public void ShoppingCartClipPlay()
    {
        Burst(shoppingCartEffect);
        audioSource = GetComponent<AudioSource>() ?? audioSource;
        Play(shhopingCartSpownClip, 1f);
    }

    public void HomeRunBatClipPlay()
    {
        Burst(homeRunBatEfect);
        Play(homeRunBatClip);
        if (PlayerSkinList.isPlayerZanpo) Voice?.ZanpoHomeRunVoice();
    }

    public void ParkBattleMokujinHit()
    {
        Play(mokujinVoice, 1.5f);
        Play(homeRunBatClip, 0.8f);
    }

    public void DummySpawnClipPlay()
    {
        Play(dummySE, 1f);
        Play(PlayerSkinList.isPlayerZanpo ? dummySpawn1 : dummySpawn2, 3f);
    }

    /// <summary>The voice of the body in play; looked up again if that body has gone.</summary>
    private ZanpuVoice? Voice
    {
        get
        {
            if (voice is null || voice.IsDestroyed)
            {
                player = FindWithTag(PlayerTag);
                voice = player?.GetComponent<ZanpuVoice>();
            }
            return voice;
        }
    }

    private void Play(AudioClip? clip, float volume = 1f)
    {
        audioSource ??= GetComponent<AudioSource>();
        if (clip is not null && audioSource is not null && audioSource.IsActiveAndEnabled) audioSource.PlayOneShot(clip, volume);
    }

    private static void Burst(ParticleEmitter? effect)
    {
        if (effect is not null && !effect.IsDestroyed && effect.IsActiveAndEnabled) effect.Play();
    }
}
