using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics2D;
using Zanpo.Engine.Sprites;
using Zanpo.Engine.Tilemaps;
using Zanpo.Game.Games.RPG.Content;

namespace Zanpo.Game.Games.RPG.Scenes;

/// <summary>
/// Turns a stage's map into tile layers: the ground, the standing things over it (solid where
/// they stop the hero) and an unseen layer that keeps him out of water and lava. Also makes the
/// named trigger boxes and spawn points of the stages.
/// </summary>
public static class RpgStageBuilder
{
    /// <summary>The physics layer of everything that stops the hero.</summary>
    public const int WallLayer = 8;

    /// <summary>Sorting layers, back to front.</summary>
    public const int GroundLayer = 0, StandingLayer = 1, PeopleLayer = 2, HeroLayer = 3;

    public static GameObject Stage(GameHost host, string name, RpgMap map, SpriteSheet tiles)
    {
        var root = new GameObject(host, name);
        Layer(host, root, name + "Ground", map, tiles, map.Ground, GroundLayer, solid: false);
        Layer(host, root, name + "Standing", map, tiles, map.Standing, StandingLayer, solid: true);
        var shore = new int[map.Ground.Length];
        for (int i = 0; i < shore.Length; i++) shore[i] = map.Ground[i] is RpgTiles.Water or RpgTiles.WaterDeep or RpgTiles.Lava ? RpgTiles.Water : RpgMap.None;
        var water = Layer(host, root, name + "Shore", map, tiles, shore, GroundLayer, solid: true);
        water.Color = new Color(1, 1, 1, 0);
        return root;
    }

    private static Tilemap Layer(GameHost host, GameObject root, string name, RpgMap map, SpriteSheet tiles, int[] cells, int layer, bool solid)
    {
        var o = new GameObject(host, name, root);
        o.Transform.Position = new Vector3(map.Origin, 0);
        o.Transform.LocalScale = new Vector3(map.Cell, map.Cell, 1);
        var t = o.AddComponent<Tilemap>();
        t.Tiles = tiles.Frames;
        t.Resize(map.Width, map.Height);
        t.SortingLayer = layer;
        for (int y = 0; y < map.Height; y++)
            for (int x = 0; x < map.Width; x++)
                t.SetTile(x, y, cells[y * map.Width + x]);
        if (solid)
        {
            o.Layer = WallLayer;
            var col = o.AddComponent<TilemapCollider2D>();
            col.IsSolidTile = RpgTiles.IsSolid;
        }
        return t;
    }

    /// <summary>A named trigger box over cells x0..x1, y0..y1 of a map.</summary>
    public static GameObject Trigger(GameHost host, GameObject parent, string name, RpgMap map, int x0, int y0, int x1, int y1)
    {
        var (centre, size) = map.Box(x0, y0, x1, y1);
        var o = new GameObject(host, name, parent);
        o.Transform.Position = centre;
        var box = o.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = size;
        return o;
    }

    /// <summary>A stage exit: a trigger with its own sound.</summary>
    public static GameObject Exit(GameHost host, GameObject parent, string name, RpgMap map, int x0, int y0, int x1, int y1, RPGGameSceneManager manager, AudioSource sounds)
    {
        var o = Trigger(host, parent, name, map, x0, y0, x1, y1);
        var state = o.AddComponent<TownExitColState>();
        state.gMane = manager;
        state.audioSource = sounds;
        state.exitSE = host.Service<AudioSystem>().Sounds.Get(Audio.RpgSounds.Exit);
        return o;
    }

    /// <summary>An empty object marking where the hero is put.</summary>
    public static GameObject Spawn(GameHost host, GameObject parent, string name, RpgMap map, float x, float y)
    {
        var o = new GameObject(host, name, parent);
        o.Transform.Position = map.World(x, y);
        return o;
    }
}
