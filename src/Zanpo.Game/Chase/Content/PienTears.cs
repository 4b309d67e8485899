using Zanpo.Game.Content;

namespace Zanpo.Game.Chase.Content;

/// <summary>Streams of tears down both cheeks and a wailing mouth, so the crying Zanpo reads as crying from the course camera.</summary>
public static class PienTears
{
    private static readonly Color Tear = Color.FromHex("#5fb8ff");
    private static readonly Color Wail = Color.FromHex("#8c1f1f");

    public static void Add(GameObject head)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            string n = side < 0 ? "1" : "2";
            ZanpoFigure.Part(head, "tearStream" + n, PrimitiveShape.Capsule, new(side * 0.26f, -0.24f, 0.4f), new(0.08f, 0.2f, 0.05f), Tear, side * -12f)
                .GetComponent<MeshRenderer>()!.Material.Emission = Color.FromHex("#10304a");
            ZanpoFigure.Part(head, "tearDrop" + n, PrimitiveShape.Sphere, new(side * 0.3f, -0.46f, 0.36f), new(0.1f, 0.12f, 0.08f), Tear);
        }
        ZanpoFigure.Part(head, "wail", PrimitiveShape.Sphere, new(0f, -0.25f, 0.43f), new(0.2f, 0.12f, 0.06f), Wail);
    }
}
