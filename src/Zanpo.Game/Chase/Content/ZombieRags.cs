/*
 * Dresses a zombie model by attaching cube parts through ZanpoFigure.Part: three fixed rips, then
 * a ring of five shreds tinted from the caller's shirt colour.
 */
using Zanpo.Game.Content;

namespace Zanpo.Game.Chase.Content;

/// <summary>Torn clothes for the zombie: dark rips across the shirt and a ragged hem hanging below it.</summary>
public static class ZombieRags
{
    private static readonly Color Rip = Color.FromHex("#2e3340");

    public static void Add(GameObject model, Color shirt)
    {
        var rag = Color.Lerp(shirt, Color.Black, 0.35f);
        ZanpoFigure.Part(model, "rip1", PrimitiveShape.Cube, new(-0.12f, 0.98f, 0.28f), new(0.18f, 0.05f, 0.03f), Rip, 20);
        ZanpoFigure.Part(model, "rip2", PrimitiveShape.Cube, new(0.14f, 0.78f, 0.29f), new(0.14f, 0.04f, 0.03f), Rip, -25);
        ZanpoFigure.Part(model, "rip3", PrimitiveShape.Cube, new(0.2f, 1.02f, -0.26f), new(0.12f, 0.04f, 0.03f), Rip, 10);
        for (int i = 0; i < 5; i++)
        {
            // Shreds sit 72 degrees apart, at 15, 87, 159, 231 and 303, on an ellipse 0.3 wide and
            // 0.27 deep; the first lands near x 0.08, z 0.26.
            float angle = i * 72f + 15f;
            var at = new Vector3(MathF.Sin(angle * MathUtil.Deg2Rad) * 0.3f, 0.55f, MathF.Cos(angle * MathUtil.Deg2Rad) * 0.27f);
            var shred = ZanpoFigure.Part(model, "rag" + i, PrimitiveShape.Cube, at, new(0.12f, 0.14f + 0.04f * (i % 2), 0.05f), rag);
            // Yaw by the same angle turns each shred's thin side outward.
            shred.Transform.LocalRotation = MathUtil.Euler(0, angle, i % 2 == 0 ? 12f : -10f);
        }
    }
}
