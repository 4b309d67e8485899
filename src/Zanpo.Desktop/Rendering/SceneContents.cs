using Zanpo.Engine;
using Zanpo.Engine.Particles;
using Zanpo.Engine.Rendering;
using Zanpo.Engine.Tilemaps;
using Zanpo.Engine.UI;

namespace Zanpo.Desktop.Rendering;

/// <summary>
/// What one frame draws, gathered in a single pass over the host's active components into lists
/// kept from frame to frame (no allocation once they have grown). Cameras are in drawing order:
/// lowest depth first, creation order among equals.
/// </summary>
internal sealed class SceneContents
{
    public List<Camera> Cameras { get; } = new();
    public List<Light> DirectionalLights { get; } = new();
    public List<MeshRenderer> Meshes { get; } = new();
    public List<SpriteRenderer> Sprites { get; } = new();
    public List<Tilemap> Tilemaps { get; } = new();
    public List<WorldText> Texts { get; } = new();
    public List<Label> Labels { get; } = new();
    public List<ParticleEmitter> Emitters { get; } = new();

    public void Collect(GameHost host)
    {
        Cameras.Clear();
        DirectionalLights.Clear();
        Meshes.Clear();
        Sprites.Clear();
        Tilemaps.Clear();
        Texts.Clear();
        Labels.Clear();
        Emitters.Clear();
        foreach (var c in host.FindComponents<Component>())
        {
            if (!c.Enabled) continue;
            switch (c)
            {
                case MeshRenderer m: Meshes.Add(m); break;
                case SpriteRenderer s when s.Frame is not null: Sprites.Add(s); break;
                case Tilemap t: Tilemaps.Add(t); break;
                case WorldText t when t.Text.Length > 0: Texts.Add(t); break;
                case Label l when l.Text.Length > 0: Labels.Add(l); break;
                case ParticleEmitter e when e.AliveCount > 0: Emitters.Add(e); break;
                case Camera cam: InsertByDepth(cam); break;
                case Light { Kind: LightKind.Directional } light: DirectionalLights.Add(light); break;
            }
        }
    }

    private void InsertByDepth(Camera camera)
    {
        int i = Cameras.Count;
        while (i > 0 && Cameras[i - 1].Depth > camera.Depth) i--;
        Cameras.Insert(i, camera);
    }
}
