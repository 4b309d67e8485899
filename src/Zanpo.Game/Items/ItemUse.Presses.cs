/*
 * Handles the presses of the bar's items other than the cart. Most handlers first check the count
 * or the weapon flag, then start the effect on the hero or spawn an object, and use Spend to
 * lower, show and save the count. The bazooka differs: its press only toggles it, and
 * BazookaItemCoutText writes out a count that was lowered elsewhere. Whatever is set down in the
 * world takes its place from SpawnPoint, which the cart shares.
 */
using Zanpo.Engine.UI;
using Zanpo.Game.Audio;
using Zanpo.Game.Chase.Player;
using Zanpo.Game.Content;
using Zanpo.Game.Hub;
using Zanpo.Game.Chase.Audio;

namespace Zanpo.Game.Items;

public sealed partial class ItemUse
{
    public const string ShoppingCartSpawnName = "ShoppingCartSpawn";
    public static readonly Vector3 SyringeInHand = new(0.35f, 1.345f, 1f);
    public const float SyringeTilt = -77f;
    /// <summary>
    /// Scales the syringe's place and size for small bodies: the offset (0.35, 1.345, 1) becomes
    /// (0.245, 0.9415, 0.7).
    /// </summary>
    public const float SmallHand = 0.7f;

    /// <summary>
    /// The lambda only starts the effect; TimedPress decides whether it runs and does the spending.
    /// </summary>
    public void OnItemClick() => TimedPress(PlayItem.Muteki, mutekiButtonImage, () =>
    {
        if (OnHero<ZanpoState>() is { } state) state.remainMutekiTime = HeroPace.EffectSeconds;
        OnHero<DestroyAudioPlay>()?.MutekiClipPlay();
    });

    public void OnSmallItemClick() => TimedPress(PlayItem.Small, smallButtonImage, () =>
    {
        if (OnHero<SmallState>() is { } small) small.remainSmallTime = HeroPace.EffectSeconds;
        OnHero<DestroyAudioPlay>()?.SmallClipPlay();
    });

    public void OnFastItemClick() => TimedPress(PlayItem.Fast, fastButtonImage, () =>
    {
        if (OnHero<FastState>() is { } fast) fast.remainFastTime = HeroPace.EffectSeconds;
        OnHero<DestroyAudioPlay>()?.FastClipPlay();
    });

    /// <summary>The timer is set (not added to) and one is spent; once none is left the button gives way to the lock.</summary>
    private void TimedPress(PlayItem item, GameObject? button, Action start)
    {
        // An item that was not chosen in the shop leaves the bar untouched, the lock included.
        if (!IsChosen(item)) return;
        if (Count(item) > 0)
        {
            start();
            Spend(item);
        }
        // Reads the count again after Spend, so using the last one (1 to 0) brings the lock in the
        // same press, and a press at 0 only swaps the button.
        if (Count(item) <= 0) SwapForLock(button);
    }

    /// <summary>Readies or puts away the bazooka; the shots it fires are paid for one per chaser hit.</summary>
    public void OnBazookaClick()
    {
        if (bazookaItem <= 0 && !IsWeapon(PlayItem.Bazooka)) return;
        if (isBazooka)
        {
            BazookaOff();
            return;
        }
        isBazooka = true;
        OnHero<DestroyAudioPlay>()?.BazookaReadyClip();
        bazooka?.SetActive(true);
        // Small bodies take no bazooka pose, except while isOniTaiji is on.
        if (Open is not { isSmallSize: true } || Title.isOniTaiji) Pose(true);
        bazookaArea?.SetActive(true);
        itemButtontrue?.SetActive(true);
    }

    /// <summary>
    /// Puts the bazooka away without touching the count, and plays the same clip as readying it.
    /// </summary>
    public void BazookaOff()
    {
        isBazooka = false;
        OnHero<DestroyAudioPlay>()?.BazookaReadyClip();
        bazooka?.SetActive(false);
        if (Open is not { isSmallSize: true }) Pose(false);
        bazookaArea?.SetActive(false);
        itemButtontrue?.SetActive(false);
    }

    /// <summary>After a shot was paid for: the label and the store follow, and the last one swaps the button for the lock.</summary>
    public void BazookaItemCoutText()
    {
        // Rows is indexed by the enum's value, so its order must match PlayItem. Nothing is
        // subtracted here: bazookaItem must already hold the new count.
        var row = Rows[(int)PlayItem.Bazooka];
        ShowCount(row);
        SaveCount(row);
        if (bazookaItem <= 0) SwapForLock(bazookaButtonImage);
    }

    public void OnHomeRunBatClick()
    {
        if (homeRunBatItem <= 0 && !IsWeapon(PlayItem.HomeRunBat)) return;
        var voice = OnHero<ZanpuVoice>();
        // The skin picks the bat object: homeRunBat1 for three of the skins, homeRunBat4 for the
        // cat and the baby. Only Zanpo speaks, and a skin outside these five shows no bat.
        if (PlayerSkinList.isPlayerZanpo)
        {
            homeRunBat1?.SetActive(true);
            voice?.ZanpoBatStandbyVoice();
        }
        else if (PlayerSkinList.isPlayerAkaoni || PlayerSkinList.isPlayerZombie) homeRunBat1?.SetActive(true);
        else if (PlayerSkinList.isPlayerCat || PlayerSkinList.isPlayerBaby) homeRunBat4?.SetActive(true);
        homeRanBatShotButton?.SetActive(true);
        playerBox?.GetComponent<HomeRunBatAnim>()?.HomeRunBatStandbayClip();
        // The bat is paid for when it is taken out, not per swing.
        if (!IsWeapon(PlayItem.HomeRunBat)) Spend(PlayItem.HomeRunBat);
    }

    /// <summary>One syringe in front of the hero; walking into a chaser stings it.</summary>
    public void OnInjectionClick()
    {
        if (injectionItem <= 0 || player is null) return;
        // Lowered directly instead of through Spend; the label and the store follow at the end of
        // the method.
        injectionItem--;
        if (injectionPrefab is not null)
        {
            // Being the hero's child, the syringe moves with it, and the pose set below is
            // relative to the hero.
            var syringe = Instantiate(injectionPrefab, parent: player.Transform);
            syringe.Transform.LocalPosition = SyringeInHand;
            syringe.Transform.LocalRotation = MathUtil.Euler(SyringeTilt, 0f, 0f);
            // The cat and the baby are two thirds as tall: their syringe is held lower and smaller, at their hand.
            if (Open is { isSmallSize: true })
            {
                syringe.Transform.LocalPosition = SyringeInHand * SmallHand;
                syringe.Transform.LocalScale = new Vector3(SmallHand);
            }
        }
        injectionTrueButton?.SetActive(true);
        playerBox?.GetComponent<HomeRunBatAnim>()?.HomeRunBatStandbayClip();
        if (Open is { isZanpo: true }) OnHero<ZanpuVoice>()?.ZanpoInjectionVoice();
        Pose(true);
        // Dropping the cached label makes ShowCount look it up by name again through LabelOf.
        injectionCountText = null;
        var row = Rows[(int)PlayItem.Injection];
        ShowCount(row);
        SaveCount(row);
    }

    public void DummyClick()
    {
        // Spend returns false at zero, so without a decoy left nothing is spawned.
        if (!Spend(PlayItem.Dummy)) return;
        OnHero<DummyCloneState>()?.DummySpawn();
    }

    public void ToilletClick()
    {
        if (!Spend(PlayItem.Toillet)) return;
        // Set down facing the way the hero faces, so its bowl and open lid face the hero.
        if (toilletPrefab is not null) Instantiate(toilletPrefab, SpawnPoint(), player is null ? Quaternion.Identity : MathUtil.LookRotation(Flat(player.Transform.Forward)));
    }

    public void BobunMegaPhoneClick()
    {
        if (bobunMegaItem <= 0 && !IsWeapon(PlayItem.BobunMega)) return;
        // Tied to the shop's choice, so a megaphone held only as a weapon costs nothing; at a
        // count of 0 Spend changes nothing.
        if (TitleCoinCounter.isBobunMega) Spend(PlayItem.BobunMega);
        bobunFalseImage?.SetActive(false);
        // Small bodies get their own megaphone object and no pose, unless isOniTaiji is on.
        if (Open is not { isSmallSize: true } || Title.isOniTaiji)
        {
            Pose(true);
            bobunMegaPhone?.SetActive(true);
        }
        else bobunMegaPhoneSmall?.SetActive(true);
        bobunMegaPhoneTrueButton?.SetActive(true);
        bobunShotButton?.SetActive(true);
        // This is the bar's own image, on the same object as this component; the item buttons
        // carry their own.
        if (Title.isOniTaiji && IsWeapon(PlayItem.BobunMega) && GetComponent<Image>() is { } picture) picture.Color = new Color(0f, 0f, 0f, 0f);
    }

    /// <summary>
    /// Direction along the ground with length 1: (0.6, 0.8, 0) becomes (1, 0, 0). A vector pointing
    /// almost straight up or down has nothing left to normalize, so at a remaining length of 0.001
    /// or less it falls back to +Z.
    /// </summary>
    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() > 1e-6f ? Vector3.Normalize(v) : Vector3.UnitZ;
    }

    /// <summary>
    /// Each hero body has its own spawn point and only the shown body's is active, so an inactive
    /// cached point means the body changed and the name is searched again. If the search finds
    /// nothing, the old point stays in use.
    /// </summary>
    private Vector3 SpawnPoint()
    {
        if (shoppingCartSpawn is not { ActiveInHierarchy: true }) shoppingCartSpawn = Find(ShoppingCartSpawnName) ?? shoppingCartSpawn;
        return SpawnPointOrHero();
    }

    /// <summary>
    /// Falls back from the spawn point to the hero's own position, then to the world origin.
    /// </summary>
    private Vector3 SpawnPointOrHero() => shoppingCartSpawn?.Transform.Position ?? player?.Transform.Position ?? Vector3.Zero;
}
