/*
 * Runs the walker waves as a chain of timers moved on the fixed step, and removes walkers that
 * leave the field or meet a mutant fever. FixedUpdate passes through a hidden wait, the count and
 * the attack, then resets the timers and draws new lengths. A pause returns before a timer moves,
 * so the wave later goes on from the same point. isZanpurou makes TDGameSceneManager hold its
 * fever cycle, while the manager's feverCoolTime and the static fever, bomb and gun flags hold the
 * waves in turn.
 */
using Zanpo.Engine.Physics;
using System.Globalization;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics2D;
using Zanpo.Engine.UI;

namespace Zanpo.Game.Games.TowerDefense;

/// <summary>
/// The waves of Zanpurou walkers: after a wait of 2 to 9 s a five-second count shows, then for 5
/// to 9 s a walker runs out every 0.06 s. Waves wait after the clear, in fevers, in menus, while
/// the bomb is dragged or the gun taken, and for the four seconds after each fever.
/// </summary>
public sealed class TDEnemySpawnGenarator : Component
{
    public const float WalkerSpeed = 15f;
    public const float WalkerInterval = 0.06f;
    public const float CountFrom = 5f;
    public static readonly Color CountColor = Color.White;
    public static readonly Color AttackColor = new(1f, 0.92f, 0.016f, 1f);

    public Template? zanpurouPrefab;
    public GameObject? countBoard;
    public Label? countText;
    public float spawnCountDown = CountFrom;
    public float spawnWaitTime;
    public float spawnAttackTime;
    public float spawnRandomTime;
    public bool isWait;
    public bool isZanpurou;
    public AudioClip? compain, okyon;
    public bool isCompain, isOkyon;
    public TDGameSceneManager? gameSceneManager;
    public TDSpawnGenarator? spawnGena;
    public AudioSource? audioSource;

    private float walkerWait;

    /// <summary>Walkers sent out in this play.</summary>
    public int WalkerCount { get; private set; }

    /// <summary>
    /// Without this first draw both lengths would stay at their field values of 0, and the count
    /// would show on the first step that is not paused.
    /// </summary>
    protected override void Awake() => Draw();

    protected override void FixedUpdate()
    {
        var m = gameSceneManager;
        // A missing manager counts as a pause. feverCoolTime is 0 at the start and through each
        // fever, so the waves also wait until the first cool time has run.
        bool paused = m is null || m.isClear || spawnGena is { isFever: true } || TDSpawnGenarator.isMutantFever || m.isMenu
                      || TDBombState.isBombMove || TDGunState.isGun || m.feverCoolTime < TDGameSceneManager.CoolTime;
        isWait = paused;
        if (paused)
        {
            countBoard?.SetActive(false);
            return;
        }
        float step = Time.FixedDeltaTime;
        // This goes on rising during the count and the attack, so the test below stays passed
        // until the end of the wave sets it back to 0.
        spawnWaitTime += step;
        if (spawnWaitTime < spawnRandomTime) return;
        countBoard?.SetActive(true);
        if (spawnCountDown > 0f)
        {
            Show(spawnCountDown, CountColor);
            if (!isCompain)
            {
                isCompain = true;
                Play(compain, 1f);
            }
            spawnCountDown -= step;
            return;
        }
        isZanpurou = true;
        spawnAttackTime -= step;
        // Clamped because the step that ends the wave takes the time below 0.
        Show(MathF.Max(spawnAttackTime, 0f), AttackColor);
        if (spawnAttackTime >= 0f)
        {
            walkerWait += step;
            // The remainder is carried over, so the rate holds whatever the step: at 0.02 s a
            // walker leaves every third step. The small tolerance stops a rounded sum just under
            // 0.06 from losing a step.
            while (walkerWait >= WalkerInterval - 1e-5f)
            {
                walkerWait -= WalkerInterval;
                SendWalker();
            }
            if (!isOkyon)
            {
                isOkyon = true;
                Play(okyon, 1f);
            }
            return;
        }
        isZanpurou = false;
        isCompain = isOkyon = false;
        countBoard?.SetActive(false);
        spawnCountDown = CountFrom;
        spawnWaitTime = 0f;
        walkerWait = 0f;
        Draw();
    }

    private void Draw()
    {
        spawnAttackTime = Random.Range(5, 10);
        spawnRandomTime = Random.Range(2, 10);
    }

    private void SendWalker()
    {
        if (zanpurouPrefab is null) return;
        var walker = Instantiate(zanpurouPrefab, Transform.Position);
        if (walker.GetComponent<Rigidbody2D>() is { } body) body.Velocity = new Vector2(WalkerSpeed, 0f);
        WalkerCount++;
    }

    private void Show(float seconds, Color color)
    {
        if (countText is null) return;
        // F0 rounds to a whole number, so 4.6 shows as 5 and 4.4 as 4.
        countText.Text = seconds.ToString("F0", CultureInfo.InvariantCulture);
        countText.Color = color;
    }

    private void Play(AudioClip? clip, float volume)
    {
        if (clip is not null) audioSource?.PlayOneShot(clip, volume);
    }
}

/// <summary>A Zanpurou walker: it runs on, and in a mutant fever it flees up off the field.</summary>
public sealed class TDZanpurouState : Component
{
    public const float FieldEdge = 24f;

    private bool isFleeing;

    protected override void FixedUpdate()
    {
        if (Transform.Position.X > FieldEdge || Transform.Position.X < -FieldEdge)
        {
            Destroy(GameObject);
            return;
        }
        if (!TDSpawnGenarator.isMutantFever || isFleeing) return;
        // Set once, so the new velocity and the delayed Destroy are not given again on each step
        // of the fever.
        isFleeing = true;
        if (GetComponent<Collider2D>() is { } col) col.Enabled = false;
        if (GetComponent<Rigidbody2D>() is { } body) body.Velocity = new Vector2(-5f, 50f);
        Destroy(GameObject, 0.5f);
    }
}
