namespace Zanpo.Game.Games.Sumo;

/// <summary>The dummy's kicking leg (tagged "SumouBattleEnemyLeg"): while open it meets Zanpo within its reach and shoves him once, except in a fever.</summary>
public sealed class SumouBattleEnemyLegState : Component
{
    public const string LegTag = "SumouBattleEnemyLeg";

    public float attackDistance = 0.9f;
    public SumouBattleGameSceneManager? gameSceneManager;
    /// <summary>How far ahead of the dummy's front the kick reaches, in world units.</summary>
    public float reach = 1.4f;
    public SumouBattleEnemyState? enemy;
    public SumouBattleZanpoState? zanpo;

    private StrikeWindow window;

    protected override void Start() => attackDistance = SumoTierTable.CurrentRule.KickPush;

    public void Open(float seconds)
    {
        window.Open(seconds);
    }

    protected override void FixedUpdate()
    {
        bool inReach = enemy is not null && zanpo is not null && zanpo.FrontX - enemy.FrontX <= reach;
        if (window.Step(Time.FixedDeltaTime, inReach)) Kick(zanpo!);
    }

    /// <summary>The kick meeting Zanpo: always felt (sound, spark), a shove only outside a fever.</summary>
    public void Kick(SumouBattleZanpoState target)
    {
        var m = gameSceneManager;
        if (m is not null && (m.isGameOver || m.isClear)) return;
        target.Kicked(new Vector2(target.FrontX, Transform.Position.Y));
        if (m is { isFever: true }) return;
        target.Shove(attackDistance);
    }
}
