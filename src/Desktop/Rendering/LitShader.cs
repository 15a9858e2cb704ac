using System.Numerics;
using Raylib_cs;

namespace Kestrovar.Desktop.Rendering;

/// <summary>
/// One directional light over a sky/ground ambient, lit per vertex: software GL spends most of a frame on
/// pixels, and the low shapes look the same either way. raylib fills the matrices and the
/// diffuse colour itself; the light is set once per frame.
/// </summary>
public sealed unsafe class LitShader : IDisposable
{
    private const string VertexCode = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform float emission;
        out vec4 fragColor;
        void main()
        {
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            float direct = max(dot(n, -lightDirection), 0.0);
            vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            vec3 lit = mix(colDiffuse.rgb * (ambient + lightColor * direct), colDiffuse.rgb, emission);
            fragColor = vec4(lit, colDiffuse.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentCode = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    private readonly int lightDirectionLoc;
    private readonly int lightColorLoc;
    private readonly int skyAmbientLoc;
    private readonly int groundAmbientLoc;
    private readonly int emissionLoc;
    private float sentEmission = float.NaN;

    public Shader Shader { get; }

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexCode, FragmentCode);
        lightDirectionLoc = Location("lightDirection");
        lightColorLoc = Location("lightColor");
        skyAmbientLoc = Location("skyAmbient");
        groundAmbientLoc = Location("groundAmbient");
        emissionLoc = Location("emission");
    }

    public void SetLight(Vector3 direction, Vector3 color, Vector3 skyAmbient, Vector3 groundAmbient)
    {
        var dir = direction.LengthSquared() > 0f ? Vector3.Normalize(direction) : -Vector3.UnitY;
        SetVector(lightDirectionLoc, dir);
        SetVector(lightColorLoc, color);
        SetVector(skyAmbientLoc, skyAmbient);
        SetVector(groundAmbientLoc, groundAmbient);
    }

    /// <summary>0 lit normally, 1 full colour whatever the light. Most meshes share one value, so it is sent only on change.</summary>
    public void SetEmission(float emission)
    {
        if (emission == sentEmission)
            return;
        sentEmission = emission;
        Raylib.SetShaderValue(Shader, emissionLoc, &emission, ShaderUniformDataType.Float);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private void SetVector(int location, Vector3 value) =>
        Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);
}
