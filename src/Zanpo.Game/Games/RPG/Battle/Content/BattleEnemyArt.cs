/*
 * Paints the battle's monsters by code and keeps the finished sheets for reuse. Sheet asks the
 * cache for a look by its name; on a miss, Paint runs once for each of the four frames, picks the
 * painter of the look's family and then adds shading and outline. The family painters turn the
 * frame into a Pose, whose lean, bob and attack or hurt flags move the parts, and share helpers
 * for eyes, mouths, horns, crowns and claws. Coordinates are pixels with y growing downward, later
 * shapes cover earlier ones, and monsters face left, toward the hero.
 */
using Zanpo.Engine.Sprites;
using Zanpo.Game.Content;

namespace Zanpo.Game.Games.RPG.Battle.Content;

/// <summary>The body plans the battle's monsters are drawn from.</summary>
public enum EnemyFamily { Slime, Beast, Bird, Knight, Ghost, Plant, Bug, Snow, Demon, Worm, Humanoid }

/// <summary>One monster's look: its body plan, two colours and a variant of the plan.</summary>
public readonly record struct EnemyLook(string Name, EnemyFamily Family, string Body, string Accent, int Variant = 0);

/// <summary>
/// The monsters' pixel art, painted by code: every monster is one sheet of four frames (two of
/// idling, one attacking, one hurt), 40 pixels square, drawn nearest at 16 pixels a unit.
/// </summary>
public static class BattleEnemyArt
{
    /// <summary>
    /// The painters use fixed coordinates made for this size, with the ground near y = 38, so
    /// changing it alone would not scale the art. At 16 pixels a unit a frame is 2.5 units wide and
    /// high.
    /// </summary>
    public const int Size = 40;
    public const float PixelsPerUnit = 16f;
    /// <summary>
    /// The frame numbers double as the pose passed to Paint; Pose compares against them, so their
    /// order is also the order of frames in the sheet.
    /// </summary>
    public const int IdleA = 0, IdleB = 1, AttackFrame = 2, HurtFrame = 3, FrameCount = 4;

    /// <summary>
    /// Colours shared by the families: Ink serves for outlines, pupils and, mixed in, for darker
    /// shades of a body colour.
    /// </summary>
    private static readonly Color Ink = Color.FromHex("#1a1426");
    private static readonly Color White = Color.FromHex("#fffdf5");
    private static readonly Color Mouth = Color.FromHex("#8a1c2c");

    /// <summary>
    /// The cache key is built from the Name alone. Two looks that share a Name but differ in colour
    /// or variant would both get the sheet that was painted first, so a Name must belong to one
    /// look.
    /// </summary>
    public static SpriteSheet Sheet(EnemyLook look) =>
        SpriteCacheSheets.Get("rpg-enemy-" + look.Name, () => SheetPainter.Paint("rpg-enemy-" + look.Name, Size, Size, FrameCount, FrameCount,
            (p, frame) => Paint(p, look, frame), PixelsPerUnit, new Vector2(0.5f, 0f), pixelArt: true));

    /// <summary>
    /// Paints one frame; pose is a frame number from 0 to 3. Any other number gives no lean, bob,
    /// attack or hurt, the same as IdleA.
    /// </summary>
    public static void Paint(ShapePainter p, EnemyLook look, int pose)
    {
        var body = Color.FromHex(look.Body);
        var accent = Color.FromHex(look.Accent);
        var pose2 = new Pose(pose);
        switch (look.Family)
        {
            case EnemyFamily.Slime: Slime(p, body, accent, look.Variant, pose2); break;
            case EnemyFamily.Beast: Beast(p, body, accent, look.Variant, pose2); break;
            case EnemyFamily.Bird: Bird(p, body, accent, look.Variant, pose2); break;
            case EnemyFamily.Knight: Knight(p, body, accent, look.Variant, pose2); break;
            case EnemyFamily.Ghost: Ghost(p, body, accent, look.Variant, pose2); break;
            case EnemyFamily.Plant: Plant(p, body, accent, look.Variant, pose2); break;
            case EnemyFamily.Bug: Bug(p, body, accent, look.Variant, pose2); break;
            case EnemyFamily.Snow: Snow(p, body, accent, look.Variant, pose2); break;
            case EnemyFamily.Demon: Demon(p, body, accent, look.Variant, pose2); break;
            case EnemyFamily.Worm: Worm(p, body, accent, look.Variant, pose2); break;
            // Humanoid has no case of its own, so this branch also takes any family value that is
            // not listed above.
            default: Humanoid(p, body, accent, look.Variant, pose2); break;
        }
        // The order matters: the outline comes after the shading, so this shading does not touch
        // the ink, and the reddish tint of the hurt frame comes last and works on the finished
        // figure.
        p.Shade(Color.White, Color.Black, 0.12f);
        p.Outline(Ink, 1);
        if (pose2.Hurt) p.Shade(Color.FromHex("#ffb0b0"), Color.FromHex("#ff8080"), 0.25f);
    }

    /// <summary>What a frame does: the bob of the idle, the lunge of the attack, the flinch of the hurt.</summary>
    private readonly record struct Pose(int Frame)
    {
        /// <summary>
        /// Attack and Hurt exclude each other, as they test one frame number. With Bob and Lean
        /// this means that just one of the four frames squashes, one moves 3 pixels left and one 2
        /// pixels right.
        /// </summary>
        public bool Attack => Frame == AttackFrame;
        public bool Hurt => Frame == HurtFrame;
        /// <summary>Pixels the body sinks (idle B squashes a little).</summary>
        public int Bob => Frame == IdleB ? 1 : 0;
        /// <summary>Pixels the body leans toward the hero (to the left).</summary>
        public int Lean => Attack ? -3 : Hurt ? 2 : 0;
    }

    /// <summary>
    /// Draws a pair of eyes around x, with gap as the full distance between them. With x = 20 and
    /// gap = 9 they lie at 15.5 and 24.5, cut to 15 and 24. A tiny gap such as 0.1 puts them one
    /// pixel apart, so they merge into the single eye of a head in profile.
    /// </summary>
    private static void Eyes(ShapePainter p, float x, float y, float gap, Pose pose, Color? iris = null, int size = 2)
    {
        foreach (float ex in new[] { x - gap / 2, x + gap / 2 })
        {
            int ix = (int)ex, iy = (int)y;
            if (pose.Hurt)
            {
                // Five pixels form a small cross in place of the eye; the iris colour and size
                // play no part in the hurt frame.
                p.Pixel(ix - 1, iy - 1, Ink).Pixel(ix + 1, iy + 1, Ink).Pixel(ix, iy, Ink).Pixel(ix + 1, iy - 1, Ink).Pixel(ix - 1, iy + 1, Ink);
                continue;
            }
            // The white is one pixel larger than the iris both ways and starts up and to the left
            // of it. In the attack the iris moves one pixel left, so the monster looks at the
            // hero.
            p.Block(ix - 1, iy - 1, size + 1, size + 1, White);
            p.Block(pose.Attack ? ix - 1 : ix, iy, size, size, iris ?? Ink);
        }
    }

    /// <summary>
    /// Draws the mouth at x, y. Closed it is a line w pixels wide; in the attack w becomes the
    /// radius of an open mouth, about twice as wide, with a white tooth near each end. For x = 20
    /// and w = 4 the line covers 18 to 21 and the teeth sit at 17 and 22.
    /// </summary>
    private static void Fangs(ShapePainter p, float x, float y, float w, Pose pose)
    {
        if (pose.Attack)
        {
            p.Ellipse(x, y + 1, w, 2.5f, Mouth);
            p.Pixel((int)(x - w + 1), (int)y, White).Pixel((int)(x + w - 2), (int)y, White);
        }
        else if (pose.Hurt) p.Block((int)(x - w / 2), (int)y, (int)w, 1, Ink);
        else p.Block((int)(x - w / 2), (int)y, (int)w, 1, Mouth);
    }

    /// <summary>
    /// Variants: 1 wears a crown, 2 has horns, 3 a drip at the side, 4 two white streaks; other
    /// values give the plain slime. The accent colour shows only on the crown and the horns.
    /// </summary>
    private static void Slime(ShapePainter p, Color body, Color accent, int v, Pose pose)
    {
        // Width is traded for height, so the body seems to keep its mass: radii of 13 by 10 in
        // idle A, 14 by 9 in idle B and 12 by 12 in the attack.
        float cx = 20 + pose.Lean, ry = pose.Attack ? 12 : 10 - pose.Bob, rx = pose.Attack ? 12 : 13 + pose.Bob;
        // Deriving the centre from the height keeps the underside at y = 38 in all poses; with a
        // fixed centre the slime would leave the ground as it squashes.
        float cy = 38 - ry;
        p.Ellipse(cx, cy, rx, ry, body);
        p.Polygon(body, (cx - 4, cy - ry + 3), (cx + 1, cy - ry - 5), (cx + 4, cy - ry + 3));
        p.Ellipse(cx - 5, cy - 4, 3, 2, Color.Lerp(body, White, 0.6f));
        if (v == 3) p.Block((int)cx + 8, (int)cy + 2, 2, 7, body);
        if (v == 4) { p.Block((int)cx - 9, (int)cy - 2, 1, 6, White); p.Block((int)cx + 6, (int)cy - 6, 1, 4, White); }
        Eyes(p, cx, cy - 1, 9, pose);
        Fangs(p, cx, cy + 4, 4, pose);
        // Crown and horns hang on the top of the body, cy - ry, and so rise and sink with it.
        if (v == 1) Crown(p, cx, cy - ry - 3, accent);
        if (v == 2) Horns(p, cx, cy - ry + 3, 7, accent);
    }

    /// <summary>
    /// The top argument is the line of the inner notches and not the highest point: the middle
    /// spike reaches 5 pixels above it and the base lies 3 below.
    /// </summary>
    private static void Crown(ShapePainter p, float cx, float top, Color gold)
    {
        p.Polygon(gold, (cx - 6, top + 3), (cx - 6, top - 3), (cx - 3, top), (cx, top - 5), (cx + 3, top), (cx + 6, top - 3), (cx + 6, top + 3));
        p.Pixel((int)cx, (int)top, Color.FromHex("#ff4060"));
    }

    /// <summary>
    /// Here gap is the distance from the centre to each horn, unlike in Eyes, where it is the
    /// distance between the two. The tips stand 7 pixels above y and 3 further out.
    /// </summary>
    private static void Horns(ShapePainter p, float cx, float y, float gap, Color c)
    {
        p.Polygon(c, (cx - gap, y), (cx - gap - 3, y - 7), (cx - gap + 3, y - 1));
        p.Polygon(c, (cx + gap, y), (cx + gap + 3, y - 7), (cx + gap - 3, y - 1));
    }

    /// <summary>
    /// Variants choose the ears (2 long, 1, 3 and 5 round, others pointed) and extras: 1 and 5 a
    /// snout with tusks, 4 horns, 6 a mane of fire; 5 is also the big one.
    /// </summary>
    private static void Beast(ShapePainter p, Color body, Color accent, int v, Pose pose)
    {
        int lean = pose.Lean, bob = pose.Bob;
        bool big = v == 5;
        // The body takes half of the lean and the head all of it, so in the attack the head moves
        // 3 pixels while the body moves 1.5 and the beast seems to stretch forward.
        float bx = 24 + lean * 0.5f, by = 27 + bob, brx = big ? 14 : 11, bry = big ? 9 : 7;
        // Spreads four legs evenly under the body: at rest the normal size gives left edges of 16,
        // 21, 26 and 32. Their height is worked out from the body down to y = 38, so the feet stay
        // put when the body bobs. They are drawn first, so that the body covers their upper ends.
        for (int i = 0; i < 4; i++) p.Block((int)(bx - brx + 3 + i * (brx * 2 - 6) / 3), (int)by + 3, 3, 38 - ((int)by + 3), Color.Lerp(body, Ink, 0.25f));
        p.Ellipse(bx, by, brx, bry, body);
        p.Capsule(bx + brx - 1, by - 2, bx + brx + 4, by - 7 + (pose.Attack ? 3 : 0), 1.5f, v == 2 ? White : body);
        float hx = 11 + lean, hy = 20 + bob, hr = big ? 8 : 7;
        switch (v)
        {
            case 2: // long ears
                p.Capsule(hx - 2, hy - 4, hx - 3, hy - 15, 2, body).Capsule(hx + 2, hy - 4, hx + 3, hy - 14, 2, body);
                p.Capsule(hx - 2, hy - 6, hx - 3, hy - 13, 0.8f, accent);
                break;
            case 1: case 3: case 5: // round ears
                p.Circle(hx - 5, hy - 6, 3, body).Circle(hx + 5, hy - 6, 3, body);
                break;
            default: // pointed ears
                p.Polygon(body, (hx - 6, hy - 3), (hx - 5, hy - 12), (hx - 1, hy - 5));
                p.Polygon(body, (hx + 6, hy - 3), (hx + 5, hy - 12), (hx + 1, hy - 5));
                break;
        }
        // The head goes over the ears so that it hides their roots; muzzle, eyes and mouth have to
        // follow it.
        p.Circle(hx, hy, hr, body);
        p.Ellipse(hx - 3, hy + 3, 4, 3, Color.Lerp(body, White, 0.45f));
        p.Pixel((int)hx - 6, (int)hy + 2, Ink);
        // The iris takes the accent colour with its alpha set to 1, whatever alpha the look's
        // colour has.
        Eyes(p, hx + 1, hy - 2, 6, pose, accent.WithAlpha(1));
        Fangs(p, hx - 3, hy + 5, 3, pose);
        if (v == 1 || v == 5) // a snout with tusks
        {
            p.Ellipse(hx - 6, hy + 2, 3.5f, 3, Color.FromHex("#e8a0a0"));
            p.Pixel((int)hx - 8, (int)hy + 2, Ink).Pixel((int)hx - 5, (int)hy + 2, Ink);
            p.Polygon(White, (hx - 6, hy + 4), (hx - 9, hy - 1), (hx - 5, hy + 2));
            if (big) p.Polygon(White, (hx + 2, hy + 5), (hx - 1, hy + 11), (hx + 4, hy + 7));
        }
        if (v == 4) Horns(p, hx, hy - 5, 4, accent);
        if (v == 6) // mane of fire
        {
            p.Polygon(accent, (hx + 4, hy - 6), (hx + 10, hy - 12), (hx + 9, hy - 3));
            p.Polygon(accent, (bx, by - bry + 1), (bx + 3, by - bry - 6), (bx + 6, by - bry + 1));
        }
    }

    /// <summary>
    /// Variant 2 is a bat and 3 a penguin, each with a drawing of its own that returns early; the
    /// rest share the side view of a bird, to which 1 adds a crest.
    /// </summary>
    private static void Bird(ShapePainter p, Color body, Color accent, int v, Pose pose)
    {
        int lean = pose.Lean, bob = pose.Bob;
        bool bat = v == 2, penguin = v == 3;
        // The penguin sits low and bobs one pixel, while the others are held higher and move two,
        // which suits a flutter.
        float cx = 20 + lean, cy = penguin ? 26 + bob : 18 + bob * 2;
        // Negative values raise the wings, as y grows downward: 8 up in the attack, 4 down in idle
        // B, and 3 up otherwise. The switch between the two idle frames makes the wingbeat.
        float wingLift = pose.Attack ? -8 : bob == 1 ? 4 : -3;
        if (bat)
        {
            p.Polygon(accent, (cx - 4, cy), (cx - 18, cy + wingLift), (cx - 14, cy + 5 + wingLift / 2), (cx - 10, cy + 3), (cx - 7, cy + 6));
            p.Polygon(accent, (cx + 4, cy), (cx + 18, cy + wingLift), (cx + 14, cy + 5 + wingLift / 2), (cx + 10, cy + 3), (cx + 7, cy + 6));
            p.Circle(cx, cy, 7, body);
            p.Polygon(body, (cx - 5, cy - 4), (cx - 6, cy - 11), (cx - 2, cy - 6));
            p.Polygon(body, (cx + 5, cy - 4), (cx + 6, cy - 11), (cx + 2, cy - 6));
            Eyes(p, cx, cy - 1, 6, pose, Color.FromHex("#ff3040"));
            Fangs(p, cx, cy + 3, 3, pose);
            return;
        }
        if (penguin)
        {
            p.Ellipse(cx, cy, 9, 12, body);
            p.Ellipse(cx - 1, cy + 2, 6, 9, White);
            p.Ellipse(cx - 9, cy + 1, 2.5f, 6, body, pose.Attack ? -40 : 15).Ellipse(cx + 9, cy + 1, 2.5f, 6, body, -15);
            p.Polygon(accent, (cx - 3, cy - 5), (cx - 9, cy - 4), (cx - 3, cy - 2));
            // The feet have a fixed y, so only the penguin's body sinks in idle B.
            p.Block((int)cx - 5, 37, 4, 2, accent).Block((int)cx + 1, 37, 4, 2, accent);
            Eyes(p, cx, cy - 7, 6, pose);
            return;
        }
        // The legs run from the body down to y = 38 and get shorter as the body sinks, so the feet
        // do not move.
        p.Block((int)cx - 2, (int)cy + 8, 1, 38 - ((int)cy + 8), accent).Block((int)cx + 2, (int)cy + 8, 1, 38 - ((int)cy + 8), accent);
        p.Ellipse(cx + 2, cy + 2, 10, 8, body);
        p.Polygon(body, (cx + 10, cy), (cx + 17, cy - 3), (cx + 16, cy + 4), (cx + 10, cy + 5));
        p.Circle(cx - 6, cy - 5, 6, body);
        p.Ellipse(cx + 4, cy + 1 + wingLift / 2, 7, 4, Color.Lerp(body, Ink, 0.2f), wingLift * 3);
        // In the attack the beak opens 2 pixels up and 2 down at its root, from 3 to 7 pixels,
        // while the tip stays in place.
        float beakOpen = pose.Attack ? 2 : 0;
        p.Polygon(accent, (cx - 11, cy - 6 - beakOpen), (cx - 17, cy - 5), (cx - 11, cy - 3 + beakOpen));
        if (v == 1) p.Polygon(accent, (cx - 6, cy - 10), (cx - 3, cy - 16), (cx - 2, cy - 9));
        Eyes(p, cx - 6, cy - 6, 0.1f, pose);
    }

    /// <summary>
    /// Variants: 1 has a plume, 2 is a skeleton, 3 has horns; others are the plain knight.
    /// </summary>
    private static void Knight(ShapePainter p, Color body, Color accent, int v, Pose pose)
    {
        int lean = pose.Lean, bob = pose.Bob;
        bool skeleton = v == 2;
        float cx = 21 + lean, top = 7 + bob;
        // The skeleton takes a fixed bone colour and never uses the look's body colour; the accent
        // appears only in the middle of its shield.
        var metal = skeleton ? Color.FromHex("#e8e2cc") : body;
        // The legs stand at a fixed height while everything hung on top bobs above them; the torso
        // overlaps their upper ends, so no gap opens.
        p.Block((int)cx - 5, 30, 4, 8, Color.Lerp(metal, Ink, 0.3f)).Block((int)cx + 1, 30, 4, 8, Color.Lerp(metal, Ink, 0.3f));
        if (skeleton)
        {
            // Four ribs 3 pixels apart, then a spine through them that is long enough to meet the
            // legs.
            for (int r = 0; r < 4; r++) p.Block((int)cx - 5, (int)top + 14 + r * 3, 10, 1, metal);
            p.Block((int)cx - 1, (int)top + 12, 2, 13, metal);
        }
        else p.RoundRect(cx - 7, top + 11, 14, 15, 3, body);
        if (!skeleton) p.Block((int)cx - 7, (int)top + 22, 14, 2, accent);
        p.Circle(cx, top + 6, 6, metal);
        if (skeleton)
        {
            p.Block((int)cx - 4, (int)top + 4, 3, 3, Ink).Block((int)cx + 1, (int)top + 4, 3, 3, Ink);
            // The glow in the eyes goes out in the hurt frame, as it does behind the knight's
            // visor; this painter does not use Eyes.
            if (!pose.Hurt) { p.Pixel((int)cx - 3, (int)top + 5, Color.FromHex("#ff4040")); p.Pixel((int)cx + 2, (int)top + 5, Color.FromHex("#ff4040")); }
            p.Block((int)cx - 3, (int)top + 9, 6, 1, Ink);
        }
        else
        {
            p.Block((int)cx - 5, (int)top + 5, 10, 2, Ink);
            if (!pose.Hurt) p.Block((int)cx - 3, (int)top + 5, 2, 1, Color.FromHex("#ffe040")).Block((int)cx + 1, (int)top + 5, 2, 1, Color.FromHex("#ffe040"));
        }
        if (v == 1) p.Capsule(cx, top, cx + 6, top - 4, 2, accent);
        if (v == 3) Horns(p, cx, top + 3, 5, accent);
        // Sword raised while attacking, lowered otherwise.
        var blade = Color.FromHex("#d8e4f0");
        // In the attack the knight leans to cx = 18, which puts the raised tip at x = 1, still
        // inside the frame. A longer blade or a deeper lean would run off the left edge.
        if (pose.Attack) p.Polygon(blade, (cx - 8, top + 12), (cx - 17, top - 4), (cx - 15, top - 5), (cx - 6, top + 11));
        else p.Polygon(blade, (cx - 9, top + 20), (cx - 10, top + 4), (cx - 8, top + 3), (cx - 7, top + 20));
        p.Block((int)cx - 11, pose.Attack ? (int)top + 10 : (int)top + 19, 6, 2, Color.FromHex("#a07030"));
        p.Circle(cx + 8, top + 18, 5, skeleton ? Color.FromHex("#8a6a40") : accent);
        p.Circle(cx + 8, top + 18, 2, Color.Lerp(accent, White, 0.5f));
    }

    /// <summary>
    /// Variants: 1 is a flame that returns early, 2 has hollow eyes, 3 wears a hat; others have the
    /// plain face with a tongue. The bob is doubled, so a ghost floats 2 pixels instead of 1.
    /// </summary>
    private static void Ghost(ShapePainter p, Color body, Color accent, int v, Pose pose)
    {
        int lean = pose.Lean, bob = pose.Bob * 2;
        float cx = 20 + lean, cy = 16 + bob;
        if (v == 1) // a wisp of flame
        {
            p.Polygon(accent, (cx - 9, cy + 6), (cx - 4, cy - 14), (cx, cy - 5), (cx + 4, cy - 16), (cx + 9, cy + 6));
            p.Circle(cx, cy + 6, 9, body);
            Eyes(p, cx, cy + 5, 7, pose);
            Fangs(p, cx, cy + 10, 3, pose);
            return;
        }
        p.Circle(cx, cy, 10, body);
        var tail = new List<(float, float)> { (cx - 10, cy) };
        // Builds a zigzag hem of seven points across the 20-pixel width, the odd ones 4 pixels
        // higher. In idle B those odd points drop 2 more than the body does, so the zigzag is
        // shallower and the cloth seems to wave.
        for (int i = 0; i <= 6; i++) tail.Add((cx - 10 + i * 20 / 6f, cy + 16 + (i % 2 == 0 ? 0 : -4) + (bob > 0 ? (i % 2) * 2 : 0)));
        tail.Add((cx + 10, cy));
        // The list begins and ends at the sides of the head circle, at the height of its centre,
        // so head and cloth join without a seam.
        p.Polygon(body, tail.ToArray());
        float armY = pose.Attack ? cy - 2 : cy + 6;
        p.Ellipse(cx - 11, armY, 3, 2, body, pose.Attack ? -30 : 20).Ellipse(cx + 11, armY, 3, 2, body);
        if (v == 2)
        {
            p.Block((int)cx - 5, (int)cy - 3, 4, 4, Ink).Block((int)cx + 1, (int)cy - 3, 4, 4, Ink);
            p.Block((int)cx - 3, (int)cy + 4, 6, 1, Ink);
            if (!pose.Hurt) p.Pixel((int)cx - 3, (int)cy - 2, accent).Pixel((int)cx + 3, (int)cy - 2, accent);
        }
        else
        {
            Eyes(p, cx, cy - 1, 8, pose);
            if (pose.Attack) p.Ellipse(cx, cy + 5, 3, 3, Mouth);
            else p.Capsule(cx, cy + 4, cx + 1, cy + 7, 1.3f, Color.FromHex("#ff7080"));
        }
        if (v == 3) { p.Block((int)cx - 8, (int)cy - 10, 16, 2, accent); p.Block((int)cx - 5, (int)cy - 17, 10, 7, accent); }
    }

    /// <summary>
    /// The variant picks a whole plant here, not just an extra. In each of them the foot keeps its
    /// height and only the upper parts bob.
    /// </summary>
    private static void Plant(ShapePainter p, Color body, Color accent, int v, Pose pose)
    {
        int lean = pose.Lean, bob = pose.Bob;
        float cx = 20 + lean;
        switch (v)
        {
            case 1: // cactus
                // The top goes down by bob and the height shrinks by the same amount, so the base
                // stays at y = 38.
                p.RoundRect(cx - 5, 8 + bob, 10, 30 - bob, 5, body);
                p.Capsule(cx - 5, 22, cx - 11, pose.Attack ? 12 : 16, 2.5f, body).Capsule(cx + 5, 20, cx + 10, 13, 2.5f, body);
                // The remainder of i puts the spines left and right in turn, at y = 12, 18, 24 and
                // 30.
                for (int i = 0; i < 4; i++) p.Pixel((int)cx - 2 + (i % 2) * 4, 12 + i * 6, White);
                p.Circle(cx + 1, 8 + bob, 3, accent);
                Eyes(p, cx, 17 + bob, 5, pose);
                Fangs(p, cx, 22 + bob, 3, pose);
                break;
            case 2: // walking tree
                // For the tree the body colour is the bark and the accent the leaves. Trunk and
                // face stay still in the idle frames, so the crown alone sways.
                p.Block((int)cx - 3, 22, 6, 16, body);
                p.Capsule(cx - 3, 36, cx - 8, 38, 1.5f, body).Capsule(cx + 3, 36, cx + 8, 38, 1.5f, body);
                p.Capsule(cx - 2, 26, cx - 11, pose.Attack ? 14 : 22, 1.6f, body).Capsule(cx + 2, 25, cx + 11, 20, 1.6f, body);
                p.Circle(cx, 13 + bob, 11, accent).Circle(cx - 8, 17 + bob, 6, accent).Circle(cx + 8, 16 + bob, 6, accent);
                Eyes(p, cx, 27, 4, pose, Color.FromHex("#ffe040"), 1);
                Fangs(p, cx, 31, 3, pose);
                break;
            case 3: // biting flower
                p.Capsule(cx + 2, 38, cx, 22, 1.5f, Color.FromHex("#3f9a3a"));
                p.Ellipse(cx + 6, 32, 5, 2, Color.FromHex("#3f9a3a"), -25).Ellipse(cx - 4, 30, 5, 2, Color.FromHex("#3f9a3a"), 25);
                // Six petals stand a sixth of a turn apart, 7 pixels from the centre; the accent
                // disc comes after them and covers their inner ends.
                for (int i = 0; i < 6; i++)
                {
                    float a = i * MathF.PI / 3f;
                    p.Circle(cx + MathF.Cos(a) * 7, 15 + bob + MathF.Sin(a) * 7, 5, body);
                }
                p.Circle(cx, 15 + bob, 6, accent);
                Eyes(p, cx, 14 + bob, 5, pose, null, 1);
                Fangs(p, cx, 18 + bob, 3, pose);
                break;
            default: // mushroom
                // In idle B the cap sinks by one and also gets one pixel flatter. The stem is
                // painted over its lower half, and the dark line of the rim then goes over both.
                p.Ellipse(cx, 18 + bob, pose.Attack ? 16 : 14, 10 - bob, body);
                p.RoundRect(cx - 6, 22, 12, 16, 4, Color.FromHex("#f4e6cc"));
                p.Block((int)cx - 12, 21 + bob, 24, 1, Color.Lerp(body, Ink, 0.4f));
                p.Circle(cx - 6, 14 + bob, 2.5f, accent).Circle(cx + 5, 12 + bob, 3, accent).Circle(cx + 10, 18 + bob, 2, accent);
                Eyes(p, cx, 27, 5, pose);
                Fangs(p, cx, 32, 3, pose);
                break;
        }
    }

    /// <summary>
    /// The variant picks the creature. Except for the bee's, the legs are drawn first in the dark
    /// shade, so that the body hides where they begin.
    /// </summary>
    private static void Bug(ShapePainter p, Color body, Color accent, int v, Pose pose)
    {
        int lean = pose.Lean, bob = pose.Bob;
        float cx = 21 + lean, cy = 28 + bob;
        var leg = Color.Lerp(body, Ink, 0.35f);
        switch (v)
        {
            case 1: // scorpion
                for (int i = 0; i < 3; i++) p.Capsule(cx - 4 + i * 4, cy + 2, cx - 6 + i * 5, 38, 0.8f, leg);
                p.Ellipse(cx, cy, 9, 5, body);
                // In the attack the tail's end and the stinger swing 8 pixels left, over the back
                // and toward the hero; the tail's root stays where it is.
                float tip = pose.Attack ? -8 : 0;
                p.Capsule(cx + 8, cy - 1, cx + 14, cy - 8, 2.2f, body).Capsule(cx + 14, cy - 8, cx + 11 + tip, cy - 17, 2, body);
                p.Polygon(accent, (cx + 11 + tip, cy - 20), (cx + 8 + tip, cy - 15), (cx + 13 + tip, cy - 15));
                Claw(p, cx - 12 + (pose.Attack ? -2 : 0), cy - 4, body);
                Eyes(p, cx - 5, cy - 3, 4, pose, null, 1);
                break;
            case 2: // bee or beetle
                // The wing changes its angle between idle A and idle B, which makes it beat; it is
                // slightly transparent and lies behind the body.
                p.Ellipse(cx + 3, cy - 6, 6, 8, Color.FromHex("#e8f4ff").WithAlpha(0.85f), pose.Bob == 1 ? 30 : -10);
                p.Ellipse(cx + 2, cy - 2, 10, 7, body);
                for (int i = 0; i < 3; i++) p.Block((int)cx - 3 + i * 4, (int)cy - 8, 2, 12, accent);
                p.Circle(cx - 9, cy - 4, 5, accent);
                p.Polygon(Ink, (cx + 12, cy - 2), (cx + 17 + (pose.Attack ? 2 : 0), cy), (cx + 12, cy + 2));
                Eyes(p, cx - 9, cy - 5, 3, pose, null, 1);
                break;
            case 3: // spider
                for (int i = 0; i < 4; i++)
                {
                    // The legs fan out from the centre, longer and lower with each i: their ends
                    // lie 6 above the centre for the first and 6 below it for the last. In the
                    // attack the first left leg alone is raised by 6 more.
                    p.Capsule(cx, cy, cx - 10 - i * 2, cy - 6 + i * 4 + (pose.Attack && i == 0 ? -6 : 0), 0.9f, leg);
                    p.Capsule(cx, cy, cx + 10 + i * 2, cy - 6 + i * 4, 0.9f, leg);
                }
                p.Circle(cx + 3, cy - 2, 8, body).Circle(cx - 5, cy, 5, body);
                p.Pixel((int)cx + 3, (int)cy - 5, accent).Pixel((int)cx + 4, (int)cy - 4, accent);
                Eyes(p, cx - 5, cy - 1, 4, pose, Color.FromHex("#ff3040"), 1);
                break;
            default: // crab
                for (int i = 0; i < 3; i++)
                {
                    p.Capsule(cx - 6 + i * 2, cy + 2, cx - 12 + i * 2, 38, 0.9f, leg);
                    p.Capsule(cx + 6 - i * 2, cy + 2, cx + 12 - i * 2, 38, 0.9f, leg);
                }
                p.Ellipse(cx, cy, 11, 7, body);
                // The eye stalks stand at cx - 4 and cx + 4, which is what the gap of 8 for Eyes
                // below matches; change them together.
                p.Capsule(cx - 4, cy - 6, cx - 4, cy - 11, 0.8f, body).Capsule(cx + 4, cy - 6, cx + 4, cy - 11, 0.8f, body);
                Eyes(p, cx, cy - 11, 8, pose, null, 1);
                // Only the left claw strikes, going 3 pixels further left and 4 up on top of the
                // lean, since that is the side the hero is on.
                Claw(p, cx - 13 + (pose.Attack ? -3 : 0), cy - 7 - (pose.Attack ? 4 : 0), accent);
                Claw(p, cx + 13, cy - 7, accent);
                Fangs(p, cx, cy + 1, 4, pose);
                break;
        }
    }

    /// <summary>
    /// The dark slit runs from x - 3 to x, so a claw opens to the left on whichever side of the
    /// body it is placed.
    /// </summary>
    private static void Claw(ShapePainter p, float x, float y, Color c)
    {
        p.Circle(x, y, 4, c);
        p.Block((int)x - 3, (int)y, 4, 1, Color.Lerp(c, Ink, 0.6f));
    }

    /// <summary>
    /// The variant picks the creature; the plain case is the snowman. In the attack only the left
    /// arm or shard is raised, the one nearer the hero.
    /// </summary>
    private static void Snow(ShapePainter p, Color body, Color accent, int v, Pose pose)
    {
        int lean = pose.Lean, bob = pose.Bob;
        float cx = 20 + lean;
        switch (v)
        {
            case 1: // yeti
                p.Ellipse(cx, 25 + bob, 12, 13, body);
                p.Capsule(cx - 11, 20, cx - 16, pose.Attack ? 8 : 30, 3.5f, body).Capsule(cx + 11, 20, cx + 15, 30, 3.5f, body);
                p.Block((int)cx - 8, 34, 6, 4, body).Block((int)cx + 2, 34, 6, 4, body);
                p.Ellipse(cx - 1, 17 + bob, 7, 5, accent);
                Eyes(p, cx - 1, 16 + bob, 6, pose, Color.FromHex("#40a0ff"));
                Fangs(p, cx - 1, 20 + bob, 3, pose);
                Horns(p, cx, 12 + bob, 6, White);
                break;
            case 2: // golem
                p.Block((int)cx - 11, 14 + bob, 22, 16, body);
                p.Block((int)cx - 7, 5 + bob, 14, 10, body);
                p.Block((int)cx - 16, pose.Attack ? 8 : 16, 5, 12, body).Block((int)cx + 11, 16, 5, 12, body);
                p.Block((int)cx - 9, 30, 7, 8, body).Block((int)cx + 2, 30, 7, 8, body);
                p.Block((int)cx - 8, 18 + bob, 3, 3, Color.Lerp(body, Ink, 0.3f)).Block((int)cx + 4, 24 + bob, 4, 2, Color.Lerp(body, Ink, 0.3f));
                // The golem has slits of its own instead of Eyes and Fangs, so the hurt frame must
                // be handled here: one dark line replaces both slits.
                if (!pose.Hurt) p.Block((int)cx - 5, 9 + bob, 3, 2, accent).Block((int)cx + 2, 9 + bob, 3, 2, accent);
                else p.Block((int)cx - 5, 10 + bob, 10, 1, Ink);
                break;
            case 3: // ice crystal spirit
                // The lower tip stays at y = 36, above the ground line, so the crystal hovers; the
                // bob moves the upper points and squeezes it.
                p.Polygon(body, (cx, 3 + bob), (cx + 9, 18 + bob), (cx, 36), (cx - 9, 18 + bob));
                p.Polygon(Color.Lerp(body, White, 0.5f), (cx, 3 + bob), (cx + 3, 18 + bob), (cx, 36), (cx - 2, 18 + bob));
                p.Polygon(accent, (cx - 14, 12), (cx - 10, 8 + (pose.Attack ? -3 : 0)), (cx - 9, 16)).Polygon(accent, (cx + 14, 12), (cx + 10, 8), (cx + 9, 16));
                Eyes(p, cx, 17 + bob, 6, pose, Color.FromHex("#2040a0"), 1);
                break;
            default: // snowman
                // The lower ball and its buttons keep still while head, hat and scarf bob. The
                // scarf comes after both balls and hides the place where they meet.
                p.Circle(cx, 29, 9, body);
                p.Circle(cx, 15 + bob, 7, body);
                p.Block((int)cx - 7, 7 + bob, 14, 2, accent).Block((int)cx - 4, 1 + bob, 8, 6, accent);
                p.Polygon(Color.FromHex("#ff8020"), (cx - 1, 16 + bob), (cx - 7, 17 + bob), (cx - 1, 18 + bob));
                p.Capsule(cx - 8, 25, cx - 15, pose.Attack ? 15 : 21, 0.8f, Color.FromHex("#7a5030")).Capsule(cx + 8, 25, cx + 15, 21, 0.8f, Color.FromHex("#7a5030"));
                p.Block((int)cx - 6, 21 + bob, 12, 2, Color.FromHex("#e03040"));
                Eyes(p, cx + 1, 13 + bob, 5, pose, null, 1);
                p.Pixel((int)cx, 28, Ink).Pixel((int)cx, 32, Ink);
                break;
        }
    }

    /// <summary>
    /// Variant 2 is a dragon and 3 a robed caster, both returning early; 1 is a larger form of the
    /// plain imp, which other values give.
    /// </summary>
    private static void Demon(ShapePainter p, Color body, Color accent, int v, Pose pose)
    {
        int lean = pose.Lean, bob = pose.Bob;
        float cx = 20 + lean;
        // The wings go up 6 pixels in the attack and down 3 in idle B; only the tips take this
        // offset, so the roots stay on the body.
        float wing = pose.Attack ? -6 : bob * 3;
        var wingColor = Color.Lerp(accent, Ink, 0.35f);
        if (v == 2) // dragon
        {
            p.Polygon(wingColor, (cx + 4, 18), (cx + 18, 2 + wing), (cx + 19, 16), (cx + 12, 22));
            p.Ellipse(cx + 4, 28 + bob, 11, 8, body);
            p.Capsule(cx + 12, 30, cx + 19, 36, 2, body);
            p.Capsule(cx - 2, 24 + bob, cx - 8, 14 + bob, 3.5f, body);
            p.Ellipse(cx - 11, 12 + bob, 7, 5, body);
            p.Block((int)cx - 4, 34, 4, 4, body).Block((int)cx + 6, 34, 4, 4, body);
            Horns(p, cx - 10, 9 + bob, 3, accent);
            // The head is seen from the side, so the gap of 0.1 merges the two eyes into one.
            Eyes(p, cx - 9, 11 + bob, 0.1f, pose, Color.FromHex("#ffe040"));
            if (pose.Attack) p.Polygon(Color.FromHex("#ff9020"), (cx - 17, 12 + bob), (cx - 20, 6), (cx - 20, 19));
            Fangs(p, cx - 14, 15 + bob, 2, pose);
            return;
        }
        bool big = v == 1;
        // The dragon has returned by now and the caster has no wings, so this serves the imps
        // alone. The wings come before the body so that they lie behind it.
        if (v != 3)
        {
            p.Polygon(wingColor, (cx - 4, 16), (cx - 18, 4 + wing), (cx - 16, 22), (cx - 8, 24));
            p.Polygon(wingColor, (cx + 4, 16), (cx + 18, 4 + wing), (cx + 16, 22), (cx + 8, 24));
        }
        if (v == 3) // robed caster
        {
            // The caster's robe and hat take the accent; the body colour is left for the glow of
            // the eyes and the orb on the staff.
            p.Polygon(accent, (cx - 10, 38), (cx - 6, 16), (cx + 6, 16), (cx + 10, 38));
            p.Circle(cx, 12 + bob, 6, Color.FromHex("#e8e2cc"));
            p.Block((int)cx - 4, 10 + bob, 3, 3, Ink).Block((int)cx + 1, 10 + bob, 3, 3, Ink);
            if (!pose.Hurt) p.Pixel((int)cx - 3, 11 + bob, body).Pixel((int)cx + 2, 11 + bob, body);
            p.Polygon(accent, (cx - 7, 9 + bob), (cx, -1 + bob), (cx + 7, 9 + bob));
            p.Capsule(cx - 11, 36, cx - 11, 8, 0.8f, Color.FromHex("#7a5030"));
            p.Circle(cx - 11, 7 + (pose.Attack ? -2 : 0), 3, body);
            return;
        }
        // Tail and fork are placed from this radius, so they keep their distance from the body in
        // both sizes.
        float r = big ? 9 : 7;
        p.Ellipse(cx, 26 + bob, r, r + 3, body);
        p.Block((int)cx - 5, 33, 4, 5, body).Block((int)cx + 1, 33, 4, 5, body);
        p.Capsule(cx + r - 1, 30, cx + r + 6, 36, 1, body);
        p.Polygon(body, (cx + r + 5, 35), (cx + r + 9, 36), (cx + r + 6, 38));
        p.Circle(cx, 13 + bob, big ? 8 : 6, body);
        Horns(p, cx, 9 + bob, big ? 6 : 4, accent);
        Eyes(p, cx, 12 + bob, big ? 7 : 5, pose, Color.FromHex("#ffe040"));
        Fangs(p, cx, 17 + bob, 3, pose);
        var fork = Color.FromHex("#c0c8d0");
        float fy = pose.Attack ? -4 : 0;
        // The foot of the shaft stays at y = 36 and only the upper end and the prongs rise by 4 in
        // the attack, so the shaft grows from 24 to 28 pixels.
        p.Capsule(cx - r - 3, 36, cx - r - 3, 12 + fy, 0.8f, fork);
        // A crossbar 7 pixels wide with prongs at its left end, middle and right end. For the
        // plain imp at rest, cx = 20 and r = 7, they stand at x = 7, 10 and 13.
        p.Block((int)(cx - r - 6), (int)(12 + fy), 7, 1, fork).Block((int)(cx - r - 6), (int)(8 + fy), 1, 4, fork).Block((int)(cx - r - 3), (int)(7 + fy), 1, 5, fork).Block((int)(cx - r), (int)(8 + fy), 1, 4, fork);
    }

    /// <summary>
    /// Variant 1 has a tongue and 2 is the big worm with a toothed mouth; others are plain.
    /// </summary>
    private static void Worm(ShapePainter p, Color body, Color accent, int v, Pose pose)
    {
        int lean = pose.Lean, bob = pose.Bob;
        bool big = v == 2;
        int segments = big ? 6 : 5;
        // Runs from the tail to the head, so that each ring covers part of the one behind it. Both
        // ends count: 5 segments give six circles, 6 give seven.
        for (int i = segments; i >= 0; i--)
        {
            float t = i / (float)segments;
            // t goes from 0 at the head to 1 at the tail. At rest the last term lifts the head to
            // y = 20 and fades to nothing at the tail, at y = 34, while the sine adds a hump
            // between them. The attack lifts the head to y = 14 and cuts the sine short, which
            // raises the tail as well. Only odd rings bob, which gives the crawl.
            float x = 10 + lean + t * 22, y = 34 - MathF.Sin(t * MathF.PI * (pose.Attack ? 0.6f : 1f)) * (big ? 8 : 5) - (1 - t) * (pose.Attack ? 20 : 14) + bob * (i % 2);
            float r = (big ? 7 : 5) - t * 2;
            p.Circle(x, y, r, i % 2 == 0 ? body : Color.Lerp(body, accent, 0.35f));
        }
        // This repeats the loop's position for t = 0, so the head sits right on the first ring,
        // which does not bob either. The numbers 10, 34, 14 and 20 have to be changed in both
        // places.
        float hx = 10 + lean, hy = 34 - (pose.Attack ? 20 : 14);
        p.Circle(hx, hy, big ? 8 : 6, body);
        if (v == 1) p.Capsule(hx - 6, hy + 2, hx - 10, hy + 4, 0.6f, Color.FromHex("#ff3040"));
        if (big)
        {
            p.Circle(hx - 2, hy + 1, pose.Attack ? 5 : 3, Mouth);
            for (int i = 0; i < 4; i++) p.Pixel((int)hx - 4 + i * 2, (int)hy - 2, White);
        }
        Eyes(p, hx + 1, hy - 3, 5, pose, accent, 1);
    }

    /// <summary>
    /// Variants: 0 is a mummy and 4 a mummy with a headdress, 1 a fish man, 2 a troll with a club,
    /// 3 a wizard; others get the bare figure with a face.
    /// </summary>
    private static void Humanoid(ShapePainter p, Color body, Color accent, int v, Pose pose)
    {
        int lean = pose.Lean, bob = pose.Bob;
        float cx = 20 + lean, top = 6 + bob;
        bool mummy = v == 0 || v == 4;
        // Mummies use a fixed linen colour in place of the look's body colour, and the accent
        // shows only on the headdress of variant 4.
        var skin = mummy ? Color.FromHex("#e8dcb8") : body;
        p.Block((int)cx - 5, 30, 4, 8, Color.Lerp(skin, Ink, 0.25f)).Block((int)cx + 1, 30, 4, 8, Color.Lerp(skin, Ink, 0.25f));
        p.RoundRect(cx - 7, top + 11, 14, 15, 4, v == 3 ? accent : skin);
        // Height of the left hand, which is raised 16 pixels in the attack. The club, the staff's
        // top and the orb are placed from it further down, so they rise with the arm.
        float armY = pose.Attack ? top + 6 : top + 22;
        p.Capsule(cx - 6, top + 13, cx - 12, armY, 2.2f, skin).Capsule(cx + 6, top + 13, cx + 11, top + 22, 2.2f, skin);
        p.Circle(cx, top + 6, 7, skin);
        if (mummy)
        {
            // The bandages lie 5 pixels apart over head and torso, at y = 8, 13, 18, 23 and 28 in
            // idle A. The eyes come after them, or a strip could cross the face.
            for (int i = 0; i < 5; i++) p.Block((int)cx - 7, (int)top + 2 + i * 5, 14, 1, Color.FromHex("#b8a880"));
            if (v == 4) { p.Polygon(accent, (cx - 8, top + 8), (cx - 6, top - 3), (cx + 6, top - 3), (cx + 8, top + 8), (cx + 5, top + 2), (cx - 5, top + 2)); p.Block((int)cx - 5, (int)top + 1, 10, 1, Color.FromHex("#2050c0")); }
            Eyes(p, cx, top + 6, 6, pose, Color.FromHex("#ffe040"), 1);
            return;
        }
        switch (v)
        {
            case 1: // fish man: fins
                p.Polygon(accent, (cx - 1, top - 1), (cx + 3, top - 7), (cx + 7, top + 1));
                p.Polygon(accent, (cx + 6, top + 5), (cx + 11, top + 2), (cx + 10, top + 9));
                break;
            case 2: // troll / goblin: big ears and a club
                p.Polygon(skin, (cx - 6, top + 4), (cx - 13, top + 1), (cx - 6, top + 8)).Polygon(skin, (cx + 6, top + 4), (cx + 13, top + 1), (cx + 6, top + 8));
                p.Capsule(cx - 12, armY, cx - 15, armY - 10, 2.8f, Color.FromHex("#8a5a30"));
                p.Block((int)cx - 7, (int)top + 22, 14, 4, accent);
                break;
            case 3: // wizard
                p.Polygon(accent, (cx - 10, top + 1), (cx + 1, top - 10), (cx + 10, top + 1));
                // The staff's foot is fixed at y = 37 and its top follows the hand, so in the
                // attack it gets longer and does not lift off the ground.
                p.Capsule(cx - 12, 37, cx - 12, armY - 4, 0.8f, Color.FromHex("#8a5a30"));
                p.Circle(cx - 12, armY - 6, 2.5f, Color.FromHex("#60e0ff"));
                break;
        }
        Eyes(p, cx, top + 5, 6, pose, v == 2 ? Color.FromHex("#e03030") : null);
        Fangs(p, cx, top + 10, 3, pose);
    }
}

/// <summary>Sheets painted once a run and shared, like the pictures of <c>SpriteCache</c>.</summary>
internal static class SpriteCacheSheets
{
    /// <summary>
    /// Holds a Lazy per key rather than the sheet: GetOrAdd may call its factory more than once
    /// when threads race for a key, but only one Lazy is stored, and that one paints once. Entries
    /// are not removed.
    /// </summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Lazy<SpriteSheet>> Painted = new(StringComparer.Ordinal);

    /// <summary>
    /// For a known key the paint argument is ignored and the stored sheet is returned. If painting
    /// throws, the Lazy keeps the exception and throws it again on later calls for that key.
    /// </summary>
    public static SpriteSheet Get(string key, Func<SpriteSheet> paint) => Painted.GetOrAdd(key, _ => new Lazy<SpriteSheet>(paint)).Value;
}
