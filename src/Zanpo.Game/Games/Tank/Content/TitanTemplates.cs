/*
 * Describes the objects that appear during the battle as templates, each wrapping a lambda that
 * assembles one object for a host. Inside a lambda the root comes first, with its tag, body,
 * collider and state component where it has them, and the visible parts follow as children.
 * Effects that must wait are built as inactive children and handed to the state component, which
 * only has to switch them on, because the emitters play when enabled. The scene builder makes the
 * templates and gives them to the manager, the tanks and the giant.
 */
using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics;
using Zanpo.Game.Content;
using Zanpo.Game.Games.Tank.Audio;
using Zanpo.Game.Items.Content;

namespace Zanpo.Game.Games.Tank.Content;

/// <summary>What the battle makes as it goes: the Bobun ball, the bomb, the rocket, the balloon and the hit explosion.</summary>
internal static class TitanTemplates
{
    /// <summary>Light enough that the muzzle's push sends it 80 m/s across the field in a shallow arc.</summary>
    public const float BallMass = 1f;
    public const float BombMass = 1f;
    public const float RocketMass = 1f;

    /// <summary>
    /// Made once with the class; Ball picks one of these for its renderer.
    /// </summary>
    private static readonly Material[] BallColours =
    {
        new("tankBobunRed", Color.FromHex("#ff4d6d")),
        new("tankBobunYellow", Color.FromHex("#ffd23f")),
        new("tankBobunGreen", Color.FromHex("#4cd964")),
        new("tankBobunBlue", Color.FromHex("#39c6ff")),
        new("tankBobunPurple", Color.FromHex("#b36bff")),
    };

    private static readonly Material BombMat = new("titanBomb", Color.FromHex("#26262e"));
    private static readonly Material RocketMat = new("titanRocket", Color.FromHex("#e8e8f0"));
    private static readonly Material RocketTip = new("titanRocketTip", Color.FromHex("#ff3b30")) { Emission = Color.FromHex("#661510") };
    private static readonly Material BalloonMat = new("titanBalloon", Color.FromHex("#ff5fa2")) { Emission = Color.FromHex("#40182a") };
    private static readonly Material GiftMat = new("titanGift", Color.FromHex("#ffd23f"));

    /// <summary>
    /// Physics, tag and state sit on the root and the look on a child, so scaling the look leaves
    /// the collider's radius alone. Unlike the other projectiles here, the ball is not made a
    /// trigger.
    /// </summary>
    public static Template Ball(SoundBank sounds) => new("TankBobunBall", host =>
    {
        var ball = new GameObject(host, "BobunBall") { Tag = TankBobunBallState.BallTag };
        ball.AddComponent<Rigidbody>().Mass = BallMass;
        ball.AddComponent<SphereCollider>().Radius = BobunModels.Radius;
        var look = new GameObject(host, "ballModel", ball);
        // The sphere is scaled by its diameter, twice the collider's radius, so sight and touch
        // agree. The shine below is placed inside this scaled space, so its numbers are fractions
        // of the ball's diameter.
        look.Transform.LocalScale = new Vector3(BobunModels.Radius * 2f);
        var r = look.AddComponent<MeshRenderer>();
        r.Shape = PrimitiveShape.Sphere;
        // The upper bound is exclusive, so with five colours the index runs from 0 to 4. The
        // choice is made inside the lambda, not once for the template.
        r.Material = BallColours[host.Random.Range(0, BallColours.Length)];
        ZanpoFigure.Part(look, "shine", PrimitiveShape.Sphere, new Vector3(-0.18f, 0.22f, 0.2f), new Vector3(0.25f), Color.White);
        ball.AddComponent<TankBobunBallState>();
        return ball;
    });

    public static Template Bomb(SoundBank sounds) => new("TitanBomb", host =>
    {
        var bomb = new GameObject(host, "TitanBomb") { Tag = ZanpoPienTitanState.BombTag };
        bomb.AddComponent<Rigidbody>().Mass = BombMass;
        var c = bomb.AddComponent<SphereCollider>();
        c.Radius = 0.8f;
        c.IsTrigger = true;
        bomb.AddComponent<AudioSource>();
        var model = new GameObject(host, "model", bomb);
        var body = new GameObject(host, "shell", model);
        // The scale of 1.6 is twice the trigger's radius of 0.8; change the two together.
        body.Transform.LocalScale = new Vector3(1.6f);
        var r = body.AddComponent<MeshRenderer>();
        r.Shape = PrimitiveShape.Sphere;
        r.Material = BombMat;
        ZanpoFigure.Part(model, "fuse", PrimitiveShape.Cylinder, new Vector3(0, 0.9f, 0), new Vector3(0.25f, 0.3f, 0.25f), Color.FromHex("#c48a4e"));
        var spark = TitanModels.Burst(model, "spark", Color.FromHex("#ffe08a"), 20, 2f, 0.2f, 0.3f, loop: true);
        spark.Transform.LocalPosition = new Vector3(0, 1.2f, 0);
        // The state component gets three separate branches: the model with its fuse and spark, the
        // explosion and the smoke. One can be hidden while another plays.
        var state = bomb.AddComponent<ZanpoOfTitanBombState>();
        state.model = model;
        state.bombSE = sounds.Get(TitanSounds.Bomb);
        // The light hangs on the same object as the two bursts, so a single switch shows flash and
        // fire together. It stays off until the state component turns it on.
        var fire = new GameObject(host, "explosion", bomb);
        TitanModels.Burst(fire, "fire", Color.FromHex("#ff8c1a"), 160, 26f, 3.5f, 0.9f);
        TitanModels.Burst(fire, "core", Color.FromHex("#fff1a0"), 60, 12f, 4.5f, 0.5f);
        var flash = fire.AddComponent<Light>();
        flash.Kind = LightKind.Point;
        flash.Color = Color.FromHex("#ffb060");
        flash.Intensity = 4f;
        flash.Range = 60f;
        fire.SetActive(false);
        state.explosion = fire;
        var smoke = new GameObject(host, "smoke", bomb);
        // Burst would use the count of 40 as the rate too; the returned emitter is set to 14 for a
        // thinner, steady cloud.
        TitanModels.Burst(smoke, "smokeCloud", Color.FromHex("#5a5560"), 40, 6f, 6f, 3f, loop: true, gravity: -2f).Rate = 14;
        smoke.SetActive(false);
        state.smoke = smoke;
        return bomb;
    });

    public static Template Rocket(SoundBank sounds) => new("TitanRocket", host =>
    {
        var rocket = new GameObject(host, "TitanRocket") { Tag = ZanpoPienTitanState.RocketTag };
        var body = rocket.AddComponent<Rigidbody>();
        body.Mass = RocketMass;
        // With no gravity the rocket keeps its line and does not drop in an arc.
        body.UseGravity = false;
        var c = rocket.AddComponent<SphereCollider>();
        c.Radius = 0.5f;
        c.IsTrigger = true;
        var shell = new GameObject(host, "shell", rocket);
        shell.Transform.LocalScale = new Vector3(0.35f, 0.8f, 0.35f);
        // Lays the cylinder along Z, the rocket's forward axis, so that it meets the tip in front
        // at 0.85 and the flame behind at -0.9.
        shell.Transform.LocalRotation = MathUtil.Euler(90, 0, 0);
        var r = shell.AddComponent<MeshRenderer>();
        r.Shape = PrimitiveShape.Cylinder;
        r.Material = RocketMat;
        var tip = new GameObject(host, "tip", rocket);
        tip.Transform.LocalPosition = new Vector3(0, 0, 0.85f);
        tip.Transform.LocalScale = new Vector3(0.36f);
        var tr = tip.AddComponent<MeshRenderer>();
        tr.Shape = PrimitiveShape.Sphere;
        tr.Material = RocketTip;
        var flame = TitanModels.Burst(rocket, "flame", Color.FromHex("#ffb347"), 40, 3f, 0.45f, 0.25f, loop: true);
        flame.Transform.LocalPosition = new Vector3(0, 0, -0.9f);
        rocket.AddComponent<TitanRocketState>();
        return rocket;
    });

    public static Template Ballon(SoundBank sounds) => new("TitanBallon", host =>
    {
        var ballon = new GameObject(host, "Ballon");
        // Kinematic: forces and gravity do not move it, only code that sets its position does.
        ballon.AddComponent<Rigidbody>().IsKinematic = true;
        var c = ballon.AddComponent<SphereCollider>();
        // Slightly wider than the balloon, which is 8 across and 9.5 high. The gift's upper edge
        // is at -9.2 + 1.3 = -7.9, outside this sphere, so a shot at the gift alone does not touch
        // the trigger.
        c.Radius = 5f;
        c.IsTrigger = true;
        ballon.AddComponent<AudioSource>();
        var mesh = new GameObject(host, "mesh", ballon);
        var b = new GameObject(host, "balloon", mesh);
        b.Transform.LocalScale = new Vector3(8f, 9.5f, 8f);
        var br = b.AddComponent<MeshRenderer>();
        br.Shape = PrimitiveShape.Sphere;
        br.Material = BalloonMat;
        ZanpoFigure.Part(mesh, "balloonShine", PrimitiveShape.Sphere, new Vector3(-2f, 2.4f, -2.6f), new Vector3(1.6f, 2.4f, 1f), Color.White);
        ZanpoFigure.Part(mesh, "string", PrimitiveShape.Cylinder, new Vector3(0, -6.5f, 0), new Vector3(0.12f, 2f, 0.12f), Color.White);
        var gift = new GameObject(host, "gift", mesh);
        gift.Transform.LocalPosition = new Vector3(0, -9.2f, 0);
        gift.Transform.LocalScale = new Vector3(2.6f);
        var gr = gift.AddComponent<MeshRenderer>();
        gr.Shape = PrimitiveShape.Cube;
        gr.Material = GiftMat;
        ZanpoFigure.Part(mesh, "ribbon", PrimitiveShape.Cube, new Vector3(0, -9.2f, 0), new Vector3(2.7f, 2.7f, 0.5f), Color.FromHex("#ff3b30"));
        // Sits just outside the balloon's radius of 4, on the -Z side, which faces the player's
        // camera as the scene is built.
        ZanpoFigure.Part(mesh, "questionMark", PrimitiveShape.Sphere, new Vector3(0, 0, -4.1f), new Vector3(2f, 2f, 0.4f), Color.White);
        // Kept beside the mesh and not under it, so the balloon can vanish while the confetti
        // still plays.
        var hit = new GameObject(host, "hitEffect", ballon);
        TitanModels.Burst(hit, "confetti", Color.FromHex("#ffe14d"), 120, 18f, 0.9f, 1.2f, gravity: -6f);
        TitanModels.Burst(hit, "confettiPink", Color.FromHex("#ff7ac0"), 80, 14f, 0.8f, 1.2f, gravity: -6f);
        hit.SetActive(false);
        var state = ballon.AddComponent<ZanpoOfTitanBallonState>();
        state.mesh = mesh;
        state.hitEffect = hit;
        state.hitSE = sounds.Get(TitanSounds.Pop);
        return ballon;
    });

    /// <summary>
    /// Nothing is switched off here, so both bursts are ready to play as soon as the object is
    /// enabled. The two groups go to the state component as par1 and par2.
    /// </summary>
    public static Template Explosion() => new("TitanHitExplosion", host =>
    {
        var ex = new GameObject(host, "NomalExplosion");
        var state = ex.AddComponent<ZanpoOfTitanNomalExplisitionState>();
        var p1 = new GameObject(host, "par1", ex);
        TitanModels.Burst(p1, "fire", Color.FromHex("#ffae34"), 40, 12f, 2.2f, 0.5f);
        var p2 = new GameObject(host, "par2", ex);
        TitanModels.Burst(p2, "sparks", Color.FromHex("#fff6b0"), 24, 20f, 0.6f, 0.4f, gravity: -10f);
        state.par1 = p1;
        state.par2 = p2;
        return ex;
    });
}
