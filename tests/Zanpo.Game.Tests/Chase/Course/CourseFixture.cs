using System.Numerics;
using Zanpo.Engine.Ads;
using Zanpo.Engine.Physics;
using Zanpo.Engine.UI;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Chase.Scenes;
using Zanpo.Game.Hub;
using Zanpo.Game.Wallet;

namespace Zanpo.Game.Tests.Chase.Course;

/// <summary>
/// A small course: three key spots in a row, a few coin spots, the goal, the screen and the retry
/// screen as the courses build them, and a stand-in hero (a capsule tagged "Player" on a body
/// without gravity) carrying the hero's own state, which runs the goal's check when it walks in.
/// </summary>
internal sealed class CourseFixture
{
    public static readonly Vector3[] KeySpots = { new(10, 0, 0), new(20, 0, 0), new(30, 0, 0) };
    public static readonly Vector3 GoalSpot = new(0, 0, 20);

    public readonly GameHost Host;
    public readonly CoursePlayParts Play;
    public readonly GameObject Hero;
    public readonly Rigidbody HeroBody;
    public readonly CoinCounter Counter;

    public CourseFixture(CourseKind kind = CourseKind.Town, CourseLevel level = CourseLevel.Training, int coinSpots = 6, int startCoins = 0)
    {
        Host = GameHosts.New();
        Title.isOniGokko = true;
        ChaseCourse.Select(kind, level);
        Host.Store.SetInt(CoinWallet.CoinKey, startCoins);
        Host.Service<AdsService>().AutoClose = true;
        Host.BeginBuild();
        var kit = new CourseKit(Host);
        var layout = new CourseLayout
        {
            Kind = kind,
            HeroSpawn = new Vector3(0, 0, -10),
            Goal = GoalSpot,
            KeySpots = KeySpots,
            CoinSpots = Enumerable.Range(0, coinSpots).Select(i => new Vector3(-10 - 3 * i, 0, 0)).ToList(),
            ChaserSpots = new[] { new Vector3(40, 0, 40) },
            Music = Zanpo.Game.Chase.Audio.CourseMusic.Town,
            AreaMin = new Vector3(-40, 0, -40),
            AreaMax = new Vector3(40, 0, 40),
        };
        Play = CoursePlay.Build(kit, layout);
        Play.Goal.enemySpown = new GameObject(Host, "EnemyFactory");

        Hero = new GameObject(Host, "StandInHero") { Tag = "Player" };
        Hero.Transform.Position = layout.HeroSpawn;
        HeroBody = Hero.AddComponent<Rigidbody>();
        HeroBody.UseGravity = false;
        var capsule = Hero.AddComponent<CapsuleCollider>();
        capsule.Height = 2f;
        capsule.Radius = 0.5f;
        capsule.Center = new Vector3(0, 1, 0);
        // The hero's own state runs the goal's check, as on the real hero.
        Hero.AddComponent<Zanpo.Game.Chase.Player.ZanpoState>().goalCondition = Play.Goal;
        Counter = Hero.AddComponent<CoinCounter>();
        Counter.goalCoinText = Play.Retry.RewardText;
        Host.EndBuild();
        Host.StepFrames(1);
    }

    public GameSceneManager Manager => Play.Manager;

    public GoalCondition Goal => Play.Goal;

    public int Saved => Host.Store.GetInt(CoinWallet.CoinKey);

    /// <summary>Puts the hero on a point and lets the physics see it there.</summary>
    public void WalkTo(Vector3 point)
    {
        HeroBody.Position = point;
        HeroBody.Velocity = Vector3.Zero;
        Host.StepFrames(3);
    }

    public void TakeKey(int index) => WalkTo(KeySpots[index]);

    public void EnterGoal()
    {
        WalkTo(new Vector3(0, 0, -10));
        WalkTo(GoalSpot);
    }

    public string Text(string name) => Host.FindIncludingInactive(name)!.GetComponent<Label>()!.Text;

    public bool Active(string name) => Host.FindIncludingInactive(name)!.ActiveInHierarchy;

    public void Run(double seconds) => Host.Advance(seconds);
}
