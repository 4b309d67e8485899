using System.Numerics;
using Raylib_cs;
using Zanpo.Engine;
using Color = Zanpo.Engine.Color;

namespace Zanpo.Desktop.Rendering;

/// <summary>
/// The shaders of world surfaces: up to two directional lights, ambient, emission and distance
/// fog, or plain colour for unlit ones. One serves raylib's DrawMesh (raylib fills mvp, matModel,
/// matNormal and colDiffuse; lit and emission are set here, only when they change); the other
/// draws many copies of a mesh in one call, each copy's matrix and colours coming with it. When
/// the GPU cannot build them, <see cref="Available"/> is false and surfaces are drawn unlit with
/// raylib's default shader.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    public const int MaxLights = 2;

    /// <summary>For raylib's DrawMesh: raylib sets mvp, matModel, matNormal and colDiffuse.</summary>
    public const string VertexSource =
        """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform int lit;
        uniform vec3 emission;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec3 fragWorld;
        out vec4 fragColor;
        out vec4 fragEmissionLit;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragWorld = vec3(matModel * vec4(vertexPosition, 1.0));
            fragColor = colDiffuse;
            fragEmissionLit = vec4(emission, float(lit));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>For many copies of one mesh in one draw: each copy brings its model matrix, colour and emission.</summary>
    public const string InstancedVertexSource =
        """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 8) in mat4 instanceModel;
        layout(location = 12) in vec4 instanceColor;
        layout(location = 13) in vec4 instanceEmissionLit;
        uniform mat4 viewProjection;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec3 fragWorld;
        out vec4 fragColor;
        out vec4 fragEmissionLit;
        void main()
        {
            vec4 world = instanceModel * vec4(vertexPosition, 1.0);
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(transpose(inverse(mat3(instanceModel))) * vertexNormal);
            fragWorld = world.xyz;
            fragColor = instanceColor;
            fragEmissionLit = instanceEmissionLit;
            gl_Position = viewProjection * world;
        }
        """;

    public const string FragmentSource =
        """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec3 fragWorld;
        in vec4 fragColor;
        in vec4 fragEmissionLit;
        uniform sampler2D texture0;
        uniform vec3 ambient;
        uniform int lightCount;
        uniform vec3 lightDir[2];
        uniform vec3 lightColor[2];
        uniform vec3 viewPos;
        uniform vec2 fogRange;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * fragColor;
            if (base.a < 0.01) discard;
            vec3 color = base.rgb;
            if (fragEmissionLit.w > 0.5)
            {
                vec3 n = normalize(fragNormal);
                vec3 light = ambient;
                for (int i = 0; i < lightCount; i++)
                    light += lightColor[i] * max(dot(n, -lightDir[i]), 0.0);
                color = color * light + fragEmissionLit.rgb;
            }
            if (fogRange.x > 0.0)
            {
                float d = length(fragWorld - viewPos);
                float f = clamp((d - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
                color = mix(color, fogColor, f);
            }
            finalColor = vec4(color, base.a);
        }
        """;

    private readonly SceneUniforms? single;
    private readonly SceneUniforms? instanced;
    private readonly int litLoc, emissionLoc, viewProjectionLoc;
    private readonly Vector3[] lightDirs = new Vector3[MaxLights];
    private readonly Vector3[] lightColors = new Vector3[MaxLights];
    private int lastLit = -1;
    private Vector3 lastEmission = new(float.NaN);

    private LitShader(Shader singleShader, Shader? instancedShader)
    {
        Shader = singleShader;
        Available = singleShader.Id != Rlgl.GetShaderIdDefault();
        if (Available)
        {
            single = new SceneUniforms(singleShader);
            litLoc = Raylib.GetShaderLocation(singleShader, "lit");
            emissionLoc = Raylib.GetShaderLocation(singleShader, "emission");
        }
        if (instancedShader is Shader i)
        {
            Instanced = i;
            instanced = new SceneUniforms(i);
            viewProjectionLoc = Raylib.GetShaderLocation(i, "viewProjection");
        }
    }

    /// <summary>The shader for raylib's DrawMesh: the lit one, or raylib's default when it did not build.</summary>
    public Shader Shader { get; }

    /// <summary>False when the shader did not build: <see cref="Shader"/> is then raylib's default.</summary>
    public bool Available { get; }

    /// <summary>The shader drawing many copies of a mesh at once, when it built.</summary>
    public Shader? Instanced { get; }

    public static LitShader Load(Log log) => Load(log, VertexSource, InstancedVertexSource, FragmentSource);

    /// <summary>Fragments fainter than this are dropped by the single-mesh shader (so they write no depth).</summary>
    public const float InvisibleAlpha = 0.01f;

    private const string DropInvisible = "if (base.a < 0.01) discard;";

    /// <summary>
    /// The instanced shader draws only opaque untextured meshes and particles at least
    /// <see cref="InvisibleAlpha"/> opaque, so its drop can never happen; without it software GL
    /// tests depth before shading and hidden fragments cost nothing (about a tenth of Town Hard's
    /// processor time).
    /// </summary>
    internal static string WithoutDrop(string fragmentSource) => fragmentSource.Replace(DropInvisible, "");

    /// <summary>Builds the shaders from the given sources; a failure is logged once and never thrown.</summary>
    public static LitShader Load(Log log, string vertexSource, string instancedVertexSource, string fragmentSource)
    {
        var singleShader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        if (!Built(singleShader))
        {
            log.Warn("the lighting shader could not be built on this GPU (OpenGL 3.3 shaders needed); drawing everything unlit");
            return new LitShader(new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() }, null);
        }
        var instancedShader = Raylib.LoadShaderFromMemory(instancedVertexSource, WithoutDrop(fragmentSource));
        if (!Built(instancedShader))
        {
            log.Warn("the instanced lighting shader could not be built on this GPU; drawing every mesh on its own (slower)");
            return new LitShader(singleShader, null);
        }
        return new LitShader(singleShader, instancedShader);
    }

    /// <summary>The light of one camera's view: at most two directional lights (direction they shine along).</summary>
    public void SetScene(Color ambient, ReadOnlySpan<(Vector3 direction, Color color)> lights, Vector3 viewPosition, float fogStart, float fogEnd, Color fogColor)
    {
        if (!Available) return;
        int count = Math.Min(lights.Length, MaxLights);
        for (int i = 0; i < MaxLights; i++)
        {
            lightDirs[i] = i < count ? SafeNormalize(lights[i].direction) : Vector3.UnitY;
            lightColors[i] = i < count ? Rgb(lights[i].color) : Vector3.Zero;
        }
        var fog = new Vector2(fogStart, fogEnd);
        single?.Set(Rgb(ambient), count, lightDirs, lightColors, viewPosition, fog, Rgb(fogColor));
        instanced?.Set(Rgb(ambient), count, lightDirs, lightColors, viewPosition, fog, Rgb(fogColor));
        lastLit = -1;
        lastEmission = new Vector3(float.NaN);
    }

    /// <summary>The instanced shader's view and projection (System.Numerics row-vector form).</summary>
    public void SetViewProjection(Matrix4x4 viewProjection)
    {
        if (Instanced is Shader i) Raylib.SetShaderValueMatrix(i, viewProjectionLoc, Matrix4x4.Transpose(viewProjection));
    }

    /// <summary>The per-surface settings of DrawMesh, sent only when they differ from the last surface's.</summary>
    public void SetSurface(bool lit, Color emission)
    {
        if (!Available) return;
        int l = lit ? 1 : 0;
        if (l != lastLit)
        {
            Raylib.SetShaderValue(Shader, litLoc, l, ShaderUniformDataType.Int);
            lastLit = l;
        }
        var e = Rgb(emission);
        if (e != lastEmission)
        {
            Raylib.SetShaderValue(Shader, emissionLoc, e, ShaderUniformDataType.Vec3);
            lastEmission = e;
        }
    }

    public void Dispose()
    {
        if (Available) Raylib.UnloadShader(Shader);
        if (Instanced is Shader i) Raylib.UnloadShader(i);
    }

    internal static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    private static bool Built(Shader shader) => shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();

    private static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : -Vector3.UnitY;

    /// <summary>The uniforms both shaders share: ambient, lights, eye and fog.</summary>
    private sealed class SceneUniforms(Shader shader)
    {
        private readonly int ambient = Raylib.GetShaderLocation(shader, "ambient");
        private readonly int lightCount = Raylib.GetShaderLocation(shader, "lightCount");
        private readonly int lightDir = Raylib.GetShaderLocation(shader, "lightDir");
        private readonly int lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        private readonly int viewPos = Raylib.GetShaderLocation(shader, "viewPos");
        private readonly int fogRange = Raylib.GetShaderLocation(shader, "fogRange");
        private readonly int fogColor = Raylib.GetShaderLocation(shader, "fogColor");

        public void Set(Vector3 ambientColor, int count, Vector3[] dirs, Vector3[] colors, Vector3 eye, Vector2 fog, Vector3 fogRgb)
        {
            Raylib.SetShaderValue(shader, ambient, ambientColor, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, lightCount, count, ShaderUniformDataType.Int);
            fixed (Vector3* d = dirs) Raylib.SetShaderValueV(shader, lightDir, d, ShaderUniformDataType.Vec3, dirs.Length);
            fixed (Vector3* c = colors) Raylib.SetShaderValueV(shader, lightColor, c, ShaderUniformDataType.Vec3, colors.Length);
            Raylib.SetShaderValue(shader, viewPos, eye, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, fogRange, fog, ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(shader, fogColor, fogRgb, ShaderUniformDataType.Vec3);
        }
    }
}
