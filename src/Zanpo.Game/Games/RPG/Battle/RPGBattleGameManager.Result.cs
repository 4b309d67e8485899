/*
 * Ends a battle, by victory, defeat or giving up, and puts the field back. Victory pays coins and
 * experience at once, then CountResult moves the shown figures up to the new totals over several
 * calls, levelling up on the way. Only when isExpComp and isCoinComp are both true do BattleReward
 * and BattleEnd respond. Defeat opens the game over box, which leads either to ResurrctionClick,
 * continuing the same battle, or to GiveUpClick, returning to the field.
 */
using System.Collections;
using System.Globalization;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Tweening;
using Zanpo.Game.Ads;
using Zanpo.Game.Games.RPG.Hero;
using Zanpo.Game.Wallet;

namespace Zanpo.Game.Games.RPG.Battle;

public sealed partial class RPGBattleGameManager
{
    public const string ResultLevelCaption = "ざんぷ男:Lv";

    private IEnumerator Victory()
    {
        // The balance is read before the reward is earned, so that the count on screen starts from
        // the old sum.
        coin = this.Wallet().Balance;
        if (coinText is not null) coinText.Text = coin.ToString(CultureInfo.InvariantCulture);
        chainText?.SetActive(false);
        if (enemySprite is not null) enemySprite.GameObject.TweenColor(new Color(1, 1, 1, 0), 1f);
        // While this bool is on, BattleEnemyPose holds the hurt frame; it is turned off again once
        // the result is up.
        enemyAnimator?.SetBool("ZanpoSpecial", true);
        enemyLostParticle?.SetActive(true);
        Play(enemyLostSE, 0.75f);
        battleBGM?.SetActive(false);
        if (isMaou)
        {
            battleEndText?.SetActive(false);
            maouEndText?.SetActive(true);
            Play(maouDethVoice, 0.7f);
            maouBGM?.SetActive(false);
            yield return Wait.Seconds(3f);
        }
        else
        {
            maouEndText?.SetActive(false);
            battleEndText?.SetActive(true);
            yield return Wait.Seconds(1f);
        }

        battleBox?.SetActive(false);
        enemyLostParticle?.SetActive(false);
        resultImage?.SetActive(true);
        lvUpStateImage?.SetActive(false);
        battleResultBox?.SetActive(true);
        ShowLevel();
        Play(winSE, 0.6f);
        Play(resultStartSE, 0.6f);
        Play(winVoice, 0.6f);

        // The upper end is left out, so the reward is 30 to 74 coins.
        battleCoin = Random.Range(30, 75);
        if (coinGetText is not null) coinGetText.Text = "+" + battleCoin.ToString(CultureInfo.InvariantCulture) + "コインゲット！";
        // coinEmp keeps the old balance and coin takes the new one; the gap between them is what
        // CountResult counts through.
        coinEmp = coin;
        coin = this.Wallet().Earn(battleCoin);

        expStock = Random.Range(20, 100);
        if (expGetText is not null) expGetText.Text = "+" + expStock.ToString(CultureInfo.InvariantCulture);
        // expCharge starts at the old experience and exp_ becomes the target. The target is saved
        // here, before any counting, so the gain does not depend on the player watching the count
        // to its end.
        expCharge = exp_;
        exp_ = MathF.Ceiling(exp_ + expStock);
        SaveExp();

        enemyAnimator?.SetBool("ZanpoSpecial", false);
        battleResultParticle?.SetActive(true);
        // Set only after both targets are in place, so the result is not marked as ended with the
        // old totals.
        isBattleEnd = true;
        Play(expChargeSE, 0.4f);
    }

    private void ShowLevel()
    {
        if (zanpoResultLevelText is not null) zanpoResultLevelText.Text = ResultLevelCaption + (gState?.lv ?? 1).ToString(CultureInfo.InvariantCulture);
    }

    private void SaveExp()
    {
        Store.SetFloat(ExpKey, exp_);
        Store.Save();
    }

    /// <summary>
    /// Advances both counts by dt seconds. If ExpPerLevel is 100 and 50 is gained at 80, the target
    /// is 130: the count runs from 80 to 100, the target drops to 30, and the count runs again from
    /// 0 to 30. The two counts finish independently, each setting its own flag.
    /// </summary>
    private void CountResult(float dt)
    {
        isBattle = false;
        if (expCharge < exp_)
        {
            expCharge += ExpCountPerSecond * dt;
            if (expGauge is not null) expGauge.FillAmount = expCharge / ExpPerLevel;
            if (expCharge >= ExpPerLevel)
            {
                // The target loses a full level as the count returns to zero, so only the
                // remainder is left to count. A target of exactly 100 becomes 0, and the next call
                // finishes the count.
                exp_ -= ExpPerLevel;
                expCharge = 0f;
                LevelUp();
                SaveExp();
            }
        }
        else
        {
            // A step can overshoot the target, so the count is set back to it exactly.
            expCharge = exp_;
            if (expGauge is not null) expGauge.FillAmount = expCharge / ExpPerLevel;
            isExpComp = true;
        }
        if (expCountText is not null)
            expCountText.Text = "けいけんち:" + Whole(expCharge) + "/100(+" + expStock.ToString(CultureInfo.InvariantCulture) + "かくとく)";

        if (coinEmp < coin)
        {
            coinEmp += CoinCountPerSecond * dt;
            // The smaller value is shown because the last step may carry coinEmp past the real
            // balance.
            if (coinText is not null) coinText.Text = Whole(MathF.Min(coinEmp, coin));
        }
        else
        {
            // The flag is still false on the first call after the count ends, so the final balance
            // is written then and not on later calls.
            if (!isCoinComp && coinText is not null) coinText.Text = coin.ToString(CultureInfo.InvariantCulture);
            isCoinComp = true;
        }
    }

    private void LevelUp()
    {
        if (gState is null) return;
        gState.lv += 1;
        ShowLevel();
        resultImage?.SetActive(false);
        lvUpStateImage?.SetActive(true);
        Play(lvUpSE, 0.55f);
        // Slots 0, 1 and 2 are the gains in HP, attack and speed, each 1 to 49. Existing slots are
        // overwritten, so the list does not grow with further levels, and the additions below rely
        // on this order.
        for (int i = 0; i < 3; i++)
        {
            if (i < lvUpPlusList.Count) lvUpPlusList[i] = Random.Range(1, 50);
            else lvUpPlusList.Add(Random.Range(1, 50));
            var label = i < lvUpStateUpText.Count ? lvUpStateUpText[i] : null;
            if (label is not null) label.Text = "+" + lvUpPlusList[i].ToString(CultureInfo.InvariantCulture);
        }
        Store.SetInt(RPGBattleZanpoState.LvKey, gState.lv);
        gState.hp += lvUpPlusList[0];
        gState.attack += lvUpPlusList[1];
        gState.speed += lvUpPlusList[2];
        Store.SetFloat(RPGBattleZanpoState.HpKey, gState.hp);
        Store.SetFloat(RPGBattleZanpoState.AttackKey, gState.attack);
        Store.SetFloat(RPGBattleZanpoState.SpeedKey, gState.speed);
        Store.Save();
        // Comes last, when the fields and the store both hold the raised values, so the re-read
        // cannot pick up the old ones.
        gState.StrengthReRead();
    }

    public void LevelUpImageReturn()
    {
        resultImage?.SetActive(true);
        lvUpStateImage?.SetActive(false);
    }

    /// <summary>After an ad, the battle's coins and experience once more.</summary>
    public void BattleReward()
    {
        if (!isExpComp || !isCoinComp) return;
        AdPatterns.AdGated(this, () =>
        {
            adsCount = 0;
            isExpComp = false;
            isCoinComp = false;
            StartSequence(DoubleReward());
        });
    }

    private IEnumerator DoubleReward()
    {
        yield return Wait.Seconds(1f);
        // The amounts rolled in Victory are paid again without a new roll. The experience count
        // restarts from the remainder left by the first count, and this second gain may bring
        // another level.
        coin = this.Wallet().Earn(battleCoin);
        expCharge = exp_;
        exp_ = MathF.Ceiling(exp_ + expStock);
        SaveExp();
        rewardButton?.SetActive(false);
        Play(expChargeSE, 0.4f);
    }

    /// <summary>
    /// Closes the result. Every third close shows an ad when one is ready; with none ready the
    /// result closes anyway and the count stays due, so the next close tries again.
    /// </summary>
    public void BattleEnd()
    {
        // Closing is refused until both counts have ended, so a level still to come from the count
        // is not cut off.
        if (!isExpComp || !isCoinComp) return;
        if (isMaou)
        {
            // The demon king's result leaves early: the manager takes over through MaouEnd, and
            // neither the ad count nor the field is touched here.
            audioSource?.Stop();
            isBattleEnd = false;
            battleResultBox?.SetActive(false);
            gMana?.MaouEnd();
            return;
        }
        // With a limit of 2, the first two closes raise the count to 1 and 2, and the third tries
        // for an ad. The count returns to zero only when one is shown.
        if (adsCount < ResultClosesPerAd) adsCount += 1;
        else if (Ads.IsReady())
        {
            Ads.Show();
            adsCount = 0;
        }
        audioSource?.Stop();
        if (encountSprite is not null) encountSprite.Color = new Color(1, 1, 1, 0);
        // Clearing the sheet also stops BattleEnemyPose, which would otherwise keep writing a
        // frame to the renderer.
        enemySpawn?.Clear();
        encountSE?.SetActive(false);
        zanpoCamera?.SetActive(true);
        battleCamera?.SetActive(false);
        battleResultParticle?.SetActive(false);
        isWait = false;
        isEncountWait = false;
        isBattleEnd = false;
        // Both flags must be false before the next battle, or its result could be closed before
        // its counts have run.
        isExpComp = false;
        isCoinComp = false;
        encountWait = 0f;
        encountTime = Random.Range(3, 6);
        moveBox?.SetActive(true);
        if (mCon is not null)
        {
            mCon.Enabled = true;
            mCon.AllCansel();
        }
        battleResultBox?.SetActive(false);
        fieldBGM?.GetComponent<AudioSource>()?.UnPause();
        findButton?.SetActive(false);
    }

    private IEnumerator Defeat()
    {
        // EnemyTurn has already released isWait, so this flag is what refuses attacks, the special
        // and the tool box from here on.
        isGameOver = true;
        commandAnnounceText?.SetActive(false);
        damegeImage?.SetActive(true);
        damegeText?.GameObject.SetActive(true);
        battleBGM?.SetActive(false);
        commandBox?.SetActive(false);
        if (battleZanpoImage is not null && gameOverZanpo is not null) battleZanpoImage.Sprite = gameOverZanpo;
        Play(gameoverVoice, 0.7f);
        Play(tin, 0.3f);
        gameOverBox?.SetActive(true);
        yield return Wait.Seconds(3f);
        Play(boyoyon, 0.25f);
        // The buttons appear only after the three seconds, and the demon king has one of his own.
        if (isMaou)
        {
            maouGameOverButton?.SetActive(true);
            maouBGM?.SetActive(false);
            enemyNameLvText?.SetActive(false);
        }
        else gameOverButton?.SetActive(true);
    }

    /// <summary>After an ad, back on his feet at full HP against the same monster.</summary>
    public void ResurrctionClick()
    {
        // Works only while the game over box is open; a successful revival closes it, so the next
        // call does nothing.
        if (gameOverBox is null || !gameOverBox.ActiveSelf) return;
        AdPatterns.AdGated(this, () =>
        {
            isGameOver = false;
            damegeImage?.SetActive(false);
            damegeText?.GameObject.SetActive(false);
            if (battleZanpoImage is not null && energyZanpo is not null) battleZanpoImage.Sprite = energyZanpo;
            damegeSprite?.SetActive(false);
            (isMaou ? maouBGM : battleBGM)?.SetActive(true);
            Play(healSE, 0.5f);
            // Only the hero's HP is restored. The monster's HP is left alone, so the damage
            // already dealt to it still counts.
            zanpoHp = gState?.hpStrength ?? 0f;
            ShowHp("HP:", zanpoHp);
            SetGauge();
            gameOverBox?.SetActive(false);
            gameOverButton?.SetActive(false);
            maouGameOverButton?.SetActive(false);
            commandBox?.SetActive(true);
            commandAnnounceText?.SetActive(true);
            enemyNameLvText?.SetActive(true);
        });
    }

    /// <summary>Back to the field at the respawn point, with nothing paid and nothing taken.</summary>
    public void GiveUpClick()
    {
        // The battle flags are reset here in full, since this way out does not pass through
        // BattleEnd.
        isMaou = false;
        isBattle = false;
        isWait = false;
        isEncountWait = false;
        isGameOver = false;
        damegeImage?.SetActive(false);
        damegeText?.GameObject.SetActive(false);
        if (battleZanpoImage is not null && energyZanpo is not null) battleZanpoImage.Sprite = energyZanpo;
        damegeSprite?.SetActive(false);
        gameOverBox?.SetActive(false);
        battleBox?.SetActive(false);
        gameOverButton?.SetActive(false);
        maouGameOverButton?.SetActive(false);
        commandBox?.SetActive(true);
        fieldBGM?.SetActive(true);
        battleCamera?.SetActive(false);
        zanpoCamera?.SetActive(true);
        moveBox?.SetActive(true);
        encountWait = 0f;
        encountTime = Random.Range(3, 6);
        encountSE?.SetActive(false);
        if (mCon is not null)
        {
            mCon.Enabled = true;
            mCon.AllCansel();
        }
        fieldBGM?.GetComponent<AudioSource>()?.UnPause();
        if (encountSprite is not null) encountSprite.Color = new Color(1, 1, 1, 0);
        enemySpawn?.Clear();
        // The hero is moved only when both he and the respawn point are set; otherwise he stays
        // where the battle began.
        if (pixelZanpo is not null && reSpawnPoint is not null) pixelZanpo.Transform.Position = reSpawnPoint.Transform.Position;
    }
}
