using Zanpo.Engine.Navigation;
using Zanpo.Engine.Physics;
using Zanpo.Game.Chase.Content;
using Zanpo.Game.Chase.Player;
using Zanpo.Game.Content;

namespace Zanpo.Game.Chase.Enemies;

/// <summary>
/// Builds the chasers of a course: "EnemyFactory" with its spawn spots and the six chaser
/// templates (the main-character chaser first, also the default), and the horror boss. A chaser
/// is an object tagged "Enemy" on the character layer with a kinematic body the agent places, a
/// capsule, <see cref="Chase"/>, <see cref="EnemyState"/>, every speed rule (in the order that holds) and a running
/// animation; its look is the skin's figure with angry brows.
/// </summary>
public static class ChaserBuilder
{
    public const string EnemyTag = "Enemy";
    public const string HorrorBossTag = "HorrorBoss";
    public const string HorrorBossName = "HorrorBoss";
    public const string HorrorManagerName = "HorrorGameSceneManager";
    public const string FigureName = "Figure";

    /// <summary>The agent's own pace, kept where no course rule sets another.</summary>
    public const float TemplateSpeed = 3.5f;

    /// <summary>"EnemyFactory" with one child spot per position ("enemySpown0", "enemySpown1"...) and the templates.</summary>
    public static GameObject BuildFactory(GameHost host, IReadOnlyList<Vector3> spawnSpots)
    {
        host.BeginBuild();
        try
        {
            var factory = new GameObject(host, EnemySpown.ObjectName);
            for (int i = 0; i < spawnSpots.Count; i++)
            {
                var spot = new GameObject(host, "enemySpown" + i, factory);
                spot.Transform.Position = spawnSpots[i];
            }
            var spawner = factory.AddComponent<EnemySpown>();
            spawner.enemyPrefab = ChaserTemplate(Skin.Zanpo);
            spawner.enemyAkaoniPrefab = ChaserTemplate(Skin.Akaoni);
            spawner.enemyZombiePrefab = ChaserTemplate(Skin.Zombie);
            spawner.enemyCatPrefab = ChaserTemplate(Skin.Cat);
            spawner.enemyBabyPrefab = ChaserTemplate(Skin.Baby);
            spawner.enemyZanpoPienPrefab = ChaserTemplate(Skin.ZanpoPien);
            return factory;
        }
        finally
        {
            host.EndBuild();
        }
    }

    /// <summary>The template of one chaser skin; each copy is a fresh chaser.</summary>
    public static Template ChaserTemplate(Skin skin) => new("Enemy" + skin, host => BuildChaser(host, skin));

    public static GameObject BuildChaser(GameHost host, Skin skin)
    {
        var look = SkinLook.Of(skin);
        var root = new GameObject(host, "Enemy" + skin) { Tag = EnemyTag, Layer = HeroBuilder.CharacterLayer };
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        var capsule = root.AddComponent<CapsuleCollider>();
        float height = 2f * look.Scale + 0.1f;
        capsule.Height = height;
        capsule.Radius = 0.5f * MathF.Max(look.Scale, 0.8f);
        capsule.Center = new Vector3(0f, height / 2f, 0f);

        var agent = root.AddComponent<NavAgent>();
        agent.Speed = TemplateSpeed;
        agent.AngularSpeed = 720f;
        var chase = root.AddComponent<Chase>();
        chase.agent = agent;
        var state = root.AddComponent<EnemyState>();
        // The speed rules run each frame in the order they are added, the last one holding: the
        // courses' paces, then the small hero's, then Training's walk, so no difficulty sends
        // slower chasers than the one below it whatever the hero wears.
        root.AddComponent<HorrorNavMesh>();
        root.AddComponent<BabySmallNaviMesh>();
        root.AddComponent<TraningNavMeshSpeed>();
        // The items' parts of a chaser: stung by the syringe (its runner's pace holds over the rules above), riding a cart.
        var stung = root.AddComponent<Zanpo.Game.Items.InjectionEnemyState>();
        stung.explosionEffect = ChaseEffects.Burst(root, "explosionEffect", ChaseEffects.Blast, 40, 9f, 0.4f, new Vector3(0f, 1f, 0f));
        stung.injectionParticle = ChaseEffects.Burst(root, "injectionParticle", ChaseEffects.Shrink, 20, 3f, 0.2f, new Vector3(0f, 2f, 0f));
        root.AddComponent<Zanpo.Game.Items.EnemyShoppingCartRideAble>();
        root.AddComponent<Zanpo.Game.Items.BobunEnemyState>();
        root.AddComponent<Zanpo.Game.Items.HomeRunEnemy>().homeRun = ChaseEffects.Burst(root, "homeRun", ChaseEffects.Star, 30, 8f, 0.3f, new Vector3(0f, 1f, 0f));

        var figure = SkinFigures.Build(host, FigureName, skin, root, chaser: true);
        if (skin == Skin.Zombie && figure.FindDescendant("model") is { } model) ZombieRags.Add(model, look.Shirt);
        if (skin == Skin.ZanpoPien && figure.FindDescendant("head") is { } head) PienTears.Add(head);
        state.bazookaShotParticle = ChaseEffects.Burst(root, "bazookaShotParticle", ChaseEffects.Blast, 30, 8f, 0.4f, new Vector3(0f, 1f, 0f), gravity: 4f);

        // Zombies walk with their arms held out, so only their legs swing.
        var arms = skin == Skin.Zombie ? Array.Empty<string>() : new[] { $"{FigureName}/model/arm1", $"{FigureName}/model/arm2" };
        RunAnimation.AddTo(root, new[] { $"{FigureName}/model/leg1", $"{FigureName}/model/leg2" }, arms);
        root.AddComponent<AkaoniAnim>();
        return root;
    }

    /// <summary>
    /// The horror boss at <paramref name="position"/>: a big pale Zanpo ghost tagged "HorrorBoss"
    /// that sleeps (its chase off) until every key is held, with the "HorrorGameSceneManager" that
    /// wakes it and shows <paramref name="directionArrows"/>. Returns the boss.
    /// </summary>
    public static GameObject BuildHorrorBoss(GameHost host, Vector3 position, GameObject? directionArrows = null)
    {
        host.BeginBuild();
        try
        {
            var boss = BuildChaser(host, Skin.Zanpo);
            boss.Name = HorrorBossName;
            boss.Tag = HorrorBossTag;
            boss.Transform.Position = position;
            boss.GetComponent<EnemyState>()!.Enabled = false;
            boss.GetComponent<Chase>()!.Enabled = false;
            var figure = boss.FindDescendant(FigureName)!;
            figure.Transform.LocalScale = new Vector3(1.6f);
            var capsule = boss.GetComponent<CapsuleCollider>()!;
            capsule.Height = 3.4f;
            capsule.Radius = 0.8f;
            capsule.Center = new Vector3(0f, 1.7f, 0f);
            HorrorLook.Apply(figure);
            if (figure.FindDescendant("head") is { } head) head.AddComponent<HorrorShader>().horrorZanpoHead = HorrorLook.HorrorHead();
            boss.AddComponent<HorrorBossState>();
            boss.AddComponent<HorrorBossFreeze>();

            var manager = new GameObject(host, HorrorManagerName).AddComponent<HorrorGameSceneManager>();
            manager.horrorBoss = boss;
            manager.direction_Arrows = directionArrows;
            return boss;
        }
        finally
        {
            host.EndBuild();
        }
    }
}
