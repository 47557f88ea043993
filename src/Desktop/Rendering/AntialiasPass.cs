using System.Numerics;
using Raylib_cs;

namespace Cindervale.Desktop.Rendering;

/// <summary>
/// Edge smoothing (fast approximate antialiasing): the 3D view is drawn into an off-screen target, then
/// copied to the window through a shader that smooths its edges. Run only when the quality asks for it,
/// because under software GL the copy costs more than the course. A post pass, not multisampling, because
/// the quality level can change while the window is open, and multisampling costs software GL far more.
/// </summary>
internal sealed unsafe class AntialiasPass : IDisposable
{
    // FXAA reduced to its core: luma of the four diagonal neighbours gives the edge direction, and
    // two taps along that edge are averaged. Seven texture reads per pixel, which software GL can afford.
    private const string FragmentSource =
        """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        uniform float vignette;
        out vec4 finalColor;
        const vec3 toLuma = vec3(0.299, 0.587, 0.114);
        // The vignette rides along here: a second full-screen pass would cost as much again.
        vec4 darkened(vec3 colour)
        {
            return vec4(colour * (1.0 - vignette * smoothstep(0.35, 0.85, length(fragTexCoord - vec2(0.5)) * 1.41421)), 1.0);
        }
        void main()
        {
            // Whole-texel reads skip filtering, which is most of a texture read's cost in software.
            ivec2 at = ivec2(fragTexCoord / texel);
            vec3 centre = texelFetch(texture0, at, 0).rgb;
            float nw = dot(texelFetch(texture0, at + ivec2(-1, -1), 0).rgb, toLuma);
            float ne = dot(texelFetch(texture0, at + ivec2(1, -1), 0).rgb, toLuma);
            float sw = dot(texelFetch(texture0, at + ivec2(-1, 1), 0).rgb, toLuma);
            float se = dot(texelFetch(texture0, at + ivec2(1, 1), 0).rgb, toLuma);
            vec2 dir = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-8.0), vec2(8.0)) * texel;
            if (dot(dir, dir) < texel.x * texel.x * 0.25)
            {
                finalColor = darkened(centre);
                return;
            }
            vec3 along = 0.5 * (texture(texture0, fragTexCoord - dir * (1.0 / 6.0)).rgb
                              + texture(texture0, fragTexCoord + dir * (1.0 / 6.0)).rgb);
            finalColor = darkened(along);
        }
        """;

    private readonly Shader shader;
    private readonly int texelLocation;
    private readonly int vignetteLocation;
    private RenderTexture2D target;

    public AntialiasPass()
    {
        shader = Raylib.LoadShaderFromMemory(null, FragmentSource);
        texelLocation = Raylib.GetShaderLocation(shader, "texel");
        vignetteLocation = Raylib.GetShaderLocation(shader, "vignette");
    }

    /// <summary>Starts drawing the 3D view off screen; clear and draw after this.</summary>
    public void Begin(int width, int height)
    {
        if (target.Texture.Width != width || target.Texture.Height != height)
        {
            if (target.Id != 0)
            {
                Raylib.UnloadRenderTexture(target);
            }

            target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        }

        Raylib.BeginTextureMode(target);
    }

    /// <summary>Copies the view to the window with its edges smoothed and its corners darkened by <paramref name="vignette"/> (0 to 1).</summary>
    public void End(float vignette)
    {
        Raylib.EndTextureMode();
        var texel = new Vector2(1f / target.Texture.Width, 1f / target.Texture.Height);
        Raylib.SetShaderValue(shader, texelLocation, &texel, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, vignetteLocation, &vignette, ShaderUniformDataType.Float);
        Raylib.BeginShaderMode(shader);

        // Render targets are stored bottom-up; a negative source height flips them the right way round.
        var source = new Rectangle(0f, 0f, target.Texture.Width, -target.Texture.Height);
        Raylib.DrawTextureRec(target.Texture, source, Vector2.Zero, Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
        }

        Raylib.UnloadShader(shader);
    }
}
