using Zanpo.Desktop.Rendering;

namespace Zanpo.Desktop.Tests;

public sealed class LitShaderSourceTests
{
    [Fact]
    public void The_instanced_fragment_shader_has_no_drop_and_is_otherwise_the_single_one()
    {
        // A drop left in makes software GL shade every hidden fragment of the batched meshes.
        string instanced = LitShader.WithoutDrop(LitShader.FragmentSource);

        Assert.Contains("discard", LitShader.FragmentSource);
        Assert.DoesNotContain("discard", instanced);
        var lines = LitShader.FragmentSource.Split('\n').Where(l => !l.Contains("discard")).Select(l => l.Trim()).Where(l => l.Length > 0);
        Assert.Equal(lines, instanced.Split('\n').Select(l => l.Trim()).Where(l => l.Length > 0));
    }
}
