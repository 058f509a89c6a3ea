namespace Pinfall.Desktop.Render;

/// <summary>
/// GLSL 330 of the surface shader: Lambert diffuse and Blinn-Phong gloss from a single key
/// light, a local fill light, a sky/ground ambient, vertex colour × texture × tint, distance fog and
/// the screen vignette, each part compiled in only for the <see cref="SurfaceVariant"/> that needs it.
/// Software GL runs the fragment part for every pixel of the lane, so it multiplies by reciprocals
/// the CPU works out and takes one square root for two uses.
/// Attribute and uniform names are raylib's, so DrawMesh binds them.
/// </summary>
internal static class LitShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;

        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;

        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            // The tint is constant over a draw, so it scales the colour here once per vertex.
            fragColor = vertexColor * colDiffuse;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The fragment program for one variant: its switches, then the shared code.</summary>
    public static string FragmentFor(SurfaceVariant variant) => "#version 330\n" + SurfaceVariants.Defines(variant) + FragmentBody;

    private const string FragmentBody = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;

        uniform sampler2D texture0;

        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec4 fillLight;
        uniform vec3 fillColor;
        uniform vec3 viewPosition;
        uniform float gloss;
        uniform vec3 fogColor;
        uniform vec3 fog;
        uniform vec3 vignette;

        out vec4 finalColor;

        void main()
        {
        #ifdef TEXTURED
            vec4 base = texture(texture0, fragTexCoord) * fragColor;
        #else
            vec4 base = fragColor;
        #endif
            vec3 color = base.rgb;
        #if defined(FOG) || defined(GLOSSY)
            // One square root serves both the eye direction and the fog distance.
            vec3 toView = viewPosition - fragPosition;
            float squared = dot(toView, toView);
            float inverse = inversesqrt(squared);
        #endif
        #ifdef LIT
        #ifdef FLAT
            vec3 n = fragNormal;
        #else
            vec3 n = normalize(fragNormal);
        #endif
            vec3 toLight = -lightDirection;
            float diffuse = max(dot(n, toLight), 0.0);
            // Sky above, a darker bounce below: reads better than one flat ambient.
            vec3 lit = ambientColor * (0.7 + 0.3 * n.y) + lightColor * diffuse;
        #ifdef FILL
            // The deck light, (position, 1 / range²), falls to nothing at its range.
            vec3 toFill = fillLight.xyz - fragPosition;
            float fillSquared = dot(toFill, toFill);
            float fillFall = max(1.0 - fillSquared * fillLight.w, 0.0);
            lit += fillColor * (max(dot(n, toFill) * inversesqrt(fillSquared + 1e-4), 0.0) * fillFall * fillFall);
        #endif
            color = base.rgb * lit;
        #ifdef GLOSSY
            vec3 halfway = normalize(toLight + toView * inverse);
            float shininess = mix(6.0, 160.0, gloss);
            color += lightColor * (diffuse > 0.0 ? pow(max(dot(n, halfway), 0.0), shininess) * gloss : 0.0);
        #endif
        #endif
        #ifdef FOG
            // Fog is (scale, offset, on) of the distance; multiplications, as divisions cost software GL dearly.
            color = mix(color, fogColor, clamp(squared * inverse * fog.x + fog.y, 0.0, 1.0) * fog.z);
        #endif
            // The vignette darkens toward the corners (strength, 2 / width, 2 / height).
            vec2 screen = gl_FragCoord.xy * vignette.yz - 1.0;
            float edge = clamp((length(screen) - 0.55) * (1.0 / 0.9), 0.0, 1.0);
            color *= 1.0 - vignette.x * edge * edge * (3.0 - 2.0 * edge);
            finalColor = vec4(color, base.a);
        }
        """;
}
