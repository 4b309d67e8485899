using System.Collections;
using System.Globalization;
using Zanpo.Engine.Navigation;
using Zanpo.Engine.Particles;
using Zanpo.Engine.Physics;
using Zanpo.Engine.Tweening;
using Zanpo.Engine.UI;
using Zanpo.Game.Chase.Audio;

namespace Zanpo.Game.Games.ParkBattle;

/// <summary>
/// The wooden boss "もくじんせんせい". Its health is its level, drawn from 1 to 29 when the scene
/// starts and shown with its name. It chases Zanpo (the chase's chasing component) and shakes at
/// every hit. Once its health is gone it floats up out of the park under the camera that watches
/// it go, and three seconds later the clear screen shows: the music gives way to the jingle, the
/// retry and the coin bonus (unless taken) appear and the revive goes. The clear runs once.
/// </summary>
public sealed class BossMokujinState : Component
{
    public const string ObjectName = "BossMokujin";
    public const string BossTag = "BossMokujin";
    public const string LevelPrefix = "ボス:もくじんせんせいLv";
    public const string ClearText = "もくじんせんせいをたおした！";
    public const int MinLevel = 1;
    public const int MaxLevelExclusive = 30;
    public const float ClearDelay = 3f;
    public const float FloatForce = 50f;
    public const float ShakeSeconds = 1f;
    public const float ShakeStrength = 0.5f;
    public const int ShakeVibrato = 10;
    public const float ShakeRandomness = 90f;

    public int bossMokujinHp;
    public Label? levelText;
    public GameObject? mokujinCamera;
    public ParticleEmitter? hitParticle;
    public ParticleEmitter? endParticle;
    public Label? gameClearText;
    public GameObject? retryButton;
    public GameObject? goalCoinButton;
    public GameObject? resurrectionButton;
    public bool isGameClear;
    public bool isClearVoice;
    public bool isGetCoin;
    public GameObject? player;
    public GameObject? mapBGM;
    public GameObject? clearSE;

    /// <summary>The part that shakes at a hit (the figure); the body itself is driven by the chase.</summary>
    public GameObject? model;

    /// <summary>The defeat has begun (the boss floats off and the clear screen is on its way).</summary>
    public bool isDefeated;

    private Rigidbody? body;

    protected override void Start()
    {
        body = GetComponent<Rigidbody>();
        bossMokujinHp = Random.Range(MinLevel, MaxLevelExclusive);
        if (levelText is not null) levelText.Text = LevelPrefix + bossMokujinHp.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A thrown minion landed: one point off, the hit burst and a shake.</summary>
    public void Hit()
    {
        bossMokujinHp--;
        if (hitParticle is not null && hitParticle.IsActiveAndEnabled) hitParticle.Play();
        (model ?? GameObject).Transform.TweenShake(ShakeSeconds, ShakeStrength, ShakeVibrato, ShakeRandomness);
    }

    protected override void Update()
    {
        if (bossMokujinHp > 0) return;
        if (!isClearVoice)
        {
            isClearVoice = true;
            Hero()?.GetComponent<ZanpuVoice>()?.ParkBattleClear();
        }
        if (!isDefeated) Defeated();
        body?.AddForce(new Vector3(0f, FloatForce, 0f));
        if (isGetCoin) goalCoinButton?.SetActive(false);
    }

    /// <summary>Once: the chase stops, the camera stays behind to watch, the boss lets go of the ground.</summary>
    private void Defeated()
    {
        isDefeated = true;
        if (GetComponent<Zanpo.Game.Chase.Enemies.Chase>() is { } chase) chase.Enabled = false;
        if (GetComponent<NavAgent>() is { } agent) agent.Enabled = false;
        if (mokujinCamera is not null)
        {
            mokujinCamera.SetActive(true);
            mokujinCamera.Transform.SetParent(null, keepWorldPose: true);
        }
        if (body is not null)
        {
            body.IsKinematic = false;
            body.UseGravity = true;
            body.Constraints = RigidbodyConstraints.FreezeRotation;
        }
        if (endParticle is not null && endParticle.IsActiveAndEnabled) endParticle.Play();
        if (GetComponent<CapsuleCollider>() is { } capsule) capsule.Enabled = false;
        StartSequence(ClearLater());
    }

    private IEnumerator ClearLater()
    {
        yield return Wait.Seconds(ClearDelay);
        mapBGM?.SetActive(false);
        clearSE?.SetActive(true);
        isGameClear = true;
        if (gameClearText is not null) gameClearText.Text = ClearText;
        retryButton?.SetActive(true);
        resurrectionButton?.SetActive(false);
        goalCoinButton?.SetActive(!isGetCoin);
    }

    private GameObject? Hero() => player is { IsDestroyed: false, ActiveInHierarchy: true } ? player : FindWithTag(ZanpoParkBattleState.PlayerTagName);
}
