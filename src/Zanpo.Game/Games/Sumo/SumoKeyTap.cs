using Zanpo.Engine.Input;

namespace Zanpo.Game.Games.Sumo;

/// <summary>The keyboard's finger: Space or Enter starts the bout, then strikes, then taps out the final count.</summary>
public sealed class SumoKeyTap : Component
{
    public SumouBattleGameSceneManager? gameSceneManager;
    public SumouBattleZanpoState? zanpo;
    public SumouBattleFinalZanpoState? finalZanpo;

    protected override void Update()
    {
        var m = gameSceneManager;
        if (m is null || !(Input.GetKeyDown(Key.Space) || Input.GetKeyDown(Key.Enter))) return;
        // A key is no press on a box in front: the tier select and the rules board keep the bout waiting.
        if (m.selectImage is { ActiveSelf: true } || m.announceImage is { ActiveSelf: true }) return;
        if (!m.isStart) m.PlayStart();
        else if (m.isFinalRound) finalZanpo?.AttackAnimPlay();
        else zanpo?.AttackAnimPlay();
    }
}
