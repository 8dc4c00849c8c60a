/*
 * Draws runs of shaped glyphs as textured quads sampled from one distance atlas per font.
 * DrawGlyphs finds or builds the font's atlas, has it ensure the run's glyphs, then sends four
 * corners per glyph through Corner, which turns them and maps them to window units. The shader
 * stays bound from the frame's Begin to its End, and shapes drawn in between share it. They also
 * sample the solid texel that DrawGlyphs records in solidTexture and solidTexel. UnloadText needs
 * the graphics context still open.
 */
using System.Numerics;
using Raylib_cs;
using Wordloom.Engine.Text;
using static Raylib_cs.Raylib;
using Color = Wordloom.Engine.Graphics.Color;

namespace Wordloom.Engine.Raylib;

public sealed partial class RaylibRenderer
{
    // The atlas holds the distance to the glyph outline (0.5 on it, more inside). Blending over about one
    // output pixel either side of the outline, measured with screen-space derivatives, gives an edge that
    // stays sharp and smooth at every scale.
    private const string SignedDistanceShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            float distance = texture(texture0, fragTexCoord).r;
            float halfWidth = max(fwidth(distance) * 0.7, 0.001);
            float coverage = smoothstep(0.5 - halfWidth, 0.5 + halfWidth, distance);
            finalColor = vec4(fragColor.rgb, fragColor.a * coverage) * colDiffuse;
        }
        """;

    /// <summary>
    /// Keyed by instance: two FontFace objects that compare equal would still get an atlas each.
    /// </summary>
    private readonly Dictionary<FontFace, GlyphAtlas> atlases = new(ReferenceEqualityComparer.Instance);
    private Shader textShader;
    private bool hasTextShader;
    private bool inTextMode;

    /// <summary>
    /// The code points rasterised up front for each font; others are added when first drawn. The default
    /// is <see cref="Fonts.CodepointsFor"/>.
    /// </summary>
    public Func<FontFace, IEnumerable<int>> Codepoints { get; set; } = Fonts.CodepointsFor;

    /// <inheritdoc />
    public void DrawGlyphs(FontFace font, ReadOnlySpan<ShapedGlyph> glyphs, Vector2 origin, float pixelSize, float rotationDegrees, Color color)
    {
        // The negated comparison also turns away a NaN size.
        if (glyphs.Length == 0 || color.A <= 0f || !(pixelSize > 0f))
            return;
        var atlas = AtlasFor(font);
        atlas.Ensure(glyphs);
        EnterTextMode();

        var (r, g, b, a) = color.ToBytes();
        // Canvas pixels per atlas pixel: at 1/64 em per atlas pixel, a 32-pixel size gives 0.5.
        var scale = pixelSize * atlas.EmPerAtlasPixel;
        var (sin, cos) = MathF.SinCos(rotationDegrees * (MathF.PI / 180f));
        GlyphPage? bound = null;
        foreach (var glyph in glyphs)
        {
            if (!atlas.TryGet(glyph.Codepoint, out var page, out var index))
                continue;
            // Neighbouring glyphs on one page share a Begin/End pair; a texture change has to
            // close the open one first.
            if (!ReferenceEquals(page, bound))
            {
                if (bound != null)
                    Rlgl.End();
                bound = page;
                Rlgl.SetTexture(page.Texture.Id);
                // A page without a solid texel leaves the earlier texture and texel in place, so
                // the two always match.
                if (page.WhiteTexel is { } solid)
                {
                    solidTexture = page.Texture.Id;
                    solidTexel = solid;
                }
                Rlgl.Begin((int)DrawMode.Quads);
                VertexCalls.Color4ub(r, g, b, a);
            }

            var rect = page.Rects[index];
            var pad = page.Padding;
            // The quad grows by the padding on each side, and the texture coordinates below grow
            // equally, so the outline's soft edge is not cut off. With pad 4 and scale 0.5, a
            // 20-pixel rect is drawn 14 wide.
            var left = (glyph.X * pixelSize) + ((page.OffsetX[index] - pad) * scale);
            // Relative to the baseline, with y growing downward: offset 10, ascender 50, pad 4 and
            // scale 0.5 give -22, which is above it.
            var top = (page.OffsetY[index] - atlas.AscenderPixels - pad) * scale;
            var width = (rect.Width + (2 * pad)) * scale;
            var height = (rect.Height + (2 * pad)) * scale;
            var u0 = (rect.X - pad) / page.Texture.Width;
            var v0 = (rect.Y - pad) / page.Texture.Height;
            var u1 = (rect.X + rect.Width + pad) / page.Texture.Width;
            var v1 = (rect.Y + rect.Height + pad) / page.Texture.Height;

            Corner(origin, left, top, sin, cos, u0, v0);
            Corner(origin, left, top + height, sin, cos, u0, v1);
            Corner(origin, left + width, top + height, sin, cos, u1, v1);
            Corner(origin, left + width, top, sin, cos, u1, v0);
        }
        if (bound != null)
            Rlgl.End();
    }

    // A corner of a glyph quad: offset from the run's baseline origin, turned clockwise on screen about it.
    private void Corner(Vector2 origin, float x, float y, float sin, float cos, float u, float v)
    {
        var turned = origin + new Vector2((x * cos) - (y * sin), (x * sin) + (y * cos));
        var window = Map(turned);
        VertexCalls.TexCoord2f(u, v);
        VertexCalls.Vertex2f(window.X, window.Y);
    }

    private GlyphAtlas AtlasFor(FontFace font)
    {
        if (!atlases.TryGetValue(font, out var atlas))
        {
            // Codepoints is read only here, so setting it later does not change an atlas already
            // built.
            atlas = new GlyphAtlas(font, Codepoints(font), hasTextShader, prefetch?.Take(font, hasTextShader));
            atlases.Add(font, atlas);
        }
        return atlas;
    }

    private void EnterTextMode()
    {
        // Without a usable shader the mode is never entered, and drawing goes on with the
        // library's default one.
        if (inTextMode || !hasTextShader)
            return;
        inTextMode = true;
        BeginShaderMode(textShader);
    }

    private void LeaveTextMode()
    {
        if (!inTextMode)
            return;
        inTextMode = false;
        EndShaderMode();
    }

    private unsafe void LoadTextShader()
    {
        // The native loader reads a C string, hence the added zero byte; the null vertex source
        // selects the default vertex shader.
        var source = System.Text.Encoding.UTF8.GetBytes(SignedDistanceShader + "\0");
        fixed (byte* fs = source)
            textShader = LoadShaderFromMemory(null, (sbyte*)fs);
        // A failed compile can hand back the default shader, which passes the validity check, so
        // its id is compared too.
        hasTextShader = IsShaderValid(textShader) && textShader.Id != Rlgl.GetShaderIdDefault();
    }

    private void UnloadText()
    {
        LeaveTextMode();
        foreach (var atlas in atlases.Values)
            atlas.Dispose();
        atlases.Clear();
        // The solid texel may lie on a page just disposed, so shapes return to the library's white
        // texture.
        solidTexture = Rlgl.GetTextureIdDefault();
        solidTexel = Vector2.Zero;
        prefetch?.Dispose();
        prefetch = null;
        if (hasTextShader)
            UnloadShader(textShader);
        hasTextShader = false;
    }
}
