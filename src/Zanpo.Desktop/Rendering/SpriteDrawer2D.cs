using System.Numerics;
using Raylib_cs;
using Zanpo.Engine;
using Zanpo.Engine.Rendering;
using Zanpo.Engine.Sprites;
using Zanpo.Engine.Tilemaps;
using Color = Zanpo.Engine.Color;

namespace Zanpo.Desktop.Rendering;

/// <summary>
/// Draws one camera's sprites and tile map layers as textured quads through rlgl's batch, which
/// joins consecutive quads of one texture into one draw call: a tile layer (one sheet) is one
/// batch, and sprites sharing a sheet batch together. Orthographic views draw in
/// <see cref="DrawOrder2D"/>; perspective views (sprites among meshes) sort by layer, order,
/// then distance, far first. Under a pixel-snapped camera pixel-art quads land on whole window
/// pixels. Quads never write depth; culling is off so flipped quads show.
/// </summary>
internal sealed class SpriteDrawer2D
{
    private readonly TextureCache textures;
    private readonly List<Component> items = new();
    private readonly List<(float Distance, Component Item)> byDistance = new();

    // Quads go out in runs of one texture between one Begin and End; a run is cut well inside
    // rlgl's batch buffer (8192 quads) so it never has to split one itself.
    private const int MaxQuadsPerRun = 2048;
    private uint runTexture;
    private int runQuads = -1;

    public SpriteDrawer2D(TextureCache textures) => this.textures = textures;

    /// <summary>Tiles drawn in the last view (those inside the view only).</summary>
    public int TilesDrawn { get; private set; }

    public void Draw(SceneContents scene, Camera camera)
    {
        TilesDrawn = 0;
        if (scene.Sprites.Count == 0 && scene.Tilemaps.Count == 0) return;
        Order(scene, camera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        float snap = camera.PixelZoom > 0 ? camera.WorldUnitsPerPixel : 0f;
        var bounds = camera.Orthographic ? camera.VisibleWorldBounds : new Vector4(float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity);
        foreach (var item in items)
        {
            if (item is SpriteRenderer s) DrawSprite(s, snap);
            else if (item is Tilemap t) DrawTiles(t, bounds, snap);
        }
        EndRun();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private void Order(SceneContents scene, Camera camera)
    {
        items.Clear();
        if (camera.Orthographic)
        {
            items.AddRange(scene.Sprites);
            items.AddRange(scene.Tilemaps);
            DrawOrder2D.Sort(items);
            return;
        }
        var eye = camera.ViewPosition;
        byDistance.Clear();
        foreach (var s in scene.Sprites) byDistance.Add((Vector3.DistanceSquared(eye, s.Transform.Position), s));
        foreach (var t in scene.Tilemaps) byDistance.Add((Vector3.DistanceSquared(eye, t.Transform.Position), t));
        byDistance.Sort(static (a, b) =>
        {
            var ra = (ISortedRenderer2D)a.Item;
            var rb = (ISortedRenderer2D)b.Item;
            int c = ra.SortingLayer.CompareTo(rb.SortingLayer);
            if (c != 0) return c;
            c = ra.SortingOrder.CompareTo(rb.SortingOrder);
            return c != 0 ? c : b.Distance.CompareTo(a.Distance);
        });
        foreach (var (_, item) in byDistance) items.Add(item);
    }

    private void DrawSprite(SpriteRenderer s, float snap)
    {
        var frame = s.Frame!;
        var size = frame.WorldSize;
        var pivot = frame.Pivot;
        float x0 = -pivot.X * size.X, y0 = -pivot.Y * size.Y;
        float x1 = x0 + size.X, y1 = y0 + size.Y;
        if (s.FlipX) (x0, x1) = (-x0, -x1);
        if (s.FlipY) (y0, y1) = (-y0, -y1);
        var m = s.Transform.LocalToWorld;
        if (snap > 0f && frame.Texture.PixelArt)
        {
            m.M41 = MathF.Round(m.M41 / snap) * snap;
            m.M42 = MathF.Round(m.M42 / snap) * snap;
        }
        var texture = textures.Get(frame.Texture);
        float tw = texture.Width, th = texture.Height;
        float u0 = frame.X / tw, u1 = (frame.X + frame.Width) / tw;
        float v0 = frame.Y / th, v1 = (frame.Y + frame.Height) / th;
        Quad(texture.Id);
        Tint(s.Color);
        Corner(m, x0, y1, u0, v0);
        Corner(m, x0, y0, u0, v1);
        Corner(m, x1, y0, u1, v1);
        Corner(m, x1, y1, u1, v0);
    }

    /// <summary>Readies one quad of <paramref name="texture"/>: continues the open run or starts a new one.</summary>
    private void Quad(uint texture)
    {
        if (runQuads >= 0 && runTexture == texture && runQuads < MaxQuadsPerRun)
        {
            runQuads++;
            return;
        }
        EndRun();
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        runTexture = texture;
        runQuads = 1;
    }

    private void EndRun()
    {
        if (runQuads < 0) return;
        Rlgl.End();
        runQuads = -1;
    }

    private void DrawTiles(Tilemap map, Vector4 view, float snap)
    {
        if (map.Tiles.Count == 0 || map.Width == 0 || map.Height == 0) return;
        var cell = map.WorldCellSize;
        if (cell.X <= 0f || cell.Y <= 0f) return;
        var (cx0, cy0, cx1, cy1) = map.CellsIn(new Vector2(view.X, view.Y), new Vector2(view.Z, view.W));
        if (cx1 < cx0 || cy1 < cy0) return;
        var origin = map.CellToWorld(0, 0);
        float z = map.Transform.Position.Z;
        if (snap > 0f && map.Tiles[0].Texture.PixelArt)
        {
            origin = new Vector2(MathF.Round(origin.X / snap) * snap, MathF.Round(origin.Y / snap) * snap);
        }
        var texture = textures.Get(map.Tiles[0].Texture);
        float tw = texture.Width, th = texture.Height;
        var layer = map.Color;
        for (int y = cy0; y <= cy1; y++)
        {
            float wy0 = origin.Y + y * cell.Y, wy1 = wy0 + cell.Y;
            for (int x = cx0; x <= cx1; x++)
            {
                var frame = map.FrameAt(x, y);
                if (frame is null) continue;
                var c = map.GetColor(x, y);
                if (c.A <= 0f || layer.A <= 0f) continue;
                float wx0 = origin.X + x * cell.X, wx1 = wx0 + cell.X;
                float u0 = frame.X / tw, u1 = (frame.X + frame.Width) / tw;
                float v0 = frame.Y / th, v1 = (frame.Y + frame.Height) / th;
                Quad(texture.Id);
                Tint(new Color(c.R * layer.R, c.G * layer.G, c.B * layer.B, c.A * layer.A));
                Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex3f(wx0, wy1, z);
                Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex3f(wx0, wy0, z);
                Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex3f(wx1, wy0, z);
                Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex3f(wx1, wy1, z);
                TilesDrawn++;
            }
        }
    }

    private static void Tint(Color c) =>
        Rlgl.Color4ub(ColorBytes.Channel(c.R), ColorBytes.Channel(c.G), ColorBytes.Channel(c.B), ColorBytes.Channel(c.A));

    private static void Corner(in Matrix4x4 m, float x, float y, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(x * m.M11 + y * m.M21 + m.M41, x * m.M12 + y * m.M22 + m.M42, x * m.M13 + y * m.M23 + m.M43);
    }
}
