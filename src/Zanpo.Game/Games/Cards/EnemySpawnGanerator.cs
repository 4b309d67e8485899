/*
 * Puts a random enemy in each lane when the scene starts, and another whenever a respawn method is
 * called. The respawn methods all end in ReSpawn, which needs a filled template list and a spawn
 * point for the lane, and returns null without them. Update separately plays the death sound on
 * request.
 */
using Zanpo.Engine.Audio;

namespace Zanpo.Game.Games.Cards;

/// <summary>The enemy dealer on "Canvas": one enemy per lane, the first template only in the centre.</summary>
public sealed class EnemySpawnGanerator : Component
{
    public GameObject? centerSpawn, leftSpawn, rightSpawn;
    public List<Template?> enemyList = new();
    public bool isDeadSE;
    public AudioSource? audioSource;
    public AudioClip? deadSE;

    protected override void Start()
    {
        foreach (var lane in CardLanes.All) ReSpawn(lane);
    }

    protected override void Update()
    {
        // The flag is cleared as it is read, so several deaths flagged between two updates give
        // one sound.
        if (!isDeadSE) return;
        isDeadSE = false;
        audioSource?.PlayOneShot(deadSE, 0.15f);
    }

    public void CenterEnemyReSpawn() => ReSpawn(CardLane.Center);
    public void LeftEnemyReSpawn() => ReSpawn(CardLane.Left);
    public void RightEnemyReSpawn() => ReSpawn(CardLane.Right);

    public GameObject? ReSpawn(CardLane lane)
    {
        int n = enemyList.Count;
        if (n == 0) return null;
        // With four templates, the centre draws from 0 to 3 and the sides from 1 to 3.
        int index = lane == CardLane.Center ? Random.Range(0, n) : Random.Range(1, n);
        var point = lane switch { CardLane.Left => leftSpawn, CardLane.Right => rightSpawn, _ => centerSpawn };
        if (point is null || enemyList[index] is not { } template) return null;
        var enemy = Instantiate(template, point.Transform.Position, null, Transform);
        enemy.Tag = CardLanes.EnemyTag(lane);
        enemy.Name = CardLanes.EnemyTag(lane);
        enemy.Transform.LocalScale = CardBattleEnemyState.StandScale;
        return enemy;
    }
}
