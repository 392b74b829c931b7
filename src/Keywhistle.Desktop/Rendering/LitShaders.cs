using System.Numerics;
using Keywhistle.Platform;
using Raylib_cs;

namespace Keywhistle.Desktop.Rendering;

/// <summary>
/// The two lit shaders: one for merged static meshes (colour per vertex) and one for instanced shapes
/// (colour in the instance matrix's spare bottom row). One directional light and ambient, lit per vertex,
/// no texture sampler. Each has its own material. The shadowed pair (High quality) lights the same way but
/// works out each vertex's colour sunlit and in shadow, and the pixel blends the two by the <see cref="ShadowMap"/>.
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
    private const string InstanceModel =
        """
        in mat4 instanceTransform;
        void Unpack(out mat4 model, out vec4 colour, out float unlit)
        {
            model = instanceTransform;
            colour = vec4(model[0][3], model[1][3], model[2][3], model[3][3]);
            model[0][3] = 0.0; model[1][3] = 0.0; model[2][3] = 0.0; model[3][3] = 1.0;
            unlit = step(1.5, colour.a);
            colour.a -= 2.0 * unlit;
        }
        // Cofactor matrix: the inverse transpose up to a positive factor, so scaled shapes keep true normals.
        vec3 NormalOf(mat4 model, vec3 normal)
        {
            mat3 m = mat3(model);
            return normalize(cross(m[1], m[2]) * normal.x + cross(m[2], m[0]) * normal.y + cross(m[0], m[1]) * normal.z);
        }
        """;

    private const string InstancedVertex =
        "#version 330\n" + Shade + InstanceModel +
        """

        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        out vec4 tint;
        void main()
        {
            mat4 model; vec4 colour; float unlit;
            Unpack(model, colour, unlit);
            vec3 n = NormalOf(model, vertexNormal);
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

    // Shadowed: the vertex works out its colour both sunlit and in shadow (the same exposure curve as Shade) and
    // finds itself in the shadow map, pushed out along its normal by one to three texels so a lit face does not
    // shadow itself; the pixel only blends the two by the shadow test, which keeps the software rasteriser's
    // per-pixel work small.
    private const string ShadowLight =
        """
        uniform vec3 lightDir;
        uniform vec3 lightColour;
        uniform vec3 ambient;
        uniform mat4 lightViewProjection;
        out vec4 sunlit;
        out vec3 shadowed;
        out vec3 lightSpace;
        void Light(vec4 colour, float unlit, vec3 n, vec3 world)
        {
            float facing = max(dot(n, -lightDir), 0.0);
            vec3 sky = ambient * (0.85 + 0.15 * n.y);
            vec3 lit = colour.rgb * 1.1 * (vec3(1.0) - exp(-1.5 * (sky + lightColour * facing)));
            vec3 shade = colour.rgb * 1.1 * (vec3(1.0) - exp(-1.5 * sky));
            sunlit = vec4(mix(lit, colour.rgb, unlit), colour.a);
            shadowed = mix(shade, colour.rgb, unlit);
            // Faces at a grazing angle to the sun cross more texels, so they are pushed out further.
            float push = 0.03 + 0.1 * sqrt(1.0 - facing * facing);
            lightSpace = (lightViewProjection * vec4(world + n * push, 1.0)).xyz * 0.5 + 0.5;
        }
        """;

    private const string ShadowedStaticVertex =
        "#version 330\n" + ShadowLight +
        """

        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform float unlit;
        void main()
        {
            Light(vertexColor, unlit, normalize(vertexNormal), vertexPosition);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string ShadowedInstancedVertex =
        "#version 330\n" + ShadowLight + InstanceModel +
        """

        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        void main()
        {
            mat4 model; vec4 colour; float unlit;
            Unpack(model, colour, unlit);
            vec4 world = model * vec4(vertexPosition, 1.0);
            Light(colour, unlit, NormalOf(model, vertexNormal), world.xyz);
            gl_Position = mvp * world;
        }
        """;

    // Outside the map's square (or beyond its depth) counts as sunlit. The compare sampler filters 2 × 2 texels.
    private const string ShadowedFragment =
        """
        #version 330
        in vec4 sunlit;
        in vec3 shadowed;
        in vec3 lightSpace;
        uniform sampler2DShadow shadowMap;
        out vec4 finalColor;
        void main()
        {
            vec3 p = lightSpace;
            float inside = step(0.0, p.x) * step(p.x, 1.0) * step(0.0, p.y) * step(p.y, 1.0) * step(p.z, 1.0);
            float sun = mix(1.0, texture(shadowMap, vec3(p.xy, p.z - 0.0012)), inside);
            finalColor = vec4(mix(shadowed, sunlit.rgb, sun), sunlit.a);
        }
        """;

    public Material StaticMaterial { get; }
    public Material InstancedMaterial { get; }
    private readonly Shader _static, _instanced;
    private readonly int _staticUnlit, _staticLightMatrix, _instancedLightMatrix;
    private readonly LightUniforms _staticLight, _instancedLight;

    /// <param name="shadowed">True for the pair that samples a shadow map (see <see cref="SetShadow"/>).</param>
    public unsafe LitShaders(bool shadowed = false)
    {
        IsShadowed = shadowed;
        _static = shadowed ? Raylib.LoadShaderFromMemory(ShadowedStaticVertex, ShadowedFragment) : Raylib.LoadShaderFromMemory(StaticVertex, Fragment);
        _instanced = shadowed ? Raylib.LoadShaderFromMemory(ShadowedInstancedVertex, ShadowedFragment) : Raylib.LoadShaderFromMemory(InstancedVertex, Fragment);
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
        if (!shadowed) return;
        // The shadow map rides in the materials' second map slot, which Raylib binds for every draw.
        _static.Locs[(int)ShaderLocationIndex.MapMetalness] = Raylib.GetShaderLocation(_static, "shadowMap");
        _instanced.Locs[(int)ShaderLocationIndex.MapMetalness] = Raylib.GetShaderLocation(_instanced, "shadowMap");
        _staticLightMatrix = Raylib.GetShaderLocation(_static, "lightViewProjection");
        _instancedLightMatrix = Raylib.GetShaderLocation(_instanced, "lightViewProjection");
    }

    public bool IsShadowed { get; }

    /// <summary>Hands this frame's shadow map and the light's view-projection to the shadowed pair.</summary>
    public unsafe void SetShadow(ShadowMap shadow)
    {
        Raylib.SetShaderValueMatrix(_static, _staticLightMatrix, shadow.LightViewProjection);
        Raylib.SetShaderValueMatrix(_instanced, _instancedLightMatrix, shadow.LightViewProjection);
        StaticMaterial.Maps[(int)MaterialMapIndex.Metalness].Texture = shadow.Depth;
        InstancedMaterial.Maps[(int)MaterialMapIndex.Metalness].Texture = shadow.Depth;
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

    public unsafe void Dispose()
    {
        // Unloading a material also unloads its shader and every texture in its maps; the shadow map is not ours.
        var none = new Texture2D { Id = Rlgl.GetTextureIdDefault() };
        StaticMaterial.Maps[(int)MaterialMapIndex.Metalness].Texture = none;
        InstancedMaterial.Maps[(int)MaterialMapIndex.Metalness].Texture = none;
        Raylib.UnloadMaterial(StaticMaterial);
        Raylib.UnloadMaterial(InstancedMaterial);
    }
}
