using Zanpo.Engine.Animation;
using Zanpo.Engine.UI;

namespace Zanpo.Game.Games.Sumo;

/// <summary>Zanpo's figure in the final phase: every tap is one blow on the giant dummy and one fewer to go.</summary>
public sealed class SumouBattleFinalZanpoState : Component
{
    public SumouBattleGameSceneManager? gameSceneManager;
    public Image? finalMokujinLifeImage;
    public SumouBattleAttackState? finalArm;

    public void AttackAnimPlay()
    {
        var m = gameSceneManager;
        if (m is null || m.isClear || !m.isFinalRound || m.rushCount <= 0) return;
        GetComponent<Animator>()?.SetTrigger("Attack");
        m.rushCount -= 1;
        if (finalMokujinLifeImage is not null) finalMokujinLifeImage.FillAmount = m.rushCount / m.maxRushCount;
        if (m.finalMokujin is not null) finalArm?.StrikeFinal(m.finalMokujin);
    }
}
