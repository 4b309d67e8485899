/*
 * Draws small scenes in a real window and checks colours, places and draw calls in the result. A
 * test builds its host with NewHost, AddCamera, AddLight and AddShape, opens a WindowSession on
 * it, and takes a picture with Shoot, which Where searches by colour and rectangle. Objects get
 * pure, distinct colours so that a pixel's colour tells what drew it. The helpers at the end are
 * also used by other window tests, so a change to their defaults reaches those too.
 */
using System.Numerics;
using Raylib_cs;
using Zanpo.Desktop.Rendering;
using Zanpo.Engine;
using Zanpo.Engine.Particles;
using Zanpo.Engine.Rendering;
using Zanpo.Engine.UI;
using EColor = Zanpo.Engine.Color;
using RColor = Raylib_cs.Color;
using UiImage = Zanpo.Engine.UI.Image;

namespace Zanpo.Desktop.Tests.Window;

/// <summary>Small scenes drawn in a real window and checked pixel by pixel.</summary>
[Collection(WindowCollection.Name)]
public class RendererTests
{
    /// <summary>
    /// A dark grey that none of the colour searches should match. AddCamera clears to it, so a
    /// pixel near it means nothing was drawn there.
    /// </summary>
    private static readonly RColor Backdrop = new(40, 40, 40, 255);

    [Fact]
    public void A_lit_cube_on_the_right_a_sphere_on_the_left_and_a_Japanese_label_show_as_built()
    {
        var host = NewHost();
        AddCamera(host, new Vector3(0, 2, -6), new Vector3(0, 0, 0));
        // The direction in which the light travels: to the right, down and away from the camera.
        // The cube's left visible face, with normal (-0.71, 0, -0.71), gets about 0.86 of it,
        // while the right one, (0.71, 0, -0.71), gets 0 because the x and z parts cancel.
        AddLight(host, new Vector3(0.6f, -0.5f, 0.6f));
        var cube = AddShape(host, PrimitiveShape.Cube, new Vector3(2, 0, 0), new EColor(1f, 0.1f, 0.1f));
        cube.Transform.Rotation = MathUtil.Euler(0, 45, 0);
        AddShape(host, PrimitiveShape.Sphere, new Vector3(-2, 0, 0), new EColor(0.1f, 0.1f, 1f));
        var canvas = UiFactory.Canvas(host);
        var label = UiFactory.Label(canvas, "Title", "ざんぽ 日本語", new Vector2(0, -70), new Vector2(600, 90), 56, new EColor(1, 0, 1), anchor: new Vector2(0.5f, 1f));

        using var session = new WindowSession(host);
        var shot = session.Shoot();

        // World +X is on the right of a camera looking along +Z.
        var red = shot.Where(Picture.Reddish);
        var blue = shot.Where(Picture.Bluish);
        Assert.True(red.Count > 500, $"the cube is missing ({red.Count} red pixels)");
        Assert.True(blue.Count > 500, $"the sphere is missing ({blue.Count} blue pixels)");
        // The 50 pixels ask for a clear offset, so a shape drawn at the centre fails.
        Assert.True(red.Average(p => p.X) > shot.Width / 2 + 50, "the cube at +X is not on the right of the picture");
        Assert.True(blue.Average(p => p.X) < shot.Width / 2 - 50, "the sphere at -X is not on the left of the picture");

        // Turned 45°, the cube shows a face toward the light and one turned from it.
        int minX = red.Min(p => p.X), maxX = red.Max(p => p.X), maxY = red.Max(p => p.Y);
        int midX = (minX + maxX) / 2;
        // Keeps the bottom third of the cube, since the camera looks from above and the top face
        // would mix into the averages. For rows 300 to 420 this gives 420 - 120 / 3 = 380.
        int lowRows = maxY - (maxY - red.Min(p => p.Y)) / 3;
        var lower = red.Where(p => p.Y > lowRows).ToList();
        // The gap of 4 pixels on each side of the middle keeps the edge shared by the two faces
        // out of both averages.
        double leftFace = lower.Where(p => p.X < midX - 4).Average(p => (double)p.C.R);
        double rightFace = lower.Where(p => p.X > midX + 4).Average(p => (double)p.C.R);
        Assert.True(Math.Abs(leftFace - rightFace) > 40, $"the two faces are lit alike (red {leftFace:F0} and {rightFace:F0})");
        Assert.True(leftFace > rightFace, "the face turned toward the light is the darker one");

        // The label's rect holds its colour, the kanji half included (the font has Japanese glyphs).
        var rect = CanvasDrawer.WindowRect(label.Rect.Canvas!, label.Rect.CanvasRect);
        var inLabel = shot.Where(Picture.Magenta, rect);
        // The right half alone, because kana and kanji can fail separately: the left half could
        // reach the total without a single kanji.
        var kanjiHalf = shot.Where(Picture.Magenta, rect with { X = rect.X + rect.Width / 2, Width = rect.Width / 2 });
        Assert.True(inLabel.Count > 300, $"the label drew {inLabel.Count} text pixels in its rect");
        Assert.True(kanjiHalf.Count > 150, $"the kanji of the label did not draw ({kanjiHalf.Count} pixels); is a Japanese font installed?");
        // A strip of 40 rows starting 10 below the label must hold no text, which catches lines
        // that spill downward.
        Assert.Empty(shot.Where(Picture.Magenta, new Rectangle(0, rect.Y + rect.Height + 10, shot.Width, 40)));
    }

    /// <summary>
    /// Column and row name the third of the label's rectangle where the text should centre: 0 is
    /// left or top, 1 the middle, 2 right or bottom.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.UpperLeft, 0, 0)]
    [InlineData(TextAlign.MiddleCenter, 1, 1)]
    [InlineData(TextAlign.LowerRight, 2, 2)]
    public void Labels_place_their_text_by_alignment(TextAlign align, int column, int row)
    {
        var host = NewHost();
        AddCamera(host, Vector3.Zero, Vector3.UnitZ);
        var canvas = UiFactory.Canvas(host);
        var label = UiFactory.Label(canvas, "Label", "ABC\nざんぽ", Vector2.Zero, new Vector2(900, 450), 40, new EColor(1, 0, 1), align);

        using var session = new WindowSession(host);
        var shot = session.Shoot();
        var rect = CanvasDrawer.WindowRect(canvas.GetComponent<Canvas>()!, label.Rect.CanvasRect);
        var text = shot.Where(Picture.Magenta, rect);
        Assert.True(text.Count > 200, $"the label drew {text.Count} pixels");
        // Dividing by a third of the width and cutting off the fraction gives the column: in a
        // rectangle 900 wide, an average 450 from its left edge gives 450 / 300 = 1.
        Assert.Equal(column, (int)((text.Average(p => p.X) - rect.X) / (rect.Width / 3)));
        Assert.Equal(row, (int)((text.Average(p => p.Y) - rect.Y) / (rect.Height / 3)));
        Assert.True(text.Max(p => p.Y) - text.Min(p => p.Y) > 50, "the second line is not below the first");
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Best_fit_shrinks_a_long_label_to_its_width(bool bestFit, bool spills)
    {
        var host = NewHost();
        AddCamera(host, Vector3.Zero, Vector3.UnitZ);
        var canvas = UiFactory.Canvas(host);
        // Twelve full-width characters at size 48 need about 576 units, far more than the 240
        // available, so fitting them takes a size near 20. The second case turns fitting off to
        // prove that the text really is too long.
        var label = UiFactory.Label(canvas, "Label", "とてもながいテキストです", Vector2.Zero, new Vector2(240, 80), 48, new EColor(1, 0, 1));
        label.BestFit = bestFit;

        using var session = new WindowSession(host);
        var shot = session.Shoot();
        var rect = CanvasDrawer.WindowRect(canvas.GetComponent<Canvas>()!, label.Rect.CanvasRect);
        var all = shot.Where(Picture.Magenta);
        Assert.True(all.Count > 200, $"the label drew {all.Count} pixels");
        // One pixel of slack on each side allows for smoothed glyph edges.
        bool outside = all.Any(p => p.X < rect.X - 1 || p.X > rect.X + rect.Width + 1);
        Assert.Equal(spills, outside);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Sprites_show_their_picture_unmirrored_unless_flipped(bool flipX, bool redOnLeft)
    {
        var host = NewHost();
        AddCamera(host, new Vector3(0, 0, -5), new Vector3(0, 0, 0));
        // The left 16 columns are red and the right 16 blue, so the order of the colours on screen
        // reveals any mirroring.
        var picture = Sprite.Generate("halves", 32, 16, (x, _) => x < 16 ? EColor.Red : EColor.Blue);
        picture.PixelArt = true;
        // At 8 pixels a unit, the 32 by 16 picture measures 4 by 2 world units.
        picture.PixelsPerUnit = 8;
        var go = new GameObject(host, "Sprite");
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = picture;
        sprite.FlipX = flipX;

        using var session = new WindowSession(host);
        var shot = session.Shoot();
        var red = shot.Where(Picture.Reddish);
        var blue = shot.Where(Picture.Bluish);
        Assert.True(red.Count > 500 && blue.Count > 500, $"the sprite is missing ({red.Count} red, {blue.Count} blue pixels)");
        // Compares average positions only, so the sprite's exact size on screen does not matter.
        Assert.Equal(redOnLeft, red.Average(p => p.X) < blue.Average(p => p.X));
    }

    [Fact]
    public void A_depth_only_camera_above_a_solid_colour_one_keeps_its_background_and_sky_is_a_gradient()
    {
        var host = NewHost();
        var below = AddCamera(host, new Vector3(0, 0, -5), Vector3.Zero);
        below.ClearMode = ClearMode.SolidColor;
        below.BackgroundColor = new EColor(0, 0.6f, 0);
        var above = AddCamera(host, new Vector3(0, 0, -5), Vector3.Zero);
        above.ClearMode = ClearMode.DepthOnly;
        // The higher depth draws this camera after the other one. It may clear depth but must
        // leave the green beneath it in place.
        above.Depth = 1;
        AddShape(host, PrimitiveShape.Cube, Vector3.Zero, EColor.Red);

        // The block closes the first window before the second session opens.
        using (var session = new WindowSession(host))
        {
            var shot = session.Shoot();
            // The corner is clear of the cube, so it shows the background alone: 0.6 * 255 = 153.
            Assert.True(Picture.Near(shot[5, 5], new RColor(0, 153, 0, 255)), $"the corner is {shot[5, 5]}, not the lower camera's green");
            Assert.True(Picture.Reddish(shot[shot.Width / 2, shot.Height / 2]), "the cube is not drawn");
        }

        var skyHost = NewHost();
        AddCamera(skyHost, new Vector3(0, 0, -5), Vector3.Zero).ClearMode = ClearMode.Sky;
        var settings = skyHost.Service<RenderSettings>();
        settings.SkyTop = new EColor(0, 0, 1);
        settings.SkyHorizon = new EColor(1, 1, 1);
        using (var session = new WindowSession(skyHost))
        {
            var shot = session.Shoot();
            // Sampled one row below the top, where the gradient has already begun to change, hence
            // the wide tolerance of 20.
            Assert.True(Picture.Near(shot[10, 1], new RColor(0, 0, 255, 255), 20), $"the top is {shot[10, 1]}, not the sky's top colour");
            Assert.True(Picture.Near(shot[10, shot.Height - 2], new RColor(255, 255, 255, 255), 20), $"the bottom is {shot[10, shot.Height - 2]}, not the horizon colour");
        }
    }

    [Fact]
    public void Fills_and_rounded_panels_cover_the_parts_they_should()
    {
        var host = NewHost();
        var camera = AddCamera(host, Vector3.Zero, Vector3.UnitZ);
        camera.ClearMode = ClearMode.SolidColor;
        camera.BackgroundColor = new EColor(40 / 255f, 40 / 255f, 40 / 255f);
        var canvas = UiFactory.Canvas(host);
        var gauge = UiFactory.Panel(canvas, "Gauge", new Vector2(-300, 0), new Vector2(400, 100), EColor.Red);
        // Half full: the sample at a quarter of the width must be red and the one at three
        // quarters must still show the backdrop.
        gauge.FillAmount = 0.5f;
        var dial = UiFactory.Panel(canvas, "Dial", new Vector2(300, 0), new Vector2(200, 200), EColor.Blue);
        dial.FillMethod = FillMethod.Radial360;
        dial.FillAmount = 0.25f;
        var round = UiFactory.Panel(canvas, "Round", new Vector2(0, -250), new Vector2(200, 100), EColor.Red, cornerRadius: 40);

        using var session = new WindowSession(host);
        var shot = session.Shoot();
        // Resolves a panel to window pixels, so the samples below can be placed as fractions of
        // its size.
        Rectangle Rect(UiImage i) => CanvasDrawer.WindowRect(canvas.GetComponent<Canvas>()!, i.Rect.CanvasRect);

        var g = Rect(gauge);
        Assert.True(Picture.Reddish(shot[(int)(g.X + g.Width * 0.25f), (int)(g.Y + g.Height / 2)]), "the filled half of the gauge is empty");
        Assert.True(Picture.Near(shot[(int)(g.X + g.Width * 0.75f), (int)(g.Y + g.Height / 2)], Backdrop), "the empty half of the gauge is drawn");

        // A quarter sweep from the bottom, clockwise on screen: the lower left quarter.
        var d = Rect(dial);
        Assert.True(Picture.Bluish(shot[(int)(d.X + d.Width * 0.25f), (int)(d.Y + d.Height * 0.75f)]), "the dial's swept quarter is empty");
        Assert.True(Picture.Near(shot[(int)(d.X + d.Width * 0.75f), (int)(d.Y + d.Height * 0.75f)], Backdrop), "the dial draws past its sweep");
        Assert.True(Picture.Near(shot[(int)(d.X + d.Width * 0.25f), (int)(d.Y + d.Height * 0.25f)], Backdrop), "the dial draws past its sweep");

        var r = Rect(round);
        // With a radius of 40, a point 2 in from both edges is about 54 from the centre of the
        // corner's arc, so it lies outside the curve. This counts one canvas unit as one pixel.
        Assert.True(Picture.Near(shot[(int)r.X + 2, (int)r.Y + 2], Backdrop), "the rounded panel's corner is square");
        Assert.True(Picture.Reddish(shot[(int)(r.X + r.Width / 2), (int)(r.Y + r.Height / 2)]), "the rounded panel is missing");
    }

    [Fact]
    public void World_text_faces_the_camera_at_its_object()
    {
        var host = NewHost();
        AddCamera(host, new Vector3(0, 0, -6), Vector3.Zero).Transform.Rotation = MathUtil.Euler(0, 0, 0);
        var go = new GameObject(host, "Sign");
        go.Transform.Position = new Vector3(1.5f, 0, 0);
        go.Transform.Rotation = MathUtil.Euler(0, 120, 0); // ignored: the text turns to the camera
        var text = go.AddComponent<WorldText>();
        text.Text = "ざんぽ";
        text.LineHeight = 1f;
        text.Color = new EColor(1, 0, 1);
        // Without an outline no second colour blends into the thin strokes, which keeps them
        // within the magenta search.
        text.Outline = null;

        using var session = new WindowSession(host);
        var shot = session.Shoot();
        var magenta = shot.Where(Picture.Magenta);
        Assert.True(magenta.Count > 300, $"the world text drew {magenta.Count} pixels");
        Assert.True(magenta.Average(p => p.X) > shot.Width / 2 + 30, "the text is not at its object on the right");
        // Text centred on its object stays within 30 rows of the middle, because the object is at
        // the camera's height.
        Assert.InRange(magenta.Average(p => p.Y), shot.Height / 2 - 30, shot.Height / 2 + 30);
    }

    /// <summary>
    /// Each value selects a set of material and fog settings in the test below. The textured ones
    /// repeat a plain case on the other drawing path.
    /// </summary>
    public enum Surface { LitByAmbientOnly, Unlit, Emissive, InFog, TexturedUnlit, TexturedInFog }

    /// <summary>
    /// The scene has no light, so the first case shows ambient alone: 0.35 * 255 is about 89 of
    /// red. The other cases expect a pure colour, as unlit, emission or full fog decides the whole
    /// result.
    /// </summary>
    [Theory]
    [InlineData(Surface.LitByAmbientOnly, 89, 0, 0)]
    [InlineData(Surface.Unlit, 255, 0, 0)]
    [InlineData(Surface.Emissive, 0, 255, 0)]
    [InlineData(Surface.InFog, 0, 0, 255)]
    [InlineData(Surface.TexturedUnlit, 255, 0, 0)]
    [InlineData(Surface.TexturedInFog, 0, 0, 255)]
    public void Surfaces_show_ambient_unlit_emission_and_fog_colours(Surface surface, int r, int g, int b)
    {
        // Untextured surfaces go through the instanced shader, textured ones through raylib's DrawMesh.
        var host = NewHost();
        AddCamera(host, new Vector3(0, 0, -5), Vector3.Zero);
        var settings = host.Service<RenderSettings>();
        settings.Ambient = new EColor(0.35f, 0.35f, 0.35f);
        var cube = AddShape(host, PrimitiveShape.Cube, Vector3.Zero, EColor.Red);
        cube.Transform.LocalScale = new Vector3(2, 2, 2);
        var m = cube.Material;
        // White multiplies the material's colour by one, so the texture changes the drawing path
        // but not the expected colour.
        if (surface is Surface.TexturedUnlit or Surface.TexturedInFog) m.Texture = Sprite.Generate("white", 2, 2, (_, _) => EColor.White);
        if (surface is Surface.Unlit or Surface.TexturedUnlit) m.Unlit = true;
        if (surface == Surface.Emissive)
        {
            // Black reflects none of the ambient light, which leaves emission as the only source
            // of green.
            m.Color = EColor.Black;
            m.Emission = EColor.Green;
        }
        if (surface is Surface.InFog or Surface.TexturedInFog)
        {
            // The cube is scaled to 2, so its front face is at z = -1, 4 units from the camera.
            // That is beyond the fog's end at 2, so the face must be all fog.
            settings.FogStart = 1f;
            settings.FogEnd = 2f;
            settings.FogColor = EColor.Blue;
        }

        using var session = new WindowSession(host);
        var shot = session.Shoot();
        var centre = shot[shot.Width / 2, shot.Height / 2];
        Assert.True(Picture.Near(centre, new RColor(r, g, b, 255), 6), $"the {surface} surface shows {centre}");
    }

    [Fact]
    public void Opaque_untextured_meshes_take_one_draw_call_a_shape()
    {
        var host = NewHost();
        AddCamera(host, new Vector3(0, 10, -20), Vector3.Zero);
        // The cubes differ in colour and place, which must not split them into separate draws.
        for (int i = 0; i < 60; i++) AddShape(host, PrimitiveShape.Cube, new Vector3(i % 10 - 5, 0, i / 10), new EColor(i / 60f, 0.5f, 0.5f));
        for (int i = 0; i < 20; i++) AddShape(host, PrimitiveShape.Sphere, new Vector3(i - 10, 2, 0), EColor.Blue);
        // The textured cube cannot join the other cubes and costs a draw of its own, even though
        // it has the same shape.
        AddShape(host, PrimitiveShape.Cube, new Vector3(0, 4, 0), EColor.White).Material.Texture = Sprite.Generate("dot", 1, 1, (_, _) => EColor.White);

        using var session = new WindowSession(host);
        // A frame has to be drawn before the counter is read.
        session.Shoot(1);
        // One call for the 60 plain cubes, one for the 20 spheres and one for the textured cube.
        Assert.Equal(3, session.Window.Renderer.MeshDrawCalls);
    }

    [Theory]
    [InlineData(ParticleShape.Quad)]
    [InlineData(ParticleShape.Sphere)]
    public void Live_particles_draw_at_their_emitter_in_their_colour(ParticleShape shape)
    {
        var host = NewHost();
        AddCamera(host, new Vector3(0, 0, -5), Vector3.Zero);
        // Shines the way the camera looks, onto the sides that face it.
        AddLight(host, Vector3.UnitZ);
        var go = new GameObject(host, "Sparks");
        go.Transform.Position = new Vector3(1.5f, 0, 0);
        var emitter = go.AddComponent<ParticleEmitter>();
        emitter.Shape = shape;
        // Equal start and end values make the picture independent of a particle's age when it is
        // taken. Zero speed holds the particles at the emitter, and the lifetime of 10 seconds
        // keeps them alive for the shot.
        emitter.StartColor = emitter.EndColor = new EColor(1, 0, 1);
        emitter.StartSize = emitter.EndSize = 1f;
        emitter.SpeedMin = emitter.SpeedMax = 0f;
        emitter.Lifetime = 10f;
        emitter.Count = 5;
        // Started only after the settings above are in place, and before the window runs its first
        // frame.
        emitter.Play();

        using var session = new WindowSession(host);
        var shot = session.Shoot();
        var magenta = shot.Where(Picture.Magenta);
        Assert.True(magenta.Count > 800, $"the particles drew {magenta.Count} pixels");
        Assert.True(magenta.Average(p => p.X) > shot.Width / 2 + 50, "the particles are not at their emitter on the right");
    }

    [Fact]
    public void A_shader_that_does_not_build_is_logged_once_and_surfaces_draw_unlit()
    {
        var host = NewHost();
        AddCamera(host, new Vector3(0, 0, -5), Vector3.Zero);
        // The session comes first because building a shader needs its GL context.
        using var session = new WindowSession(host);
        var log = new Log { Echo = null };
        // Only the first source is broken. The other two are the real ones, so the failure can
        // come from nothing else.
        using var broken = LitShader.Load(log, "#version 330\nthis is not glsl", LitShader.InstancedVertexSource, LitShader.FragmentSource);
        Assert.False(broken.Available);
        Assert.Single(log.Lines, l => l.Contains("unlit", StringComparison.Ordinal));
        // Must do nothing harmful without a working shader: an exception here would fail the test.
        broken.SetSurface(lit: true, EColor.White);
        // The renderer loaded its own shader, and the broken one beside it must not have changed
        // that.
        Assert.True(session.Window.Renderer.Lit, "the real shader did not build on this machine");
    }

    /// <summary>
    /// A null echo keeps log lines out of the test output, while they can still be read from the
    /// log.
    /// </summary>
    internal static GameHost NewHost() => new(log: new Log { Echo = null });

    /// <summary>
    /// Adds a main camera that clears to the backdrop grey. Tests that need another background
    /// change the returned camera before opening the session.
    /// </summary>
    internal static Camera AddCamera(GameHost host, Vector3 position, Vector3 lookAt)
    {
        var go = new GameObject(host, "Camera") { Tag = "MainCamera" };
        go.Transform.Position = position;
        // A target equal to the position gives no direction to look in, so the rotation is then
        // left as it is.
        if (lookAt != position) go.Transform.LookAt(lookAt);
        var camera = go.AddComponent<Camera>();
        camera.ClearMode = ClearMode.SolidColor;
        camera.BackgroundColor = new EColor(Backdrop.R / 255f, Backdrop.G / 255f, Backdrop.B / 255f);
        return camera;
    }

    internal static Light AddLight(GameHost host, Vector3 direction)
    {
        var go = new GameObject(host, "Light");
        // The vector points the way the light travels, not toward its source, and may have any
        // length except zero, which cannot be normalized.
        go.Transform.Forward = Vector3.Normalize(direction);
        return go.AddComponent<Light>();
    }

    internal static MeshRenderer AddShape(GameHost host, PrimitiveShape shape, Vector3 position, EColor color)
    {
        var go = new GameObject(host, shape.ToString());
        go.Transform.Position = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        // Each shape gets a material of its own, so a test can change one object's texture or
        // colour without touching the others.
        renderer.Material = new Zanpo.Engine.Rendering.Material(shape.ToString(), color);
        return renderer;
    }
}
