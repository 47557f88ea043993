using System.Numerics;
using Raylib_cs;

namespace Cindervale.Desktop.Rendering;

/// <summary>One directional light plus ambient, per-pixel, with an emission term and an unlit switch for particles.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    private const string VertexSource =
        """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        void main()
        {
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource =
        """
        #version 330
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform vec3 toLight;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform float lit;
        out vec4 finalColor;
        void main()
        {
            float diffuse = max(dot(normalize(fragNormal), toLight), 0.0);
            vec3 light = mix(vec3(1.0), ambient + lightColor * diffuse, lit);
            finalColor = vec4(colDiffuse.rgb * light + emission, colDiffuse.a);
        }
        """;

    private readonly int emissionLocation;
    private readonly int toLightLocation;
    private readonly int lightColorLocation;
    private readonly int ambientLocation;
    private readonly int litLocation;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(Shader) || Shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("the lighting shader did not compile; the GPU driver needs OpenGL 3.3 (see the raylib lines above)");
        }

        emissionLocation = Raylib.GetShaderLocation(Shader, "emission");
        toLightLocation = Raylib.GetShaderLocation(Shader, "toLight");
        lightColorLocation = Raylib.GetShaderLocation(Shader, "lightColor");
        ambientLocation = Raylib.GetShaderLocation(Shader, "ambient");
        litLocation = Raylib.GetShaderLocation(Shader, "lit");
    }

    public Shader Shader { get; }

    /// <summary>Sets the light for the frame; <paramref name="toLight"/> is in raylib space, pointing from surfaces to the light.</summary>
    public void SetLight(Vector3 toLight, Vector3 lightColor, Vector3 ambient)
    {
        var direction = toLight.LengthSquared() > 0f ? Vector3.Normalize(toLight) : Vector3.UnitY;
        Raylib.SetShaderValue(Shader, toLightLocation, &direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightColorLocation, &lightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientLocation, &ambient, ShaderUniformDataType.Vec3);
    }

    public void SetSurface(Vector3 emission, bool lit)
    {
        var litValue = lit ? 1f : 0f;
        Raylib.SetShaderValue(Shader, emissionLocation, &emission, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, litLocation, &litValue, ShaderUniformDataType.Float);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
