namespace Zanpo.Game.Chase.Player;

/// <summary>
/// What tells the player's own figure from the chasers dressed like him: a glowing ring under his
/// feet and a bobbing arrow over his head, pointing down at him. Only the hero has them.
/// </summary>
public static class HeroMarker
{
    public const string ObjectName = "heroMarker";
    public static readonly Color Glow = Color.FromHex("#3df0ff");

    public static GameObject Build(GameObject hero, bool small)
    {
        var host = hero.Host;
        var marker = new GameObject(host, ObjectName, hero);
        var material = new Material("heroMarker", Glow) { Emission = Glow, Unlit = true };
        float size = small ? 1.3f : 1.7f;

        var ring = new GameObject(host, "markerRing", marker);
        ring.Transform.LocalPosition = new Vector3(0f, 0.04f, 0f);
        ring.Transform.LocalScale = new Vector3(size, 0.02f, size);
        var ringRenderer = ring.AddComponent<MeshRenderer>();
        ringRenderer.Shape = PrimitiveShape.Cylinder;
        ringRenderer.Material = material;

        var arrow = new GameObject(host, "markerArrow", marker);
        arrow.Transform.LocalPosition = new Vector3(0f, small ? 2.4f : 3.0f, 0f);
        arrow.Transform.LocalRotation = MathUtil.Euler(180f, 0f, 0f);
        arrow.Transform.LocalScale = new Vector3(0.55f, 0.6f, 0.55f);
        var arrowRenderer = arrow.AddComponent<MeshRenderer>();
        arrowRenderer.Shape = PrimitiveShape.Cone;
        arrowRenderer.Material = material;
        arrow.AddComponent<MarkerBob>();
        return marker;
    }

    /// <summary>The arrow rises and falls a little, which catches the eye in a crowd.</summary>
    private sealed class MarkerBob : Component
    {
        private float baseY, phase;

        protected override void Start() => baseY = Transform.LocalPosition.Y;

        protected override void Update()
        {
            phase += Time.DeltaTime * 4f;
            var p = Transform.LocalPosition;
            Transform.LocalPosition = p with { Y = baseY + 0.15f * MathF.Sin(phase) };
        }
    }
}
