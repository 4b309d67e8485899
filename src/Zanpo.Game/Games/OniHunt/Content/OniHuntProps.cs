using Zanpo.Game.Chase.Enemies;
using Zanpo.Game.Chase.Scenes;
using Zanpo.Game.Content;

namespace Zanpo.Game.Games.OniHunt.Content;

/// <summary>
/// What the oni hunt adds to the town: a red shrine gate over each street end with a glowing
/// purple swirl under it (where the oni escape) and the red oni template, which runs away
/// instead of chasing and keeps its own pace whatever course was played before.
/// </summary>
internal static class OniHuntProps
{
    public const float FleeSpeed = 3.2f;
    public static readonly Color GateRed = Color.FromHex("#d8342c");
    public static readonly Color GateBlack = Color.FromHex("#2a2326");
    public static readonly Color Swirl = Color.FromHex("#8d4dff");

    /// <summary>A gate at <paramref name="at"/> turned <paramref name="yaw"/> degrees, spanning a street.</summary>
    public static GameObject Gate(CourseKit kit, GameObject parent, string name, Vector3 at, float yaw)
    {
        var gate = kit.Group(parent, name, at);
        gate.Transform.LocalRotation = MathUtil.Euler(0, yaw, 0);
        var red = kit.Mat(GateRed);
        var black = kit.Mat(GateBlack);
        kit.Part(gate, "swirl", PrimitiveShape.Cylinder, new Vector3(0, 0.02f, 0), new Vector3(4.6f, 0.02f, 4.6f), kit.Mat(Swirl, emission: new Color(0.35f, 0.12f, 0.6f)));
        kit.Part(gate, "swirlCore", PrimitiveShape.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(2.4f, 0.02f, 2.4f), kit.Mat(Color.FromHex("#2b0f4f"), emission: new Color(0.15f, 0.02f, 0.3f)));
        foreach (float x in new[] { -2.7f, 2.7f })
        {
            kit.Part(gate, "post" + (x < 0 ? 1 : 2), PrimitiveShape.Cylinder, new Vector3(x, 2.1f, 0), new Vector3(0.45f, 2.1f, 0.45f), red);
            kit.Part(gate, "foot" + (x < 0 ? 1 : 2), PrimitiveShape.Cube, new Vector3(x, 0.2f, 0), new Vector3(0.6f, 0.4f, 0.6f), black);
        }
        kit.Part(gate, "nuki", PrimitiveShape.Cube, new Vector3(0, 3.4f, 0), new Vector3(6.2f, 0.3f, 0.3f), red);
        kit.Part(gate, "kasagi", PrimitiveShape.Cube, new Vector3(0, 4.25f, 0), new Vector3(7.4f, 0.4f, 0.55f), red);
        kit.Part(gate, "kasagiTop", PrimitiveShape.Cube, new Vector3(0, 4.55f, 0), new Vector3(7.9f, 0.22f, 0.7f), black);
        var sign = new GameObject(kit.Host, "gateSign", gate);
        sign.Transform.LocalPosition = new Vector3(0, 5.3f, 0);
        var text = sign.AddComponent<WorldText>();
        text.Text = "にげぐち";
        text.Color = Color.FromHex("#ffe27a");
        text.LineHeight = 0.7f;
        text.Outline = GateBlack;
        return gate;
    }

    /// <summary>The red oni: the chasers' akaoni figure with <see cref="OniTaijiChase"/> in place of the chase and the courses' pace rules.</summary>
    public static Template Oni() => new("EnemyAkaoni", host =>
    {
        var oni = ChaserBuilder.BuildChaser(host, Skin.Akaoni);
        foreach (var rule in new Component?[] { oni.GetComponent<Zanpo.Game.Chase.Enemies.Chase>(), oni.GetComponent<HorrorNavMesh>(), oni.GetComponent<BabySmallNaviMesh>(), oni.GetComponent<TraningNavMeshSpeed>() })
            if (rule is not null) host.DestroyImmediate(rule);
        var agent = oni.GetComponent<Zanpo.Engine.Navigation.NavAgent>()!;
        agent.Speed = FleeSpeed;
        oni.AddComponent<OniTaijiChase>().agent = agent;
        return oni;
    });
}
