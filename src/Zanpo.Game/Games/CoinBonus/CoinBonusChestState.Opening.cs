using Zanpo.Engine.Animation;

namespace Zanpo.Game.Games.CoinBonus;

/// <summary>
/// One of the three treasure chests. Its opening animation calls, in order,
/// <see cref="ChestWaitEffectTrue"/>, <see cref="ChestContents"/> (the draw) and <see cref="ChestEnd"/>.
/// Contents are drawn in the order egg (0), gold egg (1), skull (2), each equally likely.
/// </summary>
public sealed partial class CoinBonusChestState
{
    public const int EggIndex = 0;
    public const int GoldEggIndex = 1;
    public const int SkullIndex = 2;

    public List<Template> chestContentsList = new();
    public List<GameObject> openEffectList = new();
    public Transform? itemSpawner;
    public GameObject? waitEffect;
    public GameObject? waitSE;
    public GameObject? hitSE;
    public GameObject? hitText;
    public GameObject? bigHitSE;
    public GameObject? bigHitText;
    public GameObject? skullSE;
    public GameObject? skullText;
    public CoinBonusSceneManager? gameSceneManager;
    public int randomIndex;
    public GameObject? chestItem;

    /// <summary>The animator bool that opens this chest ("LeftOpen", "CenterOpen" or "RightOpen").</summary>
    public string openBool = "";

    /// <summary>Tests pin the draw here; the game always draws.</summary>
    internal int? ForcedOutcome { get; set; }

    public Animator? Animator => GetComponent<Animator>();

    public void ChestWaitEffectTrue()
    {
        waitEffect?.SetActive(true);
        waitSE?.SetActive(true);
    }

    public void ChestContents()
    {
        randomIndex = ForcedOutcome ?? Random.Range(0, 3);
        if (randomIndex < chestContentsList.Count && itemSpawner is not null)
            chestItem = Instantiate(chestContentsList[randomIndex], itemSpawner.Position, itemSpawner.Rotation, Transform);
        if (randomIndex < openEffectList.Count) openEffectList[randomIndex].SetActive(true);
        switch (randomIndex)
        {
            case EggIndex: hitSE?.SetActive(true); break;
            case GoldEggIndex: bigHitSE?.SetActive(true); break;
            default:
                skullSE?.SetActive(true);
                isSkull = true;
                break;
        }
    }

    public void ChestEnd()
    {
        switch (randomIndex)
        {
            case EggIndex:
                hitText?.SetActive(true);
                isEgg = true;
                break;
            case GoldEggIndex:
                bigHitText?.SetActive(true);
                isGoldEgg = true;
                break;
            default:
                skullText?.SetActive(true);
                isSkull = true;
                break;
        }
    }

    public void AllCansel()
    {
        waitEffect?.SetActive(false);
        waitSE?.SetActive(false);
        switch (randomIndex)
        {
            case EggIndex:
                hitText?.SetActive(false);
                hitSE?.SetActive(false);
                isEgg = false;
                break;
            case GoldEggIndex:
                bigHitText?.SetActive(false);
                bigHitSE?.SetActive(false);
                isGoldEgg = false;
                break;
            default:
                skullText?.SetActive(false);
                skullSE?.SetActive(false);
                isSkull = false;
                break;
        }
        if (randomIndex < openEffectList.Count) openEffectList[randomIndex].SetActive(false);
        if (chestItem is not null) Destroy(chestItem);
        chestItem = null;
    }

    /// <summary>Closes the chest: its contents go and its opening bool is cleared.</summary>
    internal void ResetChest()
    {
        AllCansel();
        if (openBool.Length > 0) Animator?.SetBool(openBool, false);
    }
}
