using System.Numerics;
using Zanpo.Engine.Ads;
using Zanpo.Engine.Navigation;
using Zanpo.Engine.Physics;
using Zanpo.Engine.UI;
using Zanpo.Game.Chase.Player;
using Zanpo.Game.Games.OniHunt;
using Zanpo.Game.Hub;
using Zanpo.Game.Items;

namespace Zanpo.Game.Tests.Games.OniHunt;

/// <summary>
/// "OniTaiji" loaded headless as the hub's start button leaves it (the hunt's mode flag and one
/// weapon set), with saved values given before it starts, and short ways to reach the clock,
/// the count, the oni and the buttons.
/// </summary>
internal sealed class OniHuntPlay
{
    public readonly GameHost Host;

    public OniHuntPlay(Action? chooseWeapon = null, (string Key, int Value)[]? saved = null, int seed = 1)
    {
        Host = GameHosts.New(seed);
        Title.isOniTaiji = true;
        (chooseWeapon ?? (() => OniTaijiSetting.isBazookaTaiji = true))();
        foreach (var (key, value) in saved ?? Array.Empty<(string, int)>()) Host.Store.SetInt(key, value);
        Ads.AutoClose = true;
        Host.LoadSceneNow(OniHuntLaunch.OniTaijiScene);
        Host.StepFrames(2);
    }

    public AdsService Ads => Host.Service<AdsService>();

    public KOCountController Count => Host.FindIncludingInactive(KOCountController.ObjectName)!.GetComponent<KOCountController>()!;

    public OniTaijiLimitTime Clock => Host.FindComponent<OniTaijiLimitTime>(includeInactive: true)!;

    public OniTaijiEnemySpawn Spawner => Host.FindComponent<OniTaijiEnemySpawn>()!;

    public GameObject Hero => Host.FindWithTag(HeroBuilder.PlayerTag)!;

    public GameObject[] Oni => Host.FindAllWithTag("Enemy");

    public bool Shown(string name) => Host.FindIncludingInactive(name) is { ActiveInHierarchy: true };

    public string Text(string name) => Host.FindIncludingInactive(name)!.GetComponent<Label>()!.Text;

    public int Saved(string key) => Host.Store.GetInt(key, -1);

    /// <summary>Clicks the shown button named <paramref name="name"/> (or calling that handler); false when none is shown.</summary>
    public bool Press(string name)
    {
        var button = Host.FindComponents<Button>().FirstOrDefault(b => b.GameObject.Name == name || b.HandlerNames.Contains(name));
        bool pressed = button is not null && button.Click();
        Host.StepFrames(1);
        return pressed;
    }

    /// <summary>Leaves one oni in the town, standing still, and no more coming, so nothing else walks into a weapon.</summary>
    public GameObject OnlyOneOni()
    {
        Spawner.Enabled = false;
        var all = Oni;
        foreach (var other in all.Skip(1)) Host.DestroyImmediate(other);
        all[0].GetComponent<NavAgent>()!.Speed = 0f;
        return all[0];
    }

    /// <summary>Closes every escape gate, so no oni leaves the town.</summary>
    public void CloseGates()
    {
        foreach (var gate in Spawner.eccapePoint) gate.GameObject.GetComponent<BoxCollider>()!.Enabled = false;
    }

    /// <summary>Puts an oni on the floor at <paramref name="at"/> and lets the physics see it.</summary>
    public void OniTo(GameObject oni, Vector3 at, int frames = 3)
    {
        oni.GetComponent<Rigidbody>()!.Position = at;
        oni.Transform.Position = at;
        Host.StepFrames(frames);
    }

    /// <summary>A point on the floor <paramref name="ahead"/> in front of the hero.</summary>
    public Vector3 AheadOfHero(float ahead)
    {
        var hero = Hero.Transform;
        return new Vector3(hero.Position.X, 0, hero.Position.Z) + hero.Forward * ahead;
    }

    /// <summary>Runs the clock to just past zero and on to the results three seconds later.</summary>
    public void ToResults()
    {
        Clock.remainLimitTime = 0.05f;
        Host.Advance(0.1);
        Host.Advance(OniTijiTimeUp.ResultDelay + 0.1);
    }

    public Vector3 Destination(GameObject oni) => oni.GetComponent<NavAgent>()!.Destination;
}
