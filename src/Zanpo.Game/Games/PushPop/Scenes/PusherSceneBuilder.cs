/*
 * Creates the pusher toy's scene in one call to Build and leaves the running of it to three
 * components. PusherGameSceneManager receives the seven food templates and the plate's body, then
 * moves the plate and drops foods; PusherController on the plate shoves foods that touch it;
 * PushuCon moves the second pusher by itself. A transparent button over the screen switches the
 * dropping on and off. The start positions here have to fit the travel limits held in those
 * components.
 */
using Zanpo.Engine.Physics;
using Zanpo.Engine.UI;
using Zanpo.Game.Content;

namespace Zanpo.Game.Games.PushPop.Scenes;

/// <summary>
/// "PusherZanpo": the pusher toy on its own (no hub button leads here). A walled table seen from
/// above, the side-to-side plate, a second pusher at the back, and the whole screen a button that
/// drops foods under the finger while held.
/// </summary>
public static class PusherSceneBuilder
{
    public const string SceneName = "PusherZanpo";
    public const string Hint = "おしたまま ゆびを うごかして たべものを おとそう！";

    private static readonly Vector3 CameraSpot = new(-3.5f, 34f, -50f);
    /// <summary>
    /// The view runs from z = -50 towards -16, so smaller Z is nearer the viewer: wallBack, at z =
    /// -38, is the wall closest to the camera.
    /// </summary>
    private static readonly Vector3 CameraTarget = new(-3.5f, 0f, -16f);
    private static readonly Vector3 TableCentre = new(-3.5f, -0.5f, -14f);
    private static readonly Vector3 TableSize = new(30f, 1f, 48f);
    private const float WallHeight = 2f, WallThickness = 1f;
    /// <summary>
    /// X equals PlateRightEnd and the manager's first sweep goes left, so the plate starts with a
    /// full run to -14. At height 2, a centre at y = 1 puts its base on the tabletop at 0.
    /// </summary>
    private static readonly Vector3 PlateStart = new(7f, 1f, -8f);
    private static readonly Vector3 PlateSize = new(1.2f, 2f, 16f);
    /// <summary>
    /// Z equals PushuCon.FrontEnd, and that component moves back first, so its first sweep covers
    /// the full 13 units to -36. The plate spans z from -16 to 0, so the two pushers do not meet.
    /// </summary>
    private static readonly Vector3 BackPusherStart = new(-3.5f, 1f, -23f);
    private static readonly Vector3 BackPusherSize = new(20f, 2f, 1.2f);

    public static void Build(GameHost host)
    {
        var camObj = new GameObject(host, "Main Camera") { Tag = "MainCamera" };
        camObj.Transform.Position = CameraSpot;
        camObj.Transform.LookAt(CameraTarget);
        var cam = camObj.AddComponent<Camera>();
        cam.ClearMode = ClearMode.SolidColor;
        cam.BackgroundColor = Color.FromHex("#bfe8ff");
        var light = new GameObject(host, "Directional Light");
        light.Transform.Rotation = MathUtil.Euler(55, -25, 0);
        light.AddComponent<Light>().Intensity = 1.1f;

        var table = new GameObject(host, "table");
        Solid(table, "tableTop", TableCentre, TableSize, Color.FromHex("#ffe2a8"));
        float halfX = TableSize.X / 2f, halfZ = TableSize.Z / 2f, wallY = TableCentre.Y + WallHeight / 2f + 0.5f;
        // The side walls stand at x = -18.5 and 11.5, which leaves the plate's sweep from -14 to 7
        // between them.
        Solid(table, "wallLeft", TableCentre + new Vector3(-halfX, wallY, 0), new Vector3(WallThickness, WallHeight, TableSize.Z), Color.FromHex("#ff8fb8"));
        Solid(table, "wallRight", TableCentre + new Vector3(halfX, wallY, 0), new Vector3(WallThickness, WallHeight, TableSize.Z), Color.FromHex("#ff8fb8"));
        Solid(table, "wallBack", TableCentre + new Vector3(0, wallY, -halfZ), new Vector3(TableSize.X, WallHeight, WallThickness), Color.FromHex("#ff8fb8"));
        Solid(table, "wallFront", TableCentre + new Vector3(0, wallY, halfZ), new Vector3(TableSize.X, WallHeight, WallThickness), Color.FromHex("#ff8fb8"));

        var manager = new GameObject(host, "GameSceneManager").AddComponent<PusherGameSceneManager>();
        // The manager copies the seven food fields into its array in Start, so they must be
        // assigned before that runs; a later change to a field would not reach the array.
        manager.apple = Food("apple", (root, h) =>
        {
            Body(root, PrimitiveShape.Sphere, new Vector3(1f), Color.FromHex("#ff3b3b"));
            ZanpoFigure.Part(root, "stem", PrimitiveShape.Cylinder, new Vector3(0, 0.55f, 0), new Vector3(0.08f, 0.12f, 0.08f), Color.FromHex("#6b3e1f"));
            ZanpoFigure.Part(root, "leaf", PrimitiveShape.Sphere, new Vector3(0.15f, 0.6f, 0), new Vector3(0.25f, 0.06f, 0.14f), Color.FromHex("#3fbf4a"));
            root.AddComponent<SphereCollider>();
        });
        manager.coin = Food("coin", (root, h) =>
        {
            Body(root, PrimitiveShape.Cylinder, new Vector3(1f, 0.08f, 1f), Palette.Gold);
            ZanpoFigure.Part(root, "mark", PrimitiveShape.Cylinder, new Vector3(0, 0.05f, 0), new Vector3(0.6f, 0.05f, 0.6f), Color.FromHex("#ffe98a"));
            // The root is not scaled, only its visible parts are, so the collider needs its own
            // size. A flat box also makes the coin lie and slide where a round shape would roll.
            root.AddComponent<BoxCollider>().Size = new Vector3(1f, 0.18f, 1f);
        });
        manager.buger = Food("buger", (root, h) =>
        {
            // This part is the top of the bun; lettuce, patty and lower bun follow below it at
            // 0.07, -0.05 and -0.22.
            Body(root, PrimitiveShape.Sphere, new Vector3(1.1f, 0.45f, 1.1f), Color.FromHex("#e0a050"), y: 0.2f);
            ZanpoFigure.Part(root, "patty", PrimitiveShape.Cylinder, new Vector3(0, -0.05f, 0), new Vector3(1.15f, 0.1f, 1.15f), Color.FromHex("#6b3a1f"));
            ZanpoFigure.Part(root, "lettuce", PrimitiveShape.Cylinder, new Vector3(0, 0.07f, 0), new Vector3(1.2f, 0.03f, 1.2f), Color.FromHex("#5fd35a"));
            ZanpoFigure.Part(root, "bun", PrimitiveShape.Cylinder, new Vector3(0, -0.22f, 0), new Vector3(1.05f, 0.1f, 1.05f), Color.FromHex("#e0a050"));
            root.AddComponent<BoxCollider>().Size = new Vector3(1.1f, 0.8f, 1.1f);
        });
        manager.donut = Food("donut", (root, h) =>
        {
            Body(root, PrimitiveShape.Cylinder, new Vector3(1.1f, 0.15f, 1.1f), Color.FromHex("#ff9ac8"));
            // The hole is a brown disc set slightly higher than the ring, not an opening, and the
            // box collider is solid there too.
            ZanpoFigure.Part(root, "hole", PrimitiveShape.Cylinder, new Vector3(0, 0.02f, 0), new Vector3(0.4f, 0.16f, 0.4f), Color.FromHex("#a8672e"));
            root.AddComponent<BoxCollider>().Size = new Vector3(1.1f, 0.3f, 1.1f);
        });
        manager.banana = Food("banana", (root, h) =>
        {
            var b = Body(root, PrimitiveShape.Capsule, new Vector3(0.3f, 0.6f, 0.3f), Color.FromHex("#ffe14d"));
            // Only the visible capsule is tilted, by 70 degrees, so its length runs nearly along
            // X. The collider sits on the upright root and is therefore long in X as well.
            b.Transform.LocalRotation = MathUtil.Euler(0, 0, 70);
            root.AddComponent<BoxCollider>().Size = new Vector3(1.2f, 0.35f, 0.35f);
        });
        manager.grape = Food("grape", (root, h) =>
        {
            (float X, float Y, float Z)[] berries = { (0, 0.2f, 0), (-0.2f, 0, 0.1f), (0.2f, 0, 0.1f), (0, 0, -0.2f), (-0.1f, -0.2f, 0), (0.1f, -0.2f, 0) };
            for (int i = 0; i < berries.Length; i++)
                ZanpoFigure.Part(root, "berry" + i, PrimitiveShape.Sphere, new Vector3(berries[i].X, berries[i].Y, berries[i].Z), new Vector3(0.32f), Color.FromHex("#8a4fd8"));
            // One sphere stands for the bunch: the farthest berry centres are about 0.22 out and
            // each berry adds 0.16, so 0.4 encloses them.
            root.AddComponent<SphereCollider>().Radius = 0.4f;
        });
        manager.kiwi = Food("kiwi", (root, h) =>
        {
            Body(root, PrimitiveShape.Sphere, new Vector3(0.8f, 0.7f, 0.8f), Color.FromHex("#9a6b3a"));
            // Turned a quarter about X so that the green disc faces along Z, on the side towards
            // the camera when the food is unrotated.
            ZanpoFigure.Part(root, "face", PrimitiveShape.Cylinder, new Vector3(0, 0, -0.36f), new Vector3(0.55f, 0.02f, 0.55f), Color.FromHex("#7ed957"))
                .Transform.LocalRotation = MathUtil.Euler(90, 0, 0);
            root.AddComponent<SphereCollider>().Radius = 0.4f;
        });

        var plate = ZanpoFigure.Part(table, "pusherPlate", PrimitiveShape.Cube, Vector3.Zero, PlateSize, Color.FromHex("#3d8bff"));
        // Taken out of the table's hierarchy, so the world positions used for moving the plate do
        // not depend on a parent.
        plate.Transform.SetParent(null);
        plate.Transform.Position = PlateStart;
        plate.AddComponent<BoxCollider>();
        var plateBody = plate.AddComponent<Rigidbody>();
        // A kinematic body goes where MovePosition sends it, so foods piling up against the plate
        // cannot push it back.
        plateBody.IsKinematic = true;
        plate.AddComponent<PusherController>();
        // Without this reference the manager's MovePlate returns at once and the plate stands
        // still.
        manager.pusherPlate = plateBody;

        var back = ZanpoFigure.Part(table, "PushuCon", PrimitiveShape.Cube, Vector3.Zero, BackPusherSize, Color.FromHex("#34c46a"));
        back.Transform.SetParent(null);
        back.Transform.Position = BackPusherStart;
        back.AddComponent<BoxCollider>();
        back.AddComponent<Rigidbody>().IsKinematic = true;
        back.AddComponent<PushuCon>();

        var zanpo = ZanpoFigure.Build(host, "Zanpo");
        // Comes out at (8.5, 0, -34): on the tabletop, and beside the second pusher, whose right
        // end is at x = 6.5.
        zanpo.Transform.Position = TableCentre + new Vector3(halfX - 3f, 0.5f, -halfZ + 4f);
        zanpo.Transform.LocalScale = new Vector3(2.5f);
        zanpo.Transform.Rotation = MathUtil.Euler(0, 200, 0);

        var canvas = UiFactory.Canvas(host, "Canvas");
        // Fully transparent, so it takes presses across the screen without hiding the table.
        var area = UiFactory.FullPanel(canvas, "ItemSpawn", Color.White.WithAlpha(0f));
        var button = area.AddComponent<Button>();
        // Pressing also fills the spawn timer, so the first food is due on the next fixed step and
        // not 0.05 seconds later. Release must stay bound as well, since ItemStop is what ends the
        // dropping.
        button.OnPress(nameof(PusherGameSceneManager.ItemSpawn), manager.ItemSpawn);
        button.OnRelease(nameof(PusherGameSceneManager.ItemStop), manager.ItemStop);
        var hint = UiFactory.Label(canvas, "hintText", Hint, new Vector2(0, 315), new Vector2(1100, 60), 36, Palette.Text);
        hint.Outline = Color.White;
    }

    /// <summary>
    /// The collider is added to the scaled part itself, so it needs no size of its own, unlike
    /// those of the foods.
    /// </summary>
    private static void Solid(GameObject parent, string name, Vector3 centre, Vector3 size, Color color)
    {
        var part = ZanpoFigure.Part(parent, name, PrimitiveShape.Cube, centre, size, color);
        part.AddComponent<BoxCollider>();
    }

    private static GameObject Body(GameObject root, PrimitiveShape shape, Vector3 scale, Color color, float y = 0f) =>
        ZanpoFigure.Part(root, "body", shape, new Vector3(0, y, 0), scale, color);

    /// <summary>
    /// Wraps a food's own shape in what they have in common. The tag must stay exactly "Food",
    /// because PusherController ignores other tags, and the Rigidbody is what its force acts on.
    /// The function runs once per dropped food, so each gets its own parts and body.
    /// </summary>
    private static Template Food(string name, Action<GameObject, GameHost> build) => new(name, h =>
    {
        var root = new GameObject(h, name) { Tag = "Food" };
        build(root, h);
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 1f;
        return root;
    });
}
