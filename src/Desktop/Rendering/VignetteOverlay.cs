using System.Numerics;
using Raylib_cs;

namespace Cindervale.Desktop.Rendering;

/// <summary>
/// The profile's vignette over the 3D view: a blended grid of black whose opacity grows towards the
/// corners, darkening each pixel by the factor a post pass would. The opacity is worked out per grid point
/// once (it varies slowly enough that the interpolation between points stays under one colour step), and
/// the middle, where it is zero, is left out, so the pass costs a fraction of a shaded full-screen quad.
/// </summary>
internal sealed unsafe class VignetteOverlay : IDisposable
{
    private const int Columns = 32;
    private const int Rows = 18;

    private const string VertexSource =
        """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        uniform float strength;
        out float fragAlpha;
        void main()
        {
            fragAlpha = strength * vertexTexCoord.x;
            gl_Position = vec4(vertexPosition.xy, 0.0, 1.0);
        }
        """;

    private const string FragmentSource =
        """
        #version 330
        in float fragAlpha;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(0.0, 0.0, 0.0, fragAlpha);
        }
        """;

    private readonly Shader shader;
    private readonly int strengthLocation;
    private readonly Mesh grid;

    public VignetteOverlay()
    {
        shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        strengthLocation = Raylib.GetShaderLocation(shader, "strength");
        grid = GeneratedMeshes.Grid(Columns, Rows, Edge);
    }

    /// <summary>Darkens the corners of the window by <paramref name="strength"/> (0 to 1); call in 2D, after the 3D view.</summary>
    public void Draw(float strength)
    {
        if (grid.TriangleCount == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniform(strengthLocation, &strength, (int)ShaderUniformDataType.Float, 1);
        Rlgl.EnableVertexArray(grid.VaoId);
        Rlgl.DrawVertexArrayElements(0, grid.TriangleCount * 3, null);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(grid);
        Raylib.UnloadShader(shader);
    }

    /// <summary>How dark a point of the screen gets at full strength; <paramref name="uv"/> runs 0 to 1 across it.</summary>
    internal static float Edge(Vector2 uv)
    {
        var t = Math.Clamp(((Vector2.Distance(uv, new Vector2(0.5f)) * 1.41421f) - 0.35f) / 0.5f, 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
