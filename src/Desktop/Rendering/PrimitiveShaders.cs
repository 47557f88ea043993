using System.Numerics;
using Cindervale.Engine.Rendering;
using Raylib_cs;

namespace Cindervale.Desktop.Rendering;

/// <summary>The three <see cref="Shading"/> programs: given the frame's uniforms once, then bound per shape as the queue draws.</summary>
internal sealed class PrimitiveShaders : IDisposable
{
    private readonly PrimitiveShader[] shaders =
    [
        new(ShaderSources.FlatVertex, ShaderSources.FlatFragment, lit: true),
        new(ShaderSources.SmoothVertex, ShaderSources.SmoothFragment, lit: true),
        new(ShaderSources.ParticleVertex, ShaderSources.ParticleFragment, lit: false),
    ];

    private uint bound;

    public void Begin(in Matrix4x4 viewProjection, in FrameLight light, Vector2 grade)
    {
        foreach (var shader in shaders)
        {
            shader.Begin(viewProjection, light, grade);
        }

        bound = shaders[^1].Id;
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

    public void End() => Rlgl.DisableShader();

    public void Dispose()
    {
        foreach (var shader in shaders)
        {
            shader.Dispose();
        }
    }
}
