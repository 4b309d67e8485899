/*
 * Builds a 3D yard with a stick-driven player, chasing agents and an optional canvas of controls
 * and sound buttons. Build creates the light, ground and crates, sets the navigation area, then
 * adds the player, its camera rig and the chasers, which need the player's transform. At run time
 * StickDrivenCapsule turns the shared StickValues into movement, jumps and camera yaw, while
 * ChaseTarget passes the player's position to each agent.
 */
using Zanpo.Engine.Audio;
using Zanpo.Engine.Navigation;
using Zanpo.Engine.Physics;
using Zanpo.Engine.Sticks;
using Zanpo.Engine.UI;
using Zanpo.Game.Content;

namespace Zanpo.Game.Demo;

/// <summary>
/// "ServicesDemo": a yard of crates where the sticks (mouse halves or WASD / Q E R F / Space)
/// drive a capsule, agents chase it around the crates, and buttons play the synthesised sounds.
/// It shows the platform's services working together; no game rules live here.
/// </summary>
public static class ServicesDemoScene
{
    public const string Name = "ServicesDemo";
    public const int AgentCount = 30;
    public const int CrateCount = 200;

    /// <summary>
    /// Each entry is both the button's text and the name given to PlayOneShot, so changing one for
    /// looks also changes the sound asked for.
    /// </summary>
    public static readonly string[] SoundButtons = { "coin", "key", "jump", "hit", "shot", "explosion", "buy", "clear", "fanfare", "chirp-happy", "chirp-sad", "chirp-surprised" };

    public static void Build(GameHost host) => Build(host, withUi: true);

    /// <summary>The yard; the benchmark builds it without the canvas.</summary>
    public static void Build(GameHost host, bool withUi)
    {
        host.Service<RenderSettings>().Ambient = new Color(0.45f, 0.45f, 0.5f);
        var light = new GameObject(host, "Directional Light");
        light.Transform.Rotation = MathUtil.Euler(55, -30, 0);
        light.AddComponent<Light>();

        var ground = new GameObject(host, "Ground");
        // The slab is one unit thick, so its top lies at y = 0, the level that the crates and
        // capsules are placed on.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.Transform.LocalScale = new Vector3(60, 1, 60);
        ground.AddComponent<MeshRenderer>().Material = new Material("grass", Palette.Grass);
        ground.AddComponent<BoxCollider>();

        var crateMaterial = new Material("crate", Palette.Wood);
        var random = new GameRandom(5);
        for (int i = 0; i < CrateCount; i++)
        {
            var crate = new GameObject(host, "Crate" + i);
            float x, z;
            // Draws again while the spot falls in the 8 by 8 square round the origin, where the
            // player starts. Crates reach at most 0.9 from their centre, so at least 3.1 units
            // stay clear.
            do { x = random.Range(-27f, 27f); z = random.Range(-27f, 27f); } while (MathF.Abs(x) < 4 && MathF.Abs(z) < 4);
            float size = random.Range(0.8f, 1.8f);
            crate.Transform.Position = new Vector3(x, size / 2, z);
            crate.Transform.LocalScale = new Vector3(size, size, size);
            // All crates share one material, so a change to it shows on the whole set.
            crate.AddComponent<MeshRenderer>().Material = crateMaterial;
            crate.AddComponent<BoxCollider>();
        }

        var grid = host.Service<NavigationGrid>();
        grid.CellSize = 0.5f;
        // Covers the same 60 by 60 square as the ground; cells of 0.5 make 120 along each side.
        grid.SetArea(new Vector3(-30, 0, -30), new Vector3(30, 0, 30));

        var player = new GameObject(host, "Player") { Tag = "Player" };
        player.Transform.Position = new Vector3(0, 1, 0);
        var body = player.AddComponent<Rigidbody>();
        // Keeps physics from tipping the capsule over when it hits something.
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        var capsule = player.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.5f;
        capsule.Height = 2f;
        player.AddComponent<MeshRenderer>().Shape = PrimitiveShape.Capsule;
        player.GetComponent<MeshRenderer>()!.Material = new Material("player", Palette.ZanpoShirt);
        var driver = player.AddComponent<StickDrivenCapsule>();

        // The rig stands apart from the player and copies only its position, so the view turns by
        // the stick alone. The camera is its child, 13 behind and 9 up, and therefore circles the
        // player as the rig turns.
        var rig = new GameObject(host, "cameraPivot");
        var camObj = new GameObject(host, "Main Camera", rig) { Tag = "MainCamera" };
        camObj.Transform.LocalPosition = new Vector3(0, 9, -13);
        camObj.Transform.LocalRotation = MathUtil.Euler(32, 0, 0);
        camObj.AddComponent<Camera>();
        driver.cameraPivot = rig.Transform;

        var chaserMaterial = new Material("chaser", Color.FromHex("#d94040"));
        for (int i = 0; i < AgentCount; i++)
        {
            var chaser = new GameObject(host, "Chaser" + i) { Tag = "Enemy" };
            // Spaces the chasers evenly on a ring of radius 22: thirty of them stand 12 degrees
            // apart, the first at (22, 1, 0).
            float angle = i / (float)AgentCount * MathF.Tau;
            chaser.Transform.Position = new Vector3(MathF.Cos(angle) * 22, 1, MathF.Sin(angle) * 22);
            chaser.AddComponent<MeshRenderer>().Material = chaserMaterial;
            chaser.GetComponent<MeshRenderer>()!.Shape = PrimitiveShape.Capsule;
            var cb = chaser.AddComponent<Rigidbody>();
            cb.Constraints = RigidbodyConstraints.FreezeRotation;
            chaser.AddComponent<CapsuleCollider>();
            var agent = chaser.AddComponent<NavAgent>();
            agent.Speed = 3.5f;
            agent.StoppingDistance = 1f;
            chaser.AddComponent<ChaseTarget>().target = player.Transform;
        }

        // The yard is complete at this point; without UI there are no on-screen sticks, sound
        // buttons or audio source.
        if (!withUi) return;
        var canvas = UiFactory.Canvas(host, "Canvas");
        Sticks.Build(canvas, withJumpButton: true);
        var panel = UiFactory.Panel(canvas, "soundBoard", new Vector2(0, -20), new Vector2(1240, 70), Palette.PanelDark.WithAlpha(0.7f), 20, new Vector2(0.5f, 1));
        panel.Rect.Pivot = new Vector2(0.5f, 1);
        var source = new GameObject(host, "SoundPlayer").AddComponent<AudioSource>();
        for (int i = 0; i < SoundButtons.Length; i++)
        {
            // A local copy gives each click handler its own name. Capturing i instead would leave
            // every handler with its final value, past the end of the array.
            string sound = SoundButtons[i];
            // Twelve buttons 96 wide at steps of 103 run from -616 to 613, just inside the
            // 1240-wide panel; a thirteenth would stick out.
            UiFactory.Button(panel.GameObject, "Play-" + sound, sound, new Vector2(-568 + i * 103, 0), new Vector2(96, 50), Palette.ButtonBlue,
                () => source.PlayOneShot(sound), handlerName: "PlaySound", fontSize: 16);
        }
        UiFactory.Label(canvas, "hint", "WASD:いどう  Q/E R/F:してん  Space:ジャンプ  マウス:ひだり/みぎ", new Vector2(0, 120), new Vector2(1000, 40), 24, Color.White, anchor: new Vector2(0.5f, 0));
    }
}

/// <summary>Moves a capsule by the left stick relative to the view, turns the view by the right stick, jumps on Space.</summary>
public sealed class StickDrivenCapsule : Component
{
    public float speed = 6f;
    public Transform? cameraPivot;
    private Rigidbody? body;

    protected override void Start() => body = GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        if (body is null) return;
        var yaw = MathUtil.Euler(0, StickValues.RightRotX, 0);
        // The stick is turned by the same yaw that LateUpdate gives the camera rig, so pushing up
        // always moves away from the viewer.
        var move = Vector3.Transform(new Vector3(StickValues.LeftPositionX, 0, StickValues.LeftPositionY), yaw);
        var v = body.Velocity;
        // The vertical speed is kept, since overwriting it would cancel falling and jumping at
        // every step.
        body.Velocity = new Vector3(move.X * speed, v.Y, move.Z * speed);
        // ConsumeJump is tested first, so a press in mid-air is used up instead of firing on
        // landing. Nearly zero vertical speed stands for being on the ground, and VelocityChange
        // adds 6 upwards whatever the mass.
        if (StickValues.ConsumeJump() && MathF.Abs(v.Y) < 0.05f) body.AddForce(new Vector3(0, 6, 0), ForceMode.VelocityChange);
    }

    protected override void LateUpdate()
    {
        if (cameraPivot is null) return;
        // Done in LateUpdate so that the rig follows the position reached after this frame's
        // updates.
        cameraPivot.Position = Transform.Position;
        cameraPivot.Rotation = MathUtil.Euler(0, StickValues.RightRotX, 0);
    }
}

/// <summary>Keeps its agent heading for the target every frame.</summary>
public sealed class ChaseTarget : Component
{
    public Transform? target;
    private NavAgent? agent;

    protected override void Start() => agent = GetComponent<NavAgent>();

    protected override void Update()
    {
        // The position is read afresh because the target moves; an agent given it once would head
        // for where the target used to be. With no agent or target, nothing happens.
        if (agent is not null && target is not null) agent.SetDestination(target.Position);
    }
}
