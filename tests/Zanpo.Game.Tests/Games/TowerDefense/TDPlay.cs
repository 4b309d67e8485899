using System.Numerics;
using Zanpo.Engine.Ads;
using Zanpo.Engine.UI;
using Zanpo.Game.Games.TowerDefense;

namespace Zanpo.Game.Tests.Games.TowerDefense;

/// <summary>Plays the tower defense or the boss rush headless, from a prepared store, with the pointer driven by hand.</summary>
internal sealed class TDPlay
{
    public readonly GameHost Host;
    public readonly TDGameSceneManager Manager;
    public readonly TDSpawnGenarator Spawner;
    public readonly TDEnemySpawnGenarator Waves;

    public TDPlay(bool towerDefense = true, int coins = 0, IReadOnlyDictionary<string, float>? saved = null, bool? adReady = true, int seed = 1)
    {
        Host = GameHosts.New(seed);
        Host.Store.SetInt("Coin", coins);
        foreach (var (key, value) in saved ?? new Dictionary<string, float>()) Host.Store.SetFloat(key, value);
        Ads.ForceReady(adReady);
        Ads.AutoClose = true;
        Host.LoadSceneNow(towerDefense ? TowerDefenseLaunch.TowerDefenseScene : TowerDefenseLaunch.BossRushScene);
        Host.StepFrames(1);
        Manager = Host.FindComponent<TDGameSceneManager>()!;
        Spawner = Manager.spawnGena!;
        Waves = Manager.enemySpawn!;
    }

    public AdsService Ads => Host.Service<AdsService>();
    public TDMokujinState Mokujin => Manager.mokujin!;
    public TDBossState Mutant => Manager.mutant!;
    public List<TDZanpoState> Units => Host.FindComponents<TDZanpoState>().ToList();

    public bool Click(string name) => Host.Find(name)?.GetComponent<Button>()?.Click() ?? false;
    public string Text(string name) => Host.FindIncludingInactive(name)!.GetComponent<Label>()!.Text;
    public bool Active(string name) => Host.FindIncludingInactive(name)!.ActiveInHierarchy;
    public void Seconds(double seconds) => Host.Advance(seconds);

    /// <summary>Runs through the opening fever and its cool time, with no wave in the way.</summary>
    public TDPlay PastOpening()
    {
        Seconds(Manager.feverEnd + 0.1);
        Seconds(TDGameSceneManager.CoolTime + 0.1);
        return this;
    }

    /// <summary>Keeps the waves away (their wait never ends) and the next fever too.</summary>
    public TDPlay Calm()
    {
        Waves.spawnRandomTime = 1e6f;
        Manager.feverRush = 1e6f;
        return this;
    }

    /// <summary>Presses (or moves while pressed) at a point in screen units, origin bottom left.</summary>
    public void PointerAt(Vector2 screen, bool down) =>
        Host.Input.SetPointer(new Vector2(screen.X, Host.Screen.Height - screen.Y), down);

    /// <summary>Presses at one screen point, moves to another over a few frames and lets go there.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        PointerAt(from, true);
        Host.StepFrames(1);
        for (int i = 1; i <= 10; i++)
        {
            PointerAt(Vector2.Lerp(from, to, i / 10f), true);
            Host.StepFrames(1);
        }
        PointerAt(to, false);
        Host.StepFrames(1);
    }

    /// <summary>Taps the field button once a frame, <paramref name="count"/> times.</summary>
    public void Taps(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Assert.True(Click(nameof(TDSpawnGenarator.RightSpawn)));
            Host.StepFrames(1);
        }
    }
}
