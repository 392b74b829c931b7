using System.Numerics;
using Raylib_cs;

namespace Keywhistle.Desktop.Rendering;

/// <summary>
/// High quality's smooth edges: the 3D picture is drawn into a texture of the window's size, then copied to the
/// window through a post pass that finds edges by the brightness of neighbouring pixels and blends along them
/// (after Lottes' FXAA). On a software rasteriser this costs a few milliseconds where 4× multisampling cost about
/// fifteen; the UI is drawn afterwards, straight onto the window, so text stays sharp.
/// </summary>
internal sealed class EdgeSmoothing : IDisposable
{
    // The texture matches the framebuffer pixel for pixel, so the centre and its four diagonal neighbours are read
    // unfiltered; only the four samples along an edge's direction are filtered.
    private const string Fragment =
        """
        #version 330
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        const vec3 toLuma = vec3(0.299, 0.587, 0.114);
        vec3 At(vec2 p) { return texture(texture0, p).rgb; }
        float LumaAt(ivec2 p) { return dot(texelFetch(texture0, clamp(p, ivec2(0), textureSize(texture0, 0) - 1), 0).rgb, toLuma); }
        void main()
        {
            ivec2 pixel = ivec2(gl_FragCoord.xy);
            vec3 centre = texelFetch(texture0, pixel, 0).rgb;
            float m = dot(centre, toLuma);
            float nw = LumaAt(pixel + ivec2(-1, -1));
            float ne = LumaAt(pixel + ivec2(1, -1));
            float sw = LumaAt(pixel + ivec2(-1, 1));
            float se = LumaAt(pixel + ivec2(1, 1));
            float lo = min(m, min(min(nw, ne), min(sw, se)));
            float hi = max(m, max(max(nw, ne), max(sw, se)));
            if (hi - lo < max(0.05, hi * 0.125)) { finalColor = vec4(centre, 1.0); return; }
            vec2 uv = gl_FragCoord.xy * texel;
            vec2 dir = vec2((sw + se) - (nw + ne), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
            dir = clamp(dir / (min(abs(dir.x), abs(dir.y)) + reduce), vec2(-8.0), vec2(8.0)) * texel;
            vec3 inner = 0.5 * (At(uv - dir * (1.0 / 6.0)) + At(uv + dir * (1.0 / 6.0)));
            vec3 outer = 0.5 * inner + 0.25 * (At(uv - dir * 0.5) + At(uv + dir * 0.5));
            float l = dot(outer, toLuma);
            finalColor = vec4(l < lo || l > hi ? inner : outer, 1.0);
        }
        """;

    private readonly Shader _shader;
    private readonly int _texel;
    private RenderTexture2D _target;

    public EdgeSmoothing()
    {
        _shader = Raylib.LoadShaderFromMemory(null, Fragment);
        _texel = Raylib.GetShaderLocation(_shader, "texel");
    }

    public bool IsValid => Raylib.IsShaderValid(_shader);

    /// <summary>Starts drawing the 3D picture into the texture, remade when the window's size has changed.</summary>
    public void Begin()
    {
        int width = Math.Max(1, Raylib.GetRenderWidth()), height = Math.Max(1, Raylib.GetRenderHeight());
        if (_target.Texture.Width != width || _target.Texture.Height != height)
        {
            if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
            _target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            Raylib.SetShaderValue(_shader, _texel, new Vector2(1f / width, 1f / height), ShaderUniformDataType.Vec2);
        }
        Raylib.BeginTextureMode(_target);
    }

    /// <summary>Ends the picture and copies it to the window with its edges smoothed.</summary>
    public void End()
    {
        Raylib.EndTextureMode();
        var texture = _target.Texture;
        Raylib.BeginShaderMode(_shader);
        // Render textures are stored bottom up.
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height),
            new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.Zero, 0, Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        Raylib.UnloadShader(_shader);
    }
}
