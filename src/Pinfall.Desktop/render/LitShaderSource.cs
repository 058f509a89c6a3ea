namespace Pinfall.Desktop;

/// <summary>
/// GLSL 330 of the one surface shader: Lambert diffuse and Blinn-Phong gloss from a single key
/// light, a sky/ground ambient, vertex colour × texture × tint, an unlit switch, distance fog and
/// the screen vignette.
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

        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;

        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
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
        uniform vec4 colDiffuse;

        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform float gloss;
        uniform float unlit;
        uniform vec3 fogColor;
        uniform vec3 fogRange;
        uniform vec3 vignette;

        out vec4 finalColor;

        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 color = base.rgb;
            if (unlit < 0.5)
            {
                vec3 n = normalize(fragNormal);
                vec3 toLight = -lightDirection;
                vec3 toEye = normalize(viewPosition - fragPosition);
                float diffuse = max(dot(n, toLight), 0.0);
                // Sky above, a darker bounce below: reads better than one flat ambient.
                vec3 ambient = ambientColor * (0.7 + 0.3 * n.y);
                vec3 halfway = normalize(toLight + toEye);
                float shininess = mix(6.0, 160.0, gloss);
                float specular = diffuse > 0.0 ? pow(max(dot(n, halfway), 0.0), shininess) * gloss : 0.0;
                color = base.rgb * (ambient + lightColor * diffuse) + lightColor * specular;
            }

            if (fogRange.z > 0.5)
            {
                float distance = length(viewPosition - fragPosition);
                float fog = clamp((distance - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
                color = mix(color, fogColor, fog);
            }

            // The vignette darkens toward the corners (strength, screen width, height).
            vec2 screen = gl_FragCoord.xy / vignette.yz * 2.0 - 1.0;
            color *= 1.0 - vignette.x * smoothstep(0.55, 1.45, length(screen));
            finalColor = vec4(color, base.a);
        }
        """;
}
