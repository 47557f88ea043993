using System.Numerics;
using Raylib_cs;

namespace Cindervale.Desktop.Rendering;

/// <summary>
/// One directional light plus ambient, per pixel, drawn instanced (unlit instances are round particles): every primitive's placement,
/// colour and emission come in as instance attributes, so a frame costs one draw call per shape.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    /// <summary>First attribute location of <see cref="InstanceData"/>; below it sit raylib's mesh attributes.</summary>
    public const int FirstInstanceLocation = 6;

    private const string VertexSource =
        """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 6) in mat4 instanceModel;
        layout(location = 10) in mat3 instanceNormal;
        layout(location = 13) in vec4 instanceColor;
        layout(location = 14) in vec4 instanceEmissionLit;
        uniform mat4 viewProjection;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec4 fragEmissionLit;
        void main()
        {
            fragNormal = instanceNormal * vertexNormal;
            fragTexCoord = vertexTexCoord;
            fragColor = instanceColor;
            fragEmissionLit = instanceEmissionLit;
            gl_Position = viewProjection * instanceModel * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource =
        """
        #version 330
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec4 fragEmissionLit;
        uniform vec3 toLight;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        out vec4 finalColor;
        void main()
        {
            float diffuse = max(dot(normalize(fragNormal), toLight), 0.0);
            vec3 light = mix(vec3(1.0), ambient + lightColor * diffuse, fragEmissionLit.w);
            // Unlit quads are particles: a soft round dot rather than a square.
            float disc = fragEmissionLit.w > 0.5 ? 1.0 : smoothstep(0.5, 0.35, length(fragTexCoord - vec2(0.5)));
            if (disc <= 0.0) discard;
            finalColor = vec4(fragColor.rgb * light + fragEmissionLit.rgb, fragColor.a * disc);
        }
        """;

    private readonly int viewProjectionLocation;
    private readonly int toLightLocation;
    private readonly int lightColorLocation;
    private readonly int ambientLocation;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(Shader) || Shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("the lighting shader did not compile; the GPU driver needs OpenGL 3.3 (see the raylib lines above)");
        }

        viewProjectionLocation = Raylib.GetShaderLocation(Shader, "viewProjection");
        toLightLocation = Raylib.GetShaderLocation(Shader, "toLight");
        lightColorLocation = Raylib.GetShaderLocation(Shader, "lightColor");
        ambientLocation = Raylib.GetShaderLocation(Shader, "ambient");
    }

    public Shader Shader { get; }

    /// <summary>Binds the shader for the frame's primitives; <paramref name="toLight"/> is in raylib space, from surfaces towards the light.</summary>
    public void Begin(in Matrix4x4 viewProjection, Vector3 toLight, Vector3 lightColor, Vector3 ambient)
    {
        Rlgl.EnableShader(Shader.Id);

        // GLSL wants the column-vector form: the transpose of System.Numerics' row-vector matrix.
        Rlgl.SetUniformMatrix(viewProjectionLocation, Matrix4x4.Transpose(viewProjection));
        var direction = toLight.LengthSquared() > 0f ? Vector3.Normalize(toLight) : Vector3.UnitY;
        Rlgl.SetUniform(toLightLocation, &direction, (int)ShaderUniformDataType.Vec3, 1);
        Rlgl.SetUniform(lightColorLocation, &lightColor, (int)ShaderUniformDataType.Vec3, 1);
        Rlgl.SetUniform(ambientLocation, &ambient, (int)ShaderUniformDataType.Vec3, 1);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
