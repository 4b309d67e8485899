using System.Collections;
using Zanpo.Engine.Physics;

namespace Zanpo.Game.Games.Crane;

/// <summary>
/// A doll in the machine. The first time it reaches the exit chute it is counted for the set,
/// the chute flashes, the attendant may gasp, and a few seconds later it is gone. Only the exit
/// counts: the claw's own sensor and any other trigger zone it brushes are nothing to it.
/// </summary>
public sealed partial class ZanpoDollState : Component
{
    public const string SmallTag = "ZanpoDollSmall";
    public const string MiddleTag = "ZanpoDollMiddle";
    public const string LargeTag = "ZanpoDollLarge";
    public const string ExitTag = "CraneExit";
    public const string ManagerName = "CreanGameSeanManager";
    public const float FlashTime = 1.7f;
    public const float RemoveTime = 3.3f;

    public CreanGameSeanManager? gameSeanManager;
    public Collider2D? colBox;
    public GameObject? zanpoDoll;

    /// <summary>Counted once, at the first touch of the exit.</summary>
    public bool isCounted;
    /// <summary>The chute has paid for this doll; it never pays twice.</summary>
    public bool isPaid;

    public static bool IsDollTag(string tag) => tag is SmallTag or MiddleTag or LargeTag;

    protected override void Start()
    {
        gameSeanManager ??= Find(ManagerName)?.GetComponent<CreanGameSeanManager>();
        zanpoDoll ??= GameObject;
    }

    /// <summary>True the first time only: the exit's payment for this doll.</summary>
    public bool TakePayment()
    {
        if (isPaid) return false;
        isPaid = true;
        return true;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (isCounted || other.Tag != ExitTag || !other.IsTrigger) return;
        isCounted = true;
        if (gameSeanManager is not null)
        {
            gameSeanManager.DollGetCount();
            gameSeanManager.StartExitFlash();
            gameSeanManager.GetVoice();
        }
        if (colBox is not null) colBox.Enabled = false;
        isUnbelievable = true;
        StartSequence(Removal());
    }

    private IEnumerator Removal()
    {
        yield return Wait.Seconds(FlashTime);
        gameSeanManager?.StopExitFlash();
        yield return Wait.Seconds(RemoveTime);
        Destroy(zanpoDoll ?? GameObject);
    }
}
