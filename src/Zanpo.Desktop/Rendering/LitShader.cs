using System.Numerics;
using Raylib_cs;
using Zanpo.Engine;
using Color = Zanpo.Engine.Color;

namespace Zanpo.Desktop.Rendering;

/// <summary>
/// The shader of world surfaces: up to two directional lights, ambient, emission and distance fog,
/// or plain colour for unlit ones. Raylib fills mvp, matModel, matNormal and colDiffuse; the rest
/// are set here, each only when it changes. When the GPU cannot build it, <see cref="Available"/>
/// is false and surfaces are drawn unlit with raylib's default shader.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    public const int MaxLights = 2;

    public const string VertexSource =
        """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec3 fragWorld;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragWorld = vec3(matModel * vec4(vertexPosition, 1.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string FragmentSource =
        """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec3 fragWorld;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform int lit;
        uniform vec3 emission;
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
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse;
            if (base.a < 0.01) discard;
            vec3 color = base.rgb;
            if (lit == 1)
            {
                vec3 n = normalize(fragNormal);
                vec3 light = ambient;
                for (int i = 0; i < lightCount; i++)
                    light += lightColor[i] * max(dot(n, -lightDir[i]), 0.0);
                color = color * light + emission;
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

    private readonly int litLoc, emissionLoc, ambientLoc, lightCountLoc, lightDirLoc, lightColorLoc, viewPosLoc, fogRangeLoc, fogColorLoc;
    private readonly Vector3[] lightDirs = new Vector3[MaxLights];
    private readonly Vector3[] lightColors = new Vector3[MaxLights];
    private int lastLit = -1;
    private Vector3 lastEmission = new(float.NaN);

    private LitShader(Shader shader, bool available)
    {
        Shader = shader;
        Available = available;
        if (!available) return;
        litLoc = Raylib.GetShaderLocation(shader, "lit");
        emissionLoc = Raylib.GetShaderLocation(shader, "emission");
        ambientLoc = Raylib.GetShaderLocation(shader, "ambient");
        lightCountLoc = Raylib.GetShaderLocation(shader, "lightCount");
        lightDirLoc = Raylib.GetShaderLocation(shader, "lightDir");
        lightColorLoc = Raylib.GetShaderLocation(shader, "lightColor");
        viewPosLoc = Raylib.GetShaderLocation(shader, "viewPos");
        fogRangeLoc = Raylib.GetShaderLocation(shader, "fogRange");
        fogColorLoc = Raylib.GetShaderLocation(shader, "fogColor");
    }

    public Shader Shader { get; }

    /// <summary>False when the shader did not build: <see cref="Shader"/> is then raylib's default.</summary>
    public bool Available { get; }

    public static LitShader Load(Log log) => Load(log, VertexSource, FragmentSource);

    /// <summary>Builds the shader from the given sources; a failure is logged once and never thrown.</summary>
    public static LitShader Load(Log log, string vertexSource, string fragmentSource)
    {
        var shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            log.Warn("the lighting shader could not be built on this GPU (OpenGL 3.3 shaders needed); drawing everything unlit");
            return new LitShader(new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() }, available: false);
        }
        return new LitShader(shader, available: true);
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
        SetVec3(ambientLoc, Rgb(ambient));
        Raylib.SetShaderValue(Shader, lightCountLoc, count, ShaderUniformDataType.Int);
        fixed (Vector3* d = lightDirs) Raylib.SetShaderValueV(Shader, lightDirLoc, d, ShaderUniformDataType.Vec3, MaxLights);
        fixed (Vector3* c = lightColors) Raylib.SetShaderValueV(Shader, lightColorLoc, c, ShaderUniformDataType.Vec3, MaxLights);
        SetVec3(viewPosLoc, viewPosition);
        var fog = new Vector2(fogStart, fogEnd);
        Raylib.SetShaderValue(Shader, fogRangeLoc, fog, ShaderUniformDataType.Vec2);
        SetVec3(fogColorLoc, Rgb(fogColor));
        lastLit = -1;
        lastEmission = new Vector3(float.NaN);
    }

    /// <summary>The per-surface settings, sent only when they differ from the last surface's.</summary>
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
            SetVec3(emissionLoc, e);
            lastEmission = e;
        }
    }

    public void Dispose()
    {
        if (Available) Raylib.UnloadShader(Shader);
    }

    private void SetVec3(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    private static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : -Vector3.UnitY;
}
