using System.Collections;
using System.Globalization;
using Zanpo.Engine.Animation;
using Zanpo.Engine.Audio;
using Zanpo.Engine.UI;
using Zanpo.Game.Chase.Player;
using Zanpo.Game.Wallet;

namespace Zanpo.Game.Games.DanchiBattle;

/// <summary>
/// Zanpo in hide and seek, on the hero body (tagged "Zanpo"). Every frame it finds the nearest
/// minion; within 1.5 units the find button replaces the look button. Holding the look button
/// turns Zanpo toward that minion and shows a line to it. A find pays 25 coins at once and
/// plays the find: while it runs (about 6.2 s) the buttons stay as they are. Walking halves the
/// pace; running puts it back.
/// </summary>
public sealed class HideAndSeekState : Component
{
    public const string MinionTag = "Minion";
    public const float FindDistance = 1.5f;
    public const int FindCoins = 25;
    public const int BonusCoins = 300;
    public const float BonusDelay = 1f;
    public const float RunMoveSpeed = 14f;
    public const float WalkMoveSpeed = 28f;
    public const string LookParameter = "Look";

    public GameObject? minionObj;
    public float distance = float.MaxValue;
    public float targetDist;
    public int coin;
    public bool isFind;

    public GameObject? loockLine;
    public GameObject? Pm;
    public GameObject? runButton;
    public GameObject? lookButton;
    public GameObject? findButton;
    public GameObject? gameSceneManager;
    public GameObject? findImage;
    public Label? coinText;
    public AudioSource? audioSource;
    public AudioClip? findSE, findVoice, lookVoice, forceVoice, zoomSE, flySE, spaceMetalSE, bobunnSE;

    /// <summary>The controller's step length at the run pace, kept to scale the walk in the plain steering mode.</summary>
    private float runStride;
    private HideAndSeekManager? manager;
    private readonly List<int> pending = new();

    protected override void Start()
    {
        audioSource ??= GetComponent<AudioSource>();
        manager = gameSceneManager?.GetComponent<HideAndSeekManager>();
        coin = this.Wallet().Balance;
        ShowCoin();
        if (Controller is { } pm)
        {
            pm.moveSpeed = RunMoveSpeed;
            runStride = pm.speed;
        }
    }

    protected override void Update()
    {
        if (manager is null || manager.seekCount != manager.maxSeekCount) FindNearest();
        if (isFind) return;
        bool near = minionObj is not null && distance <= FindDistance;
        lookButton?.SetActive(!near);
        findButton?.SetActive(near);
    }

    /// <summary>The look button pressed: face the nearest minion and show the line to it.</summary>
    public void HideLoock()
    {
        GetComponent<Animator>()?.SetBool(LookParameter, true);
        Play(lookVoice, 0.5f);
        Play(bobunnSE, 0.17f);
        if (minionObj is { IsDestroyed: false } target)
        {
            var at = target.Transform.Position;
            at.Y = Transform.Position.Y;
            if ((at - Transform.Position).LengthSquared() > 1e-6f) Transform.LookAt(at);
        }
        loockLine?.SetActive(true);
    }

    /// <summary>The look button let go: facing the way Zanpo walks again, the line gone.</summary>
    public void HideUnLoock()
    {
        GetComponent<Animator>()?.SetBool(LookParameter, false);
        Transform.LocalRotation = Quaternion.Identity;
        loockLine?.SetActive(false);
    }

    /// <summary>
    /// The find button: 25 coins (saved at once), the find's pictures and sounds, one more found
    /// and the minion's departure. Only a minion still hiding within reach can be found; a press
    /// in any other moment changes nothing.
    /// </summary>
    public void FindAction()
    {
        var target = minionObj?.GetComponent<MinionHideAndSeekState>();
        if (isFind || target is null || target.IsDestroyed || target.isMinionFind || distance > FindDistance) return;
        if (manager is not null && manager.seekCount >= manager.maxSeekCount) return;
        isFind = true;
        coin = this.Wallet().Earn(FindCoins);
        ShowCoin();
        Play(findVoice, 0.6f);
        findButton?.SetActive(false);
        Play(findSE, 0.3f);
        StartSequence(FindSequence());
        if (manager is not null) manager.seekCount++;
        target.MinionFindActtion();
    }

    /// <summary>Walking: half the pace, and the run button shows.</summary>
    public void WalkAction()
    {
        SetPace(WalkMoveSpeed);
        runButton?.SetActive(true);
    }

    /// <summary>Running again: the normal pace, and the run button goes.</summary>
    public void RunAction()
    {
        SetPace(RunMoveSpeed);
        runButton?.SetActive(false);
    }

    /// <summary>The +300 without an ad. No button of the game calls it; the bonus button pays through an ad.</summary>
    public void RewardCoinPreparation() => PayLater(BonusCoins);

    /// <summary>Pays <paramref name="amount"/> a second from now, shown and saved.</summary>
    public void PayLater(int amount)
    {
        pending.Add(amount);
        StartSequence(PayAfterDelay());
    }

    /// <summary>Leaving within the second after the bonus still pays it, once, before the next scene reads the balance.</summary>
    protected override void OnDisable()
    {
        while (pending.Count > 0) PayOldest();
    }

    private IEnumerator PayAfterDelay()
    {
        yield return Wait.Seconds(BonusDelay);
        if (pending.Count > 0) PayOldest();
    }

    private void PayOldest()
    {
        int amount = pending[0];
        pending.RemoveAt(0);
        coin = this.Wallet().Earn(amount);
        ShowCoin();
    }

    private IEnumerator FindSequence()
    {
        yield return Wait.Seconds(0.2f);
        findImage?.SetActive(true);
        yield return Wait.Seconds(2f);
        findImage?.SetActive(false);
        Play(zoomSE, 0.1f);
        yield return Wait.Seconds(1.5f);
        Play(forceVoice, 0.7f);
        Play(flySE, 0.1f);
        yield return Wait.Seconds(2.5f);
        Play(spaceMetalSE, 0.2f);
        isFind = false;
    }

    private void FindNearest()
    {
        targetDist = float.MaxValue;
        GameObject? nearest = null;
        var here = Transform.Position;
        foreach (var minion in FindAllWithTag(MinionTag))
        {
            float d = Vector3.Distance(minion.Transform.Position, here);
            if (d < targetDist)
            {
                targetDist = d;
                nearest = minion;
            }
        }
        minionObj = nearest;
        distance = nearest is null ? float.MaxValue : targetDist;
    }

    private PlayerMovement? Controller => Pm?.GetComponent<PlayerMovement>();

    /// <summary>
    /// Sets the controller's divisor (camera-relative steering) and scales its plain stride the
    /// same way, so walking is half the pace in either steering mode.
    /// </summary>
    private void SetPace(float moveSpeed)
    {
        if (Controller is not { } pm) return;
        if (runStride <= 0f) runStride = pm.speed;
        pm.moveSpeed = moveSpeed;
        pm.speed = runStride * RunMoveSpeed / moveSpeed;
    }

    private void ShowCoin()
    {
        if (coinText is not null) coinText.Text = coin.ToString(CultureInfo.InvariantCulture);
    }

    private void Play(AudioClip? clip, float volume)
    {
        if (clip is not null && audioSource is { IsActiveAndEnabled: true }) audioSource.PlayOneShot(clip, volume);
    }
}
