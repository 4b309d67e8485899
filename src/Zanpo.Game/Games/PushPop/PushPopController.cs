using Zanpo.Engine.Audio;
using Zanpo.Engine.Particles;
using Zanpo.Engine.Physics;

namespace Zanpo.Game.Games.PushPop;

/// <summary>
/// The finger: while it is held on the board, each physics step casts a ray from the main camera
/// through it and pops what it hits, with the chosen pop sound and a burst. It also keeps the
/// chosen pop sound ("PopSoundNum").
/// </summary>
public sealed class PushPopController : Component
{
    /// <summary>The pop sounds' volumes, by sound index.</summary>
    public static readonly float[] SoundVolumes = { 1f, 0.6f, 1.2f };
    /// <summary>The burst stands this far in front of the popped bubble.</summary>
    public const float EffectForward = -0.5f;

    public PushPopGamesceneManager? gMana;
    public Template? hitParticle, feverHitParticle;
    public List<AudioClip> hitSoudList = new();
    public List<bool> isHitSoundList = new() { true, false, false };
    public List<GameObject> soundTrueList = new();
    public bool isCombo;
    public int soundNum;

    private AudioSource? source;

    protected override void Start()
    {
        source = GetComponent<AudioSource>() ?? AddComponent<AudioSource>();
        soundNum = Host.Store.GetInt("PopSoundNum", soundNum);
        if (soundNum is > 0 and < 3) Choose(soundNum);
    }

    protected override void FixedUpdate()
    {
        if (gMana is null || !gMana.isStart || gMana.isTurn || gMana.isClear || !Input.PointerHeld) return;
        var camera = Camera.Main(Host);
        if (camera is null) return;
        var ray = camera.ScreenPointToRay(Input.PointerReference);
        if (!Host.Service<PhysicsWorld>().Raycast(ray.Origin, ray.Direction, out var hit)) return;
        Pop(hit.GameObject, hit.Collider);
    }

    /// <summary>Pops one bubble or cube: its collider goes off at once, so a second step in the same frame cannot pop it again.</summary>
    public void Pop(GameObject target, Collider? collider = null)
    {
        if (gMana is null) return;
        if (collider is not null) collider.Enabled = false;
        foreach (var c in target.GetComponents<Collider>()) c.Enabled = false;
        gMana.ScorePop(target.Tag, ref isCombo);
        PlayChosenSound();
        var effect = gMana.isFever ? feverHitParticle : hitParticle;
        if (effect is not null)
        {
            var burst = Host.Instantiate(effect, target.Transform.Position + new Vector3(0f, 0f, EffectForward));
            TintLikeBubble(burst, target);
            Host.Destroy(burst, 1.5f);
        }
        Host.Destroy(target);
    }

    /// <summary>Outside a fever the burst takes the bubble's colour, so the pop reads as that bubble bursting.</summary>
    private void TintLikeBubble(GameObject burst, GameObject target)
    {
        if (gMana!.isFever) return;
        var emitter = burst.GetComponent<ParticleEmitter>();
        var renderer = target.GetComponent<MeshRenderer>();
        if (emitter is null || renderer is null) return;
        var colour = Color.Lerp(renderer.Material.Color, Color.White, 0.25f);
        emitter.StartColor = colour;
        emitter.EndColor = colour.WithAlpha(0f);
    }

    /// <summary>The chosen sound at its volume; with none chosen, the first at full volume.</summary>
    public (int Index, float Volume) ChosenSound()
    {
        int index = isHitSoundList.IndexOf(true);
        if (index < 0) index = 0;
        return (index, SoundVolumes[index]);
    }

    private void PlayChosenSound()
    {
        var (index, volume) = ChosenSound();
        if (index < hitSoudList.Count) source?.PlayOneShot(hitSoudList[index], volume);
    }

    public void Sound1() => Select(0);
    public void Sound2() => Select(1);
    public void Sound3() => Select(2);

    private void Select(int index)
    {
        soundNum = index;
        Host.Store.SetInt("PopSoundNum", index);
        Host.Store.Save();
        Choose(index);
        if (index < hitSoudList.Count) (source ?? GetComponent<AudioSource>())?.PlayOneShot(hitSoudList[index], SoundVolumes[index]);
    }

    private void Choose(int index)
    {
        for (int i = 0; i < isHitSoundList.Count; i++) isHitSoundList[i] = i == index;
        for (int i = 0; i < soundTrueList.Count; i++) soundTrueList[i].SetActive(i == index);
    }
}
