using System.Numerics;
using Zanpo.Engine.Ads;
using Zanpo.Engine.UI;
using Zanpo.Game.Games.Cards;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Tests.Games.Cards;

/// <summary>A card scene on a headless host, as the hub starts it, with the ways a test plays it.</summary>
internal sealed class CardTable
{
    public readonly GameHost Host;

    public CardTable(bool boss = false, int seed = 1, bool adsReady = true, int attackLevel = 1, float exp = 0f, int? enemyLevel = null, int? bossLevel = null, bool maouFirst = false, int coins = 0)
    {
        Host = GameHosts.New(seed);
        Title.isCardBattle = !boss;
        CardBossGameSceneManager.isCardMaouFirst = maouFirst;
        Host.Store.SetInt("Coin", coins);
        Host.Store.SetInt(CardGameSceneManager.AttackLevelKey, attackLevel);
        Host.Store.SetFloat(CardGameSceneManager.ExpKey, exp);
        if (enemyLevel is { } e) Host.Store.SetInt(CardGameSceneManager.EnemyLevelKey, e);
        if (bossLevel is { } b) Host.Store.SetInt(CardGameSceneManager1.BossLevelKey, b);
        Ads.AutoClose = true;
        Ads.ForceReady(adsReady);
        Host.LoadSceneNow(boss ? CardsLaunch.CardBossBattleScene : CardsLaunch.CardBattleScene);
        Host.StepFrames(1);
    }

    public AdsService Ads => Host.Service<AdsService>();
    public CardGameSceneManager Battle => Host.FindComponent<CardGameSceneManager>()!;
    public CardBossGameSceneManager Boss => Host.FindComponent<CardBossGameSceneManager>()!;
    public CardGameSceneManager1 Buttons => Host.FindComponent<CardGameSceneManager1>()!;
    public CardSpawnGenerator Dealer => Host.FindComponent<CardSpawnGenerator>()!;
    public CardMaouBossState Maou => Host.FindComponent<CardMaouBossState>()!;
    public ICardBattleRules Rules => CardRules.Find(Host)!;

    /// <summary>The cards resting in a lane (not fired, not on their way out).</summary>
    public List<CardBattleState> Resting(CardLane lane) => Host.FindAllWithTag(CardLanes.CardTag(lane))
        .Select(o => o.GetComponent<CardBattleState>()!)
        .Where(c => c is { IsFired: false, IsSpent: false, IsDestroyed: false } && !c.GameObject.IsDestroyed).ToList();

    public CardBattleState Card(CardLane lane) => Assert.Single(Resting(lane));

    public List<CardBattleEnemyState> Enemies => Host.FindComponents<CardBattleEnemyState>().Where(e => !e.GameObject.IsDestroyed).ToList();

    public CardBattleEnemyState Enemy(CardLane lane) => Enemies.Single(e => e.Tag == CardLanes.EnemyTag(lane) && !e.isDead);

    public string Text(string name) => Host.FindIncludingInactive(name)!.GetComponent<Label>()!.Text;

    public bool Active(string name) => Host.FindIncludingInactive(name)!.ActiveInHierarchy;

    public void Click(string name) => Assert.True(TryClick(name), $"no active button {name}");

    /// <summary>Clicks the active button named so or calling a handler of that name, as a script's click does.</summary>
    public bool TryClick(string name) => Host.AllObjects
        .Select(o => o.ActiveInHierarchy ? o.GetComponent<Button>() : null)
        .FirstOrDefault(b => b is not null && (b.Name == name || b.HandlerNames.Contains(name)))?.Click() ?? false;

    public void Seconds(float seconds) => Host.StepFrames((int)MathF.Round(seconds * 60f));

    public void Steps(int steps) => Host.Advance(steps * 0.02);

    public Vector2 ScreenPoint(GameObject obj) => Host.Service<UiSystem>().WindowPointOf(obj)!.Value;

    /// <summary>A press and release on the lane's card within one frame: a tap.</summary>
    public void Tap(CardLane lane)
    {
        var p = ScreenPoint(Card(lane).GameObject);
        Host.Input.SetPointer(p, true);
        Host.Input.SetPointer(p, false);
        Host.StepFrames(1);
    }

    /// <summary>Presses a lane's card and carries it onto another lane's card over a few frames; releases there unless told not to.</summary>
    public void Drag(CardLane from, CardLane to, bool release = true, int frames = 12)
    {
        var a = ScreenPoint(Card(from).GameObject);
        var b = ScreenPoint(Card(to).GameObject);
        Host.Input.SetPointer(a, true);
        Host.StepFrames(1);
        for (int i = 1; i <= frames; i++)
        {
            Host.Input.SetPointer(Vector2.Lerp(a, b, i / (float)frames), true);
            Host.StepFrames(1);
        }
        Host.StepFrames(3);
        if (!release) return;
        Host.Input.SetPointer(b, false);
        Host.StepFrames(1);
    }

    /// <summary>Replaces the card of each lane given with a dealt card of that number, and lets it settle in its rest zone.</summary>
    public void Deal(params (CardLane Lane, int Number)[] cards)
    {
        foreach (var (lane, number) in cards)
        {
            foreach (var c in Resting(lane)) Host.DestroyImmediate(c.GameObject);
            Dealer.Deal(lane, number);
        }
        Steps(2);
    }

    /// <summary>Keeps the enemies from ever dying or flinching away: every enemy gets huge hit points.</summary>
    public void ToughEnemies()
    {
        foreach (var e in Enemies) e.hp = e.maxHP = 1e6f;
    }
}
