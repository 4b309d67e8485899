/*
 * Builds the three job specials under the battleStage object and hands their objects and
 * components to the battle manager. Build finds the stage, gives the manager the king's sounds and
 * hit effect, dresses the hero, then runs Cook, Knight and King, each of which wires one figure
 * and leaves it inactive. Cook and knight are driven by Animator clips whose timed events name
 * methods on their components; the king gets spawn points, soldier templates and a wall instead.
 * The manager's enemy, battleZanpoImage and fgState are read here, so they must be set before
 * Build is called.
 */
using Zanpo.Engine.Animation;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics2D;
using Zanpo.Game.Games.RPG.Audio;
using Zanpo.Game.Games.RPG.Battle;
using Zanpo.Game.Games.RPG.Battle.Audio;
using Zanpo.Game.Games.RPG.Battle.Content;
using Zanpo.Game.Games.RPG.Jobs.Content;
using Zanpo.Game.Scenes;

namespace Zanpo.Game.Games.RPG.Jobs.Scenes;

/// <summary>
/// The job specials on the battle stage: the cook walking in with his dish, the knight charging
/// and raising his shield, the king with his stream of soldiers; each hidden until used, each
/// animation calling its component at its moments. Also dresses the hero's battle figure in the
/// job he holds.
/// </summary>
public static class RpgJobSpecialsBuilder
{
    /// <summary>
    /// Anchor for the monster in stage coordinates. The cook's and knight's stopping points and the
    /// hit effects are offsets from it, while the king's spawn points and wall are not.
    /// </summary>
    private static readonly Vector3 EnemySpot = new(0.6f, -0.55f, 0);
    private static readonly Vector3 HitSpot = EnemySpot + new Vector3(0, 1.2f, -1);

    /// <summary>Where the soldiers start (left of the hero) and the wall that takes them away (right of the monster).</summary>
    public const float SoldierStartX = -9.5f, DestroyX = 9.5f;

    public static void Build(GameHost host, RPGBattleGameManager m)
    {
        var stage = host.FindIncludingInactive("battleStage");
        // Without a stage the method ends before touching the manager, so its special fields stay
        // as they were.
        if (stage is null) return;
        var bank = host.Service<AudioSystem>().Sounds;
        m.kingSpecialStartSE = bank.Get(RpgSounds.Quest);
        m.kingSpecialFirstHitSE = bank.Get(RpgBattleSounds.SpecialBlast);
        m.kingHitParticle = SceneKit2D.Effect(host, stage, "kingHitParticle", HitSpot, Color.FromHex("#ffd23f"), loop: false, count: 24, speed: 4f, size: 0.16f);

        if (m.fgState is { } hero)
        {
            hero.battleZanpoImage = m.battleZanpoImage;
            hero.bMana = m;
            // A position in this list equals the number given to JobArt.Outfit, from 0 to JobCount
            // - 1, so the order must not change.
            hero.battleZanpoJobList = Enumerable.Range(0, JobArt.JobCount).Select(j => (Sprite?)JobArt.Outfit(j)).ToList();
        }

        Cook(host, stage, m, bank);
        Knight(host, stage, m, bank);
        King(host, stage, m, bank);
    }

    private static void Cook(GameHost host, GameObject stage, RPGBattleGameManager m, SoundBank bank)
    {
        var start = new Vector3(-7f, -1.2f, -1);
        // Comes to (-1.7, -1.25, -1), left of the monster. The clip walks here from start in 1.4
        // seconds, lunges by (0.4, 0.3) until 1.7 and is back at 2.0.
        var at = EnemySpot + new Vector3(-2.3f, -0.7f, -1);
        var cook = SceneKit2D.Sprite(host, "cookSpecial", stage, JobArt.SpecialFigure(1), start, 30, scale: 0.95f);
        var s = cook.AddComponent<RPGCookSpecialState>();
        s.bMana = m;
        // Read once, so EatsSpawnSound acts on the enemy object the manager held at build time.
        s.enemy = m.enemy;
        s.audioSource = cook.AddComponent<AudioSource>();
        s.spawnSE = bank.Get(RpgBattleSounds.SpecialWait);
        s.walkSE = bank.Get(RpgBattleSounds.Footstep);
        s.voice1 = bank.Get(RpgBattleSounds.SpecialVoice);
        s.voice2 = bank.Get(RpgBattleSounds.SpecialBlast);
        // The burst hangs under the stage, not the cook, so it stays at HitSpot while he moves,
        // and EffectReset has to hide it separately.
        var burst = new GameObject(host, "explosion", stage);
        burst.Transform.LocalPosition = HitSpot;
        SceneKit2D.Sprite(host, "dishBurst", burst, JobArt.DishBurst, Vector3.Zero, 25, scale: 1.5f);
        // The crumbs are switched on inside a parent that is then hidden, so EatsEffect shows
        // sprite and crumbs together by activating burst alone.
        SceneKit2D.Effect(host, burst, "dishCrumbs", Vector3.Zero, Color.FromHex("#ffb060"), loop: false, count: 70, speed: 6f, size: 0.22f).SetActive(true);
        burst.SetActive(false);
        s.explosion = burst;
        var heal = SceneKit2D.Effect(host, stage, "healEffect", new Vector3(-4.4f, 1.2f, -1), Color.FromHex("#80ffa0"), loop: true, count: 0, speed: 1.6f, size: 0.18f);
        s.healEffect = heal;
        var animator = cook.AddComponent<Animator>();
        animator.RestartOnShow = true;
        // Event times follow the motion: the burst at 1.7 falls on the lunge's furthest point, and
        // healing at 2.6 comes after the step back. EffectReset at 4.5 must stay within the 4.6
        // second clip, because it hides the cook and both effects.
        animator.AddState("Serve", new AnimationClip("CookSpecialServe", 4.6f)
            .LocalPosition("", CurveMode.Linear, (0f, start), (1.4f, at), (1.7f, at + new Vector3(0.4f, 0.3f, 0)), (2.0f, at), (4.6f, at))
            .AddEvent(0.05f, nameof(RPGCookSpecialState.EatsSpawnSound))
            .AddEvent(0.3f, nameof(RPGCookSpecialState.WalkSound))
            .AddEvent(0.7f, nameof(RPGCookSpecialState.WalkSound))
            .AddEvent(1.1f, nameof(RPGCookSpecialState.WalkSound))
            .AddEvent(1.5f, nameof(RPGCookSpecialState.EatsAttack))
            .AddEvent(1.7f, nameof(RPGCookSpecialState.EatsEffect))
            .AddEvent(2.6f, nameof(RPGCookSpecialState.HealEffect))
            .AddEvent(4.5f, nameof(RPGCookSpecialState.EffectReset)));
        cook.SetActive(false);
        m.cookSpecial = cook;
    }

    private static void Knight(GameHost host, GameObject stage, RPGBattleGameManager m, SoundBank bank)
    {
        var guardAt = new Vector3(-2.2f, -1.05f, -1);
        var strikeAt = EnemySpot + new Vector3(-1.8f, -0.6f, -1);
        var knight = SceneKit2D.Sprite(host, "knightSpecial", stage, JobArt.SpecialFigure(2), guardAt, 30, scale: 0.9f);
        var s = knight.AddComponent<RPGKnightSpecialState>();
        s.bMana = m;
        s.audioSource = knight.AddComponent<AudioSource>();
        s.attackSE = bank.Get(RpgBattleSounds.WindUp);
        s.hitSE = bank.Get(RpgBattleSounds.Slash);
        s.shieldWaitSE = bank.Get(RpgBattleSounds.SpecialWait);
        s.guardSE = bank.Get(RpgBattleSounds.Tin);
        s.voice1 = bank.Get(RpgBattleSounds.SpecialVoice);
        s.hitParticle = SceneKit2D.Effect(host, stage, "knightHitParticle", HitSpot, Color.FromHex("#a0d0ff"), loop: false, count: 40, speed: 5f, size: 0.2f);
        // As a child of the knight the wall follows his recoil and vanishes with him; GuardBlink
        // shows it for half a second.
        var wall = SceneKit2D.Sprite(host, "guardSprite", knight, JobArt.GuardWall, new Vector3(0.5f, 0.6f, -0.1f), 31, scale: 0.9f);
        wall.SetActive(false);
        s.guardSprite = wall;
        var animator = knight.AddComponent<Animator>();
        animator.RestartOnShow = true;
        // He reaches strikeAt at 0.5, so HitParticle at 0.55 comes just after arrival.
        // ShieldEffect at 2.3 sets the Shield flag, the condition for leaving Charge; without that
        // event he would not enter the guard loop.
        animator.AddState("Charge", new AnimationClip("KnightSpecialCharge", 2.4f)
            .LocalPosition("", CurveMode.Linear, (0f, new Vector3(-7f, -1.05f, -1)), (0.5f, strikeAt), (1.2f, strikeAt), (1.6f, guardAt), (2.4f, guardAt))
            .AddEvent(0.55f, nameof(RPGKnightSpecialState.HitParticle))
            .AddEvent(1.7f, nameof(RPGKnightSpecialState.ShieldWaitSound))
            .AddEvent(2.3f, nameof(RPGKnightSpecialState.ShieldEffect)));
        animator.AddState("Shield", new AnimationClip("KnightSpecialShield", 1.2f, loop: true)
            .LocalPosition("", CurveMode.Smooth, (0f, guardAt), (0.6f, guardAt + new Vector3(0, 0.08f, 0)), (1.2f, guardAt)));
        // Lasts 0.5 seconds, the same as GuardFlash, after which GuardBlink clears the Guard flag
        // and the Shield state returns. Change the two lengths together.
        animator.AddState("Guard", new AnimationClip("KnightSpecialGuard", 0.5f)
            .LocalPosition("", CurveMode.Linear, (0f, guardAt), (0.1f, guardAt + new Vector3(-0.3f, 0, 0)), (0.5f, guardAt)));
        animator.AddBool("Shield");
        animator.AddBool("Guard");
        // State and flag names must match the strings in RPGKnightSpecialState, whose Play and
        // SetBool calls refer to them by text.
        animator.AddTransition("Charge", "Shield").WhenBool("Shield", true);
        animator.AddTransition("Shield", "Guard").WhenBool("Guard", true);
        animator.AddTransition("Guard", "Shield").WhenBool("Guard", false);
        knight.SetActive(false);
        m.knightSpecial = knight;
        m.knightState = s;
    }

    private static void King(GameHost host, GameObject stage, RPGBattleGameManager m, SoundBank bank)
    {
        // The king's component faces left (half a turn about z), so his soldiers, pushed against
        // his right, charge to the right at the monster; his figure is turned back upright.
        var holder = new GameObject(host, "kingSpecial", stage);
        holder.Transform.LocalPosition = new Vector3(-2.4f, 0.6f, -1);
        holder.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        var figure = SceneKit2D.Sprite(host, "kingFigure", holder, JobArt.SpecialFigure(3), Vector3.Zero, 30, scale: 0.8f);
        figure.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        var s = holder.AddComponent<RPGKingSpecialState>();
        s.audioSource = holder.AddComponent<AudioSource>();
        s.rashSE = bank.Get(RpgBattleSounds.Encount);
        s.footSE = bank.Get(RpgBattleSounds.Footstep);
        var spawns = new GameObject[5];
        for (int i = 0; i < 5; i++)
        {
            spawns[i] = new GameObject(host, "spawn" + (i + 1), stage);
            // Placed under the stage, since the king's turned holder would mirror these positions.
            // Even indexes start at x -9.5 and odd ones at -9, in rows from y -1.1 up to 0.7.
            spawns[i].Transform.LocalPosition = new Vector3(SoldierStartX + (i % 2) * 0.5f, -1.1f + i * 0.45f, -1.5f);
        }
        (s.spawn1, s.spawn2, s.spawn3, s.spawn4, s.spawn5) = (spawns[0], spawns[1], spawns[2], spawns[3], spawns[4]);
        s.kingSpecialList = new List<Template> { SoldierTemplate(0), SoldierTemplate(1) };
        // Soldiers recognise the wall by this object name alone, so it must stay equal to
        // DestroyColName.
        var wall = new GameObject(host, RPGKingSpecialSoldierState.DestroyColName, stage);
        wall.Transform.LocalPosition = new Vector3(DestroyX, -1f, 0);
        var box = wall.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1f, 12f);
        holder.SetActive(false);
        m.kingSpecial = holder;
        // Showing the holder does not start the march: isKingEffect begins false and has to be
        // set, which KingSpecialEffect on this component does.
        m.kingState = s;
    }

    private static Template SoldierTemplate(int kind) => new("KingSoldier" + kind, host =>
    {
        var o = new GameObject(host, "KingSoldier" + kind);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = JobArt.Soldier(kind);
        r.SortingOrder = 28;
        o.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1);
        var body = o.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.FreezeRotation = true;
        var col = o.AddComponent<BoxCollider2D>();
        // As a trigger the soldier passes through what he meets instead of pushing it, and the
        // wall reaches him through OnTriggerEnter2D.
        col.IsTrigger = true;
        col.Size = new Vector2(0.6f, 0.6f);
        o.AddComponent<RPGKingSpecialSoldierState>();
        // Lost soldiers (a wall never met) still leave the stage.
        host.Destroy(o, 4f);
        return o;
    });
}
