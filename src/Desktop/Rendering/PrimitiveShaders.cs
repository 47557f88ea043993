using System.Numerics;
using Cindervale.Engine.Rendering;
using Raylib_cs;

namespace Cindervale.Desktop.Rendering;

/// <summary>The three <see cref="Shading"/> programs and the outline strips': given the frame's uniforms once, then bound as the queue draws.</summary>
internal sealed unsafe class PrimitiveShaders : IDisposable
{
    private readonly PrimitiveShader[] shaders =
    [
        new(ShaderSources.FlatVertex, ShaderSources.FlatFragment, lit: true),
        new(ShaderSources.SmoothVertex, ShaderSources.SmoothFragment, lit: true),
        new(ShaderSources.ParticleVertex, ShaderSources.ParticleFragment, lit: false),
    ];

    // Its strips come lit and graded, so it takes no frame uniforms but the view's size.
    private readonly PrimitiveShader outline = new(ShaderSources.OutlineVertex, ShaderSources.OutlineFragment, lit: false);
    private readonly int viewportLocation;
    private uint bound;

    public PrimitiveShaders()
    {
        viewportLocation = outline.UniformLocation("viewport");
    }

    public void Begin(in Matrix4x4 viewProjection, in FrameLight light, Vector2 grade)
    {
        foreach (var shader in shaders)
        {
            shader.Begin(viewProjection, light, grade);
            bound = shader.Id;
        }
    }

    /// <summary>Binds the program that draws <paramref name="shape"/>.</summary>
    public void Use(PrimitiveMesh shape)
    {
        var id = shaders[(int)ShadingOf.Shape(shape)].Id;
        if (id != bound)
        {
            Rlgl.EnableShader(id);
            bound = id;
        }
    }

    /// <summary>Binds the outline strips' program for a view of <paramref name="viewport"/> pixels.</summary>
    public void UseOutline(Vector2 viewport)
    {
        if (bound != outline.Id)
        {
            Rlgl.EnableShader(outline.Id);
            bound = outline.Id;
        }

        Rlgl.SetUniform(viewportLocation, &viewport, (int)ShaderUniformDataType.Vec2, 1);
    }

    public void End() => Rlgl.DisableShader();

    public void Dispose()
    {
        foreach (var shader in shaders)
        {
            shader.Dispose();
        }

        outline.Dispose();
    }
}
