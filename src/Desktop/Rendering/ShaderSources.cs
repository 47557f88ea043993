namespace Cindervale.Desktop.Rendering;

/// <summary>
/// GLSL of the three ways a primitive is shaded. Every one grades its own output (exposure, then
/// saturation, on the colour clamped as a frame buffer would store it), so the picture goes straight to
/// the window instead of through a full-screen copy, which costs software GL more than the whole course.
/// </summary>
internal static class ShaderSources
{
    // The frame's light, which every lit program shares.
    private const string LightUniforms =
        """
        uniform vec3 toLight;
        uniform vec3 lightColor;
        uniform vec3 ambient;

        """;

    /// <summary>The instance attributes of <see cref="InstanceData"/>, from <see cref="PrimitiveShader.FirstInstanceLocation"/> on.</summary>
    private const string Inputs =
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

        """ + LightUniforms;

    // x: exposure factor, y: saturation.
    private const string Grading =
        """
        uniform vec2 grade;
        vec3 graded(vec3 colour)
        {
            colour = clamp(colour, 0.0, 1.0) * grade.x;
            return mix(vec3(dot(colour, vec3(0.299, 0.587, 0.114))), colour, grade.y);
        }

        """;

    private const string Lighting =
        """
        vec3 shaded(vec3 normal, vec4 colour, vec4 emissionLit)
        {
            float diffuse = max(dot(normalize(normal), toLight), 0.0);
            vec3 light = mix(vec3(1.0), ambient + lightColor * diffuse, emissionLit.w);
            return colour.rgb * light + emissionLit.rgb;
        }

        """;

    /// <summary>Flat faces: one normal per face, so lighting each vertex gives the same picture for a fraction of the pixel work.</summary>
    public const string FlatVertex = Inputs + Grading + Lighting +
        """
        flat out vec4 fragColor;
        void main()
        {
            fragColor = vec4(graded(shaded(instanceNormal * vertexNormal, instanceColor, instanceEmissionLit)), instanceColor.a);
            gl_Position = viewProjection * instanceModel * vec4(vertexPosition, 1.0);
        }
        """;

    public const string FlatFragment =
        """
        #version 330
        flat in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    /// <summary>Curved surfaces keep their light per pixel, which keeps them round.</summary>
    public const string SmoothVertex = Inputs +
        """
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec4 fragEmissionLit;
        void main()
        {
            fragNormal = instanceNormal * vertexNormal;
            fragColor = instanceColor;
            fragEmissionLit = instanceEmissionLit;
            gl_Position = viewProjection * instanceModel * vec4(vertexPosition, 1.0);
        }
        """;

    public const string SmoothFragment =
        """
        #version 330
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec4 fragEmissionLit;
        out vec4 finalColor;

        """ + LightUniforms + Grading + Lighting +
        """
        void main()
        {
            finalColor = vec4(graded(shaded(fragNormal, fragColor, fragEmissionLit)), fragColor.a);
        }
        """;

    /// <summary>Particles: unlit quads shown as soft round dots.</summary>
    public const string ParticleVertex = Inputs + Grading +
        """
        out vec2 fragTexCoord;
        flat out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vec4(graded(instanceColor.rgb + instanceEmissionLit.rgb), instanceColor.a);
            gl_Position = viewProjection * instanceModel * vec4(vertexPosition, 1.0);
        }
        """;

    public const string ParticleFragment =
        """
        #version 330
        in vec2 fragTexCoord;
        flat in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            float disc = smoothstep(0.5, 0.35, length(fragTexCoord - vec2(0.5)));
            if (disc <= 0.0) discard;
            finalColor = vec4(fragColor.rgb, fragColor.a * disc);
        }
        """;

    /// <summary>
    /// Outline strips: each corner is an end of an edge (in clip space, already cut at the eye's plane and lit on the
    /// CPU) pushed one pixel to one side across the view.
    /// </summary>
    public const string OutlineVertex =
        """
        #version 330
        layout(location = 0) in vec4 edgeFrom;
        layout(location = 1) in vec4 edgeTo;
        layout(location = 2) in vec4 edgeColor;
        layout(location = 3) in vec2 corner;
        uniform vec2 viewport;
        flat out vec4 fragColor;
        out float across;
        void main()
        {
            vec2 halfView = viewport * 0.5;
            vec2 along = edgeTo.xy / edgeTo.w * halfView - edgeFrom.xy / edgeFrom.w * halfView;
            along = dot(along, along) > 1e-8 ? normalize(along) : vec2(1.0, 0.0);
            vec4 end = corner.x < 0.5 ? edgeFrom : edgeTo;
            gl_Position = vec4(end.xy + vec2(-along.y, along.x) * corner.y / halfView * end.w, end.z, end.w);
            across = corner.y;
            fragColor = edgeColor;
        }
        """;

    public const string OutlineFragment =
        """
        #version 330
        flat in vec4 fragColor;
        in float across;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(fragColor.rgb, fragColor.a * (1.0 - abs(across)));
        }
        """;
}
