/*
 * Compiles the one shader that the lane's materials share and sets the two uniforms raylib does
 * not fill by itself, the eye position and the gloss. Call SetFrame once a frame before the draws,
 * then SetGloss ahead of each draw.
 */
using System.Numerics;
using Raylib_cs;

namespace Pinfall.RawScene;

/// <summary>A per-pixel Blinn-Phong shader with distance fog, as raylib's lighting example writes one.</summary>
internal sealed class RawShader : IDisposable
{
    /// <summary>
    /// The attribute and matrix names are the ones raylib looks up by default; with other names it
    /// would not fill them. Normals go through matNormal because a stretched part, such as a pin,
    /// would tilt them under matModel.
    /// </summary>
    private const string Vertex = """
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
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 1.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Gloss sets both the sharpness and the strength of the highlight: 0 gives none, 0.5 an
    /// exponent of 83 at half strength. Fog starts 38 units from the eye, is half at 74 and full at
    /// 110.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform float gloss;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 normal = normalize(fragNormal);
            vec3 light = normalize(vec3(-0.25, 1.0, 0.55));
            vec3 view = normalize(viewPos - fragPosition);
            float diffuse = max(dot(normal, light), 0.0);
            float specular = diffuse > 0.0 ? pow(max(dot(normal, normalize(light + view)), 0.0), mix(6.0, 160.0, gloss)) * gloss : 0.0;
            vec3 color = texel.rgb * (vec3(0.35, 0.38, 0.5) + vec3(1.0, 0.95, 0.86) * diffuse) + vec3(specular);
            float fog = clamp((length(viewPos - fragPosition) - 38.0) / 72.0, 0.0, 1.0);
            finalColor = vec4(mix(color, vec3(0.05, 0.06, 0.12), fog), texel.a);
        }
        """;

    private readonly int viewPos;
    private readonly int gloss;
    /// <summary>
    /// The value last uploaded; NaN equals nothing, so the next SetGloss is bound to upload.
    /// </summary>
    private float lastGloss = float.NaN;

    public RawShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        gloss = Raylib.GetShaderLocation(Shader, "gloss");
    }

    public Shader Shader { get; }

    public void SetFrame(Vector3 eye)
    {
        Raylib.SetShaderValue(Shader, viewPos, eye, ShaderUniformDataType.Vec3);
        // Forgets the cached value, so each frame sends its first gloss afresh.
        lastGloss = float.NaN;
    }

    public void SetGloss(float value)
    {
        // Skips the upload when neighbouring parts agree: a lane's 0.6, 0.4, 0.3, 0.3, 0.2, 0.2
        // takes four uploads for six parts.
        if (value != lastGloss)
        {
            lastGloss = value;
            Raylib.SetShaderValue(Shader, gloss, value, ShaderUniformDataType.Float);
        }
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
