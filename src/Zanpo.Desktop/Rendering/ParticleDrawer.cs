using Zanpo.Engine.Rendering;

namespace Zanpo.Desktop.Rendering;

/// <summary>
/// The place particle emitters are drawn in each camera's view, after sprites and before world
/// text. The engine has no particle emitters yet, so there is nothing to draw.
/// </summary>
internal sealed class ParticleDrawer
{
    private readonly MeshLibrary meshes;

    public ParticleDrawer(MeshLibrary meshes) => this.meshes = meshes;

    public int Drawn { get; private set; }

    public void Draw(Camera camera)
    {
        _ = meshes;
        _ = camera;
        Drawn = 0;
    }
}
