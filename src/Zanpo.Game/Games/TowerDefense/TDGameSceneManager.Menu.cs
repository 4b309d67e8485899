/*
 * Runs the panels and the paid upgrades of a play. Opening a panel sets isMenu, which stops the
 * fever cycle and the walker waves; it stays set while one panel gives way to another and is
 * cleared on the way back to the field. An upgrade checks its cap, then goes through Pay, which
 * changes fields and store before it takes the coins. The two level choices write the store, save
 * and reload the scene, so that Awake starts from the new values.
 */
using Zanpo.Game.Wallet;

namespace Zanpo.Game.Games.TowerDefense;

public sealed partial class TDGameSceneManager
{
    /// <summary>Every upgrade costs the same.</summary>
    public const int UpgradePrice = 400;
    public const float AttackStep = 0.6f;
    public const float MaxFeverLevel = 15f;
    public const float MaxBombLevel = 50f;
    public const float BombChargeStep = 2f;
    /// <summary>The attack level from which the builder skin can be chosen.</summary>
    public const float BuilderAttackLevel = 30f;
    public const float MokujinBaseHp = 600f;
    public const float MutantBaseHp = 2000f;

    public const string LevelCaption = "レベル";
    public const string LevelMaxCaption = "レベルMAX";

    /// <summary>True while the attack may still be raised: below the Mokujin's level, or up to ten times the best mutant level.</summary>
    public bool CanRaiseAttack => attackLevel < mokujinLevel || attackLevel <= 10f * mutantMaxLevel;

    public void MenuOpen()
    {
        // A missing spawnGena counts as no fever. After the clear the menu opens whatever the cool
        // time.
        bool cooled = !(spawnGena?.isFever ?? false) && feverCoolTime >= CoolTime;
        if (!isClear && !cooled) return;
        rendaText?.GameObject.SetActive(false);
        itemButton?.SetActive(false);
        menuBord?.SetActive(true);
        menuBackImage?.SetActive(true);
        isMenu = true;
        ShowLevels();
        coin = this.Wallet().Balance;
        ShowCoins();
    }

    public void MenuClose()
    {
        RestoreCounter();
        menuBord?.SetActive(false);
        menuBackImage?.SetActive(false);
        mokujinLevelMenuImage?.SetActive(false);
        isMenu = false;
    }

    public void BagMenuOpen()
    {
        isMenu = true;
        bagMenu?.SetActive(true);
        if (bombLevelText is not null) bombLevelText.Text = LevelCaption + Num(bombLevel);
        coin = this.Wallet().Balance;
        ShowCoins();
        itemBox?.SetActive(false);
        menuButton?.SetActive(false);
        ShowBombLock();
    }

    public void BagMenuClose()
    {
        bagMenu?.SetActive(false);
        itemBox?.SetActive(true);
        // After the clear the menu button is left as it is, since ClearStep puts it away with the
        // result.
        if (!isClear) menuButton?.SetActive(true);
        isMenu = false;
    }

    public void SkinBoardOpen()
    {
        // Only the panel is swapped: the backdrop and isMenu stay as they were, and closing the
        // skin board leads to the field, not back to the menu.
        menuBord?.SetActive(false);
        skinBoard?.SetActive(true);
        builderLockImage?.SetActive(attackLevel < BuilderAttackLevel);
    }

    public void SkinBoradClose()
    {
        skinBoard?.SetActive(false);
        // The backdrop goes with the panel, or it would stay over the field.
        menuBackImage?.SetActive(false);
        RestoreCounter();
        itemBox?.SetActive(true);
        isMenu = false;
    }

    public void AttackLevelUp()
    {
        // Tested before Pay, so a press at the cap costs nothing.
        if (!CanRaiseAttack) return;
        if (!Pay(() =>
            {
                // Level and attack rise together: from 1 and 1, five upgrades give level 6 and
                // attack 4.
                attack += AttackStep;
                attackLevel += 1f;
                Store.SetFloat(AttackLevelKey, attackLevel);
                Store.SetFloat(AttackKey, attack);
            })) return;
        ShowLevels();
    }

    public void FeverLevelUp()
    {
        if (feverLevel >= MaxFeverLevel) return;
        if (!Pay(() =>
            {
                // Each level adds a second of rush: 5 s at level 1 becomes 19 s at level 15, the
                // cap.
                feverEnd += 1f;
                feverLevel += 1f;
                Store.SetFloat(FeverLevelKey, feverLevel);
                Store.SetFloat(FeverEndKey, feverEnd);
            })) return;
        ShowLevels();
    }

    public void BombLevelUp()
    {
        if (bombLevel >= MaxBombLevel) return;
        if (!Pay(() =>
            {
                bombLevel += 1f;
                Store.SetFloat(BombLevelKey, bombLevel);
                // The full charge shrinks by 2 a level, which makes 98 in all from level 1 to the
                // cap of 50.
                TDBombState.bombChargeMax -= BombChargeStep;
                Store.SetFloat(TDBombState.BombChargeMaxKey, TDBombState.bombChargeMax);
            })) return;
        if (bombLevelText is not null) bombLevelText.Text = LevelCaption + Num(bombLevel);
        ShowBombLock();
    }

    public void DebungButton()
    {
        attack = 1f;
        attackLevel = 1f;
        Store.SetFloat(AttackKey, attack);
        Store.SetFloat(AttackLevelKey, attackLevel);
        // No coins are spent here, so the change has no wallet save to travel with and needs its
        // own.
        Store.Save();
        ShowLevels();
    }

    public void MokujinLevelBordOpen()
    {
        menuBord?.SetActive(false);
        mokujinLevelMenuImage?.SetActive(true);
    }

    public void LevelBackAnnounce()
    {
        mokujinLevelMenuImage?.SetActive(false);
        levelBackImage?.SetActive(true);
    }

    public void LevelBackFalseSelect()
    {
        levelBackImage?.SetActive(false);
        menuBackImage?.SetActive(false);
        RestoreCounter();
        isMenu = false;
    }

    /// <summary>Back to level 1 with a fresh boss, and the play starts again.</summary>
    public void LevelBackTrueSelect()
    {
        if (IsTowerDefense)
        {
            if (mokujin is not null) mokujin.hp = mokujin.maxHP = MokujinBaseHp;
            Store.SetFloat(MokujinHpKey, MokujinBaseHp);
            Store.SetFloat(MokujinLevelKey, 1f);
        }
        else
        {
            if (mutant is not null) mutant.hp = mutant.maxHP = MutantBaseHp;
            Store.SetFloat(MutantHpKey, MutantBaseHp);
            Store.SetFloat(MutantLevelKey, 1f);
        }
        // The save comes before the reload because the new scene's Awake reads the level from the
        // store.
        Store.Save();
        Scenes.LoadScene(TowerDefenseLaunch.SceneOfMode);
    }

    /// <summary>Straight to the top level this player has earned, and the play starts again.</summary>
    public void MokujinLevelMaxSelect()
    {
        if (IsTowerDefense)
        {
            // A level below 1 would give a boss without a level; the first level is the floor.
            mokujinLevel = MathF.Max(1f, attackLevel);
            Store.SetFloat(MokujinLevelKey, mokujinLevel);
            // Level 10 gives 600 × 10 + 600 = 6600 hit points.
            Store.SetFloat(MokujinHpKey, MokujinBaseHp * mokujinLevel + MokujinBaseHp);
        }
        else
        {
            mutantLevel = MathF.Max(1f, mutantMaxLevel);
            Store.SetFloat(MutantLevelKey, mutantLevel);
            // Level 4 gives 3 × 2000 × 4 = 24000 hit points.
            Store.SetFloat(MutantHpKey, 3f * MutantBaseHp * mutantLevel);
        }
        Store.Save();
        Scenes.LoadScene(TowerDefenseLaunch.SceneOfMode);
    }

    /// <summary>Takes the price and saves it with what <paramref name="upgrade"/> writes, in one save; nothing happens without the coins.</summary>
    private bool Pay(Action upgrade)
    {
        var wallet = this.Wallet();
        if (wallet.Balance < UpgradePrice) return false;
        // The upgrade writes its values first and without saving, so the save made with the
        // spending carries both. The balance was checked above: 399 stops there, while 400 passes
        // and leaves 0.
        upgrade();
        wallet.TrySpend(UpgradePrice);
        coin = wallet.Balance;
        ShowCoins();
        return true;
    }

    private void RestoreCounter()
    {
        rendaText?.GameObject.SetActive(true);
        // The item button comes back with the counter, whichever panel closes.
        itemButton?.SetActive(true);
    }

    private void ShowLevels()
    {
        if (attackLevelText is not null) attackLevelText.Text = LevelCaption + Num(attackLevel);
        if (feverLevelText is not null) feverLevelText.Text = feverLevel >= MaxFeverLevel ? LevelMaxCaption : LevelCaption + Num(feverLevel);
        ShowUpgradeLocks();
    }

    /// <summary>
    /// Called on each fixed step before the clear as well as after a paid upgrade, so the buttons
    /// follow the levels without a call from whatever changed them.
    /// </summary>
    private void ShowUpgradeLocks()
    {
        bool attackOpen = attackLevel < mokujinLevel || attackLevel < 10f * mutantMaxLevel;
        attackLevelImage?.SetActive(attackOpen);
        attackLevelLockImage?.SetActive(!attackOpen);
        bool feverOpen = feverLevel < MaxFeverLevel;
        feverLevelImage?.SetActive(feverOpen);
        feverLevelLockImage?.SetActive(!feverOpen);
    }

    private void ShowBombLock()
    {
        // The same test as in BombLevelUp, so the plus goes at level 50, where a press would be
        // refused.
        bool max = bombLevel >= MaxBombLevel;
        bombLevelLockImage?.SetActive(max);
        bombPlusImage?.SetActive(!max);
    }
}
