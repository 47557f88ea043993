using System.Numerics;
using Raylib_cs;

namespace Cindervale.Desktop.Rendering;

/// <summary>
/// One compiled program of <see cref="ShaderSources"/>, drawn instanced: every primitive's placement, colour
/// and emission come in as instance attributes, so a frame costs one draw call per shape.
/// </summary>
internal sealed unsafe class PrimitiveShader : IDisposable
{
    /// <summary>First attribute location of <see cref="InstanceData"/>; below it sit raylib's mesh attributes.</summary>
    public const int FirstInstanceLocation = 6;

    private readonly Shader shader;
    private readonly int viewProjectionLocation;
    private readonly int toLightLocation;
    private readonly int lightColorLocation;
    private readonly int ambientLocation;
    private readonly int gradeLocation;
    private readonly bool lit;

    public PrimitiveShader(string vertexSource, string fragmentSource, bool lit)
    {
        shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("a primitive shader did not compile; the GPU driver needs OpenGL 3.3 (see the raylib lines above)");
        }

        this.lit = lit;
        viewProjectionLocation = Raylib.GetShaderLocation(shader, "viewProjection");
        gradeLocation = Raylib.GetShaderLocation(shader, "grade");
        if (lit)
        {
            toLightLocation = Raylib.GetShaderLocation(shader, "toLight");
            lightColorLocation = Raylib.GetShaderLocation(shader, "lightColor");
            ambientLocation = Raylib.GetShaderLocation(shader, "ambient");
        }
    }

    public uint Id => shader.Id;

    /// <summary>Where the program's uniform <paramref name="name"/> sits, for the uniforms only one program has.</summary>
    public int UniformLocation(string name) => Raylib.GetShaderLocation(shader, name);

    /// <summary>Sets the frame's uniforms, leaving this program bound; <see cref="FrameLight.ToLight"/> is in raylib space.</summary>
    public void Begin(in Matrix4x4 viewProjection, in FrameLight light, Vector2 grade)
    {
        Rlgl.EnableShader(shader.Id);

        // GLSL wants the column-vector form: the transpose of System.Numerics' row-vector matrix.
        Rlgl.SetUniformMatrix(viewProjectionLocation, Matrix4x4.Transpose(viewProjection));
        Rlgl.SetUniform(gradeLocation, &grade, (int)ShaderUniformDataType.Vec2, 1);
        if (!lit)
        {
            return;
        }

        var toLight = light.ToLight;
        var lightColor = light.Color;
        var ambient = light.Ambient;
        Rlgl.SetUniform(toLightLocation, &toLight, (int)ShaderUniformDataType.Vec3, 1);
        Rlgl.SetUniform(lightColorLocation, &lightColor, (int)ShaderUniformDataType.Vec3, 1);
        Rlgl.SetUniform(ambientLocation, &ambient, (int)ShaderUniformDataType.Vec3, 1);
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
