using System.Runtime.InteropServices;
using Raylib_cs;

namespace Wordloom.Engine.Raylib;

/// <summary>
/// The three per-vertex calls of the drawing library, called straight through their native entry points
/// without the runtime's full transition. A frame sends ten thousand of them, and the transition cost more
/// than the calls themselves. The calls only append to the library's vertex buffer (flushing it to the
/// driver when full) and never call back into managed code, which is what skipping the transition needs.
/// Where an entry point cannot be found, the library's ordinary bindings are used.
/// </summary>
internal static unsafe class VertexCalls
{
    private static readonly delegate* unmanaged[Cdecl, SuppressGCTransition]<float, float, void> vertex2f;
    private static readonly delegate* unmanaged[Cdecl, SuppressGCTransition]<float, float, void> texCoord2f;
    private static readonly delegate* unmanaged[Cdecl, SuppressGCTransition]<byte, byte, byte, byte, void> color4ub;

    static VertexCalls()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Rlgl).Assembly, null, out var library))
            return;
        if (NativeLibrary.TryGetExport(library, "rlVertex2f", out var vertex)
            && NativeLibrary.TryGetExport(library, "rlTexCoord2f", out var texCoord)
            && NativeLibrary.TryGetExport(library, "rlColor4ub", out var color))
        {
            vertex2f = (delegate* unmanaged[Cdecl, SuppressGCTransition]<float, float, void>)vertex;
            texCoord2f = (delegate* unmanaged[Cdecl, SuppressGCTransition]<float, float, void>)texCoord;
            color4ub = (delegate* unmanaged[Cdecl, SuppressGCTransition]<byte, byte, byte, byte, void>)color;
        }
    }

    /// <summary>Adds a vertex at (<paramref name="x"/>, <paramref name="y"/>) with the current texture coordinate and colour.</summary>
    public static void Vertex2f(float x, float y)
    {
        if (vertex2f != null)
            vertex2f(x, y);
        else
            Rlgl.Vertex2f(x, y);
    }

    /// <summary>Sets the texture coordinate of the vertices that follow.</summary>
    public static void TexCoord2f(float u, float v)
    {
        if (texCoord2f != null)
            texCoord2f(u, v);
        else
            Rlgl.TexCoord2f(u, v);
    }

    /// <summary>Sets the colour of the vertices that follow.</summary>
    public static void Color4ub(byte r, byte g, byte b, byte a)
    {
        if (color4ub != null)
            color4ub(r, g, b, a);
        else
            Rlgl.Color4ub(r, g, b, a);
    }
}
