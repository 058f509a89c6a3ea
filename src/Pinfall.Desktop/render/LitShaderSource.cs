namespace Pinfall.Desktop.Render;

/// <summary>
/// GLSL 330 of the one surface shader: Lambert diffuse and Blinn-Phong gloss from a single key
/// light, a sky/ground ambient, vertex colour × texture × tint, an unlit switch, distance fog and
/// the screen vignette. Software GL runs the fragment part for every pixel of the lane, so it
/// multiplies by reciprocals the CPU works out and takes one square root for two uses.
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

    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;

        uniform sampler2D texture0;

        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform float gloss;
        uniform float unlit;
        uniform vec3 fogColor;
        uniform vec3 fog;
        uniform vec3 vignette;

        out vec4 finalColor;

        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * fragColor;
            vec3 color = base.rgb;
            // One square root serves both the eye direction and the fog distance.
            vec3 toView = viewPosition - fragPosition;
            float squared = dot(toView, toView);
            float inverse = inversesqrt(squared);
            if (unlit < 0.5)
            {
                vec3 n = normalize(fragNormal);
                vec3 toLight = -lightDirection;
                vec3 toEye = toView * inverse;
                float diffuse = max(dot(n, toLight), 0.0);
                // Sky above, a darker bounce below: reads better than one flat ambient.
                vec3 ambient = ambientColor * (0.7 + 0.3 * n.y);
                vec3 halfway = normalize(toLight + toEye);
                float shininess = mix(6.0, 160.0, gloss);
                float specular = diffuse > 0.0 ? pow(max(dot(n, halfway), 0.0), shininess) * gloss : 0.0;
                color = base.rgb * (ambient + lightColor * diffuse) + lightColor * specular;
            }

            // Fog is (scale, offset, on) of the distance; multiplications, as divisions cost software GL dearly.
            if (fog.z > 0.5)
            {
                color = mix(color, fogColor, clamp(squared * inverse * fog.x + fog.y, 0.0, 1.0));
            }

            // The vignette darkens toward the corners (strength, 2 / width, 2 / height).
            vec2 screen = gl_FragCoord.xy * vignette.yz - 1.0;
            float edge = clamp((length(screen) - 0.55) * (1.0 / 0.9), 0.0, 1.0);
            color *= 1.0 - vignette.x * edge * edge * (3.0 - 2.0 * edge);
            finalColor = vec4(color, base.a);
        }
        """;
}
