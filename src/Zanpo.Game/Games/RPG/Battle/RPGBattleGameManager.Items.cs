/*
 * Lets the player open the tool box in place of attacking, pick one of three tools and use it. The
 * choice methods only mark a tool and store its number in battleToolNum; the use methods check the
 * stock and the need, change HP or the gauge, and then spend one tool. Both heals share ShowHeal
 * for the display. Using a tool neither sets isWait nor starts the monster's turn, so it costs no
 * turn.
 */
using System.Collections;
using System.Globalization;
using Zanpo.Game.Games.RPG.Hero;

namespace Zanpo.Game.Games.RPG.Battle;

public sealed partial class RPGBattleGameManager
{
    public const float HealShowTime = 2.5f;

    public void ToolBoxOpen()
    {
        // Opens only in a running battle while the player may act; isWait is true from an attack
        // until the monster's answer is over.
        if (isWait || !isEncountWait || isGameOver) return;
        toolBox?.SetActive(true);
        commandBox?.SetActive(false);
        for (int i = 0; i < 3; i++) ShowToolCount(i);
    }

    public void ToolBoxClose()
    {
        foreach (var panel in battleToolAnnounceList) panel?.SetActive(false);
        toolBox?.SetActive(false);
        commandBox?.SetActive(true);
        // The command box has its own row of pips, redrawn here to match the count after the tool
        // box closes.
        ShowPips(specialGaugeList, specialCount);
    }

    public void EggChoice() => Choose(RPGItemUse.EggIndex);

    public void SoftCreamChoice()
    {
        Choose(RPGItemUse.SoftCreamIndex);
        ShowPips(toolBoxSpecialGaugeList, specialCount);
    }

    public void BurgerChoice() => Choose(RPGItemUse.BurgerIndex);

    private void Choose(int item)
    {
        for (int i = 0; i < battleToolAnnounceList.Count; i++) battleToolAnnounceList[i]?.SetActive(i == item);
        battleToolNum = item;
    }

    /// <summary>The egg: half the full HP back (never past it).</summary>
    public void BattleEggUse()
    {
        float full = gState?.hpStrength ?? 0f;
        if (ToolCount(RPGItemUse.EggIndex) <= 0 || zanpoHp >= full) return;
        // With full HP 101, HP 20 becomes 20 + 50.5, rounded up to 71; HP 80 would reach 131 and
        // is held to 101.
        zanpoHp = MathF.Min(full, MathF.Ceiling(zanpoHp + 0.5f * full));
        heal = MathF.Ceiling(0.5f * full);
        ShowHeal(heal);
        SpendTool(RPGItemUse.EggIndex);
    }

    /// <summary>The soft cream: one pip of the special's gauge.</summary>
    public void BattleSoftCreamUse()
    {
        // A full gauge refuses the soft cream, so none is spent for nothing.
        if (ToolCount(RPGItemUse.SoftCreamIndex) <= 0 || specialCount > SpecialPips - 1) return;
        specialCount += 1;
        ShowPips(toolBoxSpecialGaugeList, specialCount);
        ShowPips(specialGaugeList, specialCount);
        specialFalseImage?.SetActive(specialCount < SpecialPips);
        Play(healSE, 0.5f);
        SpendTool(RPGItemUse.SoftCreamIndex);
    }

    /// <summary>The burger: full HP.</summary>
    public void BattleBurgerUse()
    {
        float full = gState?.hpStrength ?? 0f;
        if (ToolCount(RPGItemUse.BurgerIndex) <= 0 || zanpoHp >= full) return;
        zanpoHp = full;
        heal = full;
        ShowHeal(full);
        SpendTool(RPGItemUse.BurgerIndex);
    }

    private void ShowHeal(float amount)
    {
        ShowHp("HP:", zanpoHp);
        SetGauge();
        if (hpHealText is not null)
        {
            hpHealText.Text = "HP+" + Whole(amount);
            hpHealText.GameObject.SetActive(true);
        }
        healingParticle?.SetActive(true);
        Play(healSE, 0.5f);
        StartSequence(HideHeal());
    }

    private IEnumerator HideHeal()
    {
        yield return Wait.Seconds(HealShowTime);
        hpHealText?.GameObject.SetActive(false);
        healingParticle?.SetActive(false);
    }

    private void SpendTool(int index)
    {
        // The use methods have checked that the count is above zero before this takes one away.
        if (itemUse is null) return;
        itemUse.toolList[index] -= 1;
        itemUse.ToolHave();
        ShowToolCount(index);
    }

    private void ShowToolCount(int i)
    {
        int n = ToolCount(i);
        if (i < toolBoxLockImage.Count) toolBoxLockImage[i]?.SetActive(n <= 0);
        var label = i < toolCountTextList.Count ? toolCountTextList[i] : null;
        if (label is not null) label.Text = "×" + n.ToString(CultureInfo.InvariantCulture);
    }
}
