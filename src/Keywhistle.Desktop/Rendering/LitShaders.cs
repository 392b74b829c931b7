using System.Numerics;
using Keywhistle.Platform;
using Raylib_cs;

namespace Keywhistle.Desktop.Rendering;

/// <summary>
/// The two lit shaders: one for merged static meshes (colour per vertex) and one for instanced shapes
/// (colour in the instance matrix's spare bottom row). One directional light and ambient, lit per vertex,
/// no texture sampler. Each has its own material.
/// </summary>
internal sealed class LitShaders : IDisposable
{
    // Faces toward the sky get a little more ambient than faces toward the floor. The light sum is compressed by
    // a soft exposure curve, so sunlit tops keep their colour instead of washing out and shaded sides stay readable.
    private const string Shade =
        """
        uniform vec3 lightDir;
        uniform vec3 lightColour;
        uniform vec3 ambient;
        vec3 Shade(vec3 base, vec3 n)
        {
            float direct = max(dot(n, -lightDir), 0.0);
            float sky = 0.85 + 0.15 * n.y;
            vec3 light = ambient * sky + lightColour * direct;
            return base * 1.1 * (vec3(1.0) - exp(-1.5 * light));
        }
        """;

    private const string StaticVertex =
        "#version 330\n" + Shade +
        """

        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform float unlit;
        out vec4 tint;
        void main()
        {
            vec3 n = normalize(vertexNormal);
            tint = vec4(mix(Shade(vertexColor.rgb, n), vertexColor.rgb, unlit), vertexColor.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The bottom row of each instance matrix carries the colour: r, g, b, and alpha + 2 when unlit.
    private const string InstancedVertex =
        "#version 330\n" + Shade +
        """

        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec4 tint;
        void main()
        {
            mat4 model = instanceTransform;
            vec4 colour = vec4(model[0][3], model[1][3], model[2][3], model[3][3]);
            model[0][3] = 0.0; model[1][3] = 0.0; model[2][3] = 0.0; model[3][3] = 1.0;
            float unlit = step(1.5, colour.a);
            colour.a -= 2.0 * unlit;
            mat3 m = mat3(model);
            // Cofactor matrix: the inverse transpose up to a positive factor, so scaled shapes keep true normals.
            vec3 n = normalize(cross(m[1], m[2]) * vertexNormal.x + cross(m[2], m[0]) * vertexNormal.y
                + cross(m[0], m[1]) * vertexNormal.z);
            tint = vec4(mix(Shade(colour.rgb, n), colour.rgb, unlit), colour.a);
            gl_Position = mvp * model * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment =
        """
        #version 330
        in vec4 tint;
        out vec4 finalColor;
        void main() { finalColor = tint; }
        """;

    public Material StaticMaterial { get; }
    public Material InstancedMaterial { get; }
    private readonly Shader _static, _instanced;
    private readonly int _staticUnlit;
    private readonly LightUniforms _staticLight, _instancedLight;

    public unsafe LitShaders()
    {
        _static = Raylib.LoadShaderFromMemory(StaticVertex, Fragment);
        _instanced = Raylib.LoadShaderFromMemory(InstancedVertex, Fragment);
        _instanced.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(_instanced, "instanceTransform");
        _staticUnlit = Raylib.GetShaderLocation(_static, "unlit");
        _staticLight = LightUniforms.Find(_static);
        _instancedLight = LightUniforms.Find(_instanced);
        var s = Raylib.LoadMaterialDefault();
        s.Shader = _static;
        StaticMaterial = s;
        var i = Raylib.LoadMaterialDefault();
        i.Shader = _instanced;
        InstancedMaterial = i;
    }

    public bool IsValid => Raylib.IsShaderValid(_static) && Raylib.IsShaderValid(_instanced);

    /// <summary>Sets the light for this frame; the direction is the way the light travels, in world space.</summary>
    public void SetLight(Lighting lighting)
    {
        var direction = Vector3.Normalize(RenderSpace.Direction(lighting.Direction));
        var colour = Rgb(lighting.LightColour);
        var ambient = Rgb(lighting.Ambient);
        _staticLight.Apply(_static, direction, colour, ambient);
        _instancedLight.Apply(_instanced, direction, colour, ambient);
    }

    public void SetStaticUnlit(bool unlit) =>
        Raylib.SetShaderValue(_static, _staticUnlit, unlit ? 1f : 0f, ShaderUniformDataType.Float);

    private readonly record struct LightUniforms(int Direction, int Colour, int Ambient)
    {
        public static LightUniforms Find(Shader shader) => new(
            Raylib.GetShaderLocation(shader, "lightDir"),
            Raylib.GetShaderLocation(shader, "lightColour"),
            Raylib.GetShaderLocation(shader, "ambient"));

        public void Apply(Shader shader, Vector3 direction, Vector3 colour, Vector3 ambient)
        {
            Raylib.SetShaderValue(shader, Direction, direction, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, Colour, colour, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, Ambient, ambient, ShaderUniformDataType.Vec3);
        }
    }

    private static Vector3 Rgb(Colour c) => new(c.R, c.G, c.B);

    public void Dispose()
    {
        // Unloading a material also unloads its shader.
        Raylib.UnloadMaterial(StaticMaterial);
        Raylib.UnloadMaterial(InstancedMaterial);
    }
}
