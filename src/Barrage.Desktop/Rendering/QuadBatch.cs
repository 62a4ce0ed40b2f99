using System.Numerics;
using Raylib_cs;

namespace Barrage.Desktop.Rendering;

/// <summary>
/// Textured quads written straight into vertex arrays and handed to the GL in one draw per run of the same texture:
/// a crowd of looks otherwise costs a native call per quad and several per vertex inside raylib. Quads are placed as
/// raylib's textured rectangles place them, so the picture is the same. Draws through raylib's current camera and
/// blend mode; anything raylib holds unsent is sent first, so the order of drawing stays. Needs an open window.
/// </summary>
internal sealed unsafe class QuadBatch : IDisposable
{
    // 16-bit indices reach 65,536 vertices: four per quad.
    private const int Capacity = 16384;

    // Any depth inside the 2D projection's range: nothing is depth tested.
    private const float Depth = -0.5f;

    private Mesh _mesh;
    private Material _material;
    private Texture2D _texture;
    private int _quads;

    /// <summary>Allocates the vertex arrays and their GL buffers.</summary>
    public QuadBatch()
    {
        _mesh = new Mesh
        {
            VertexCount = Capacity * 4,
            TriangleCount = Capacity * 2,
            Vertices = (float*)Raylib.MemAlloc(Capacity * 4 * 3 * sizeof(float)),
            TexCoords = (float*)Raylib.MemAlloc(Capacity * 4 * 2 * sizeof(float)),
            Colors = (byte*)Raylib.MemAlloc(Capacity * 4 * 4),
            Indices = (ushort*)Raylib.MemAlloc(Capacity * 6 * sizeof(ushort)),
        };
        for (var q = 0; q < Capacity; q++)
        {
            var i = _mesh.Indices + q * 6;
            var v = (ushort)(q * 4);
            (i[0], i[1], i[2], i[3], i[4], i[5]) = (v, (ushort)(v + 1), (ushort)(v + 2), v, (ushort)(v + 2), (ushort)(v + 3));
        }

        Raylib.UploadMesh(ref _mesh, true);
        _material = Raylib.LoadMaterialDefault();
    }

    /// <summary>
    /// Adds a quad of <paramref name="texture"/>'s <paramref name="source"/> texels centred on <paramref name="centre"/>,
    /// <paramref name="width"/> by <paramref name="height"/> reference pixels, turned clockwise by <paramref name="degrees"/>.
    /// </summary>
    public void Add(Texture2D texture, Rectangle source, Vector2 centre, float width, float height, float degrees, Color tint)
    {
        if (_quads == Capacity || (_quads > 0 && texture.Id != _texture.Id)) Flush();
        if (_quads == 0)
        {
            // What raylib holds unsent lies below these quads.
            Rlgl.DrawRenderBatchActive();
            _texture = texture;
        }

        // As raylib's textured rectangle with its origin at the middle: a negative size keeps that origin but
        // spans its absolute size.
        var origin = new Vector2(width / 2f, height / 2f);
        var (w, h) = (MathF.Abs(width), MathF.Abs(height));
        Vector2 tl, tr, bl, br;
        if (degrees == 0f)
        {
            tl = centre - origin;
            tr = tl + new Vector2(w, 0f);
            bl = tl + new Vector2(0f, h);
            br = tl + new Vector2(w, h);
        }
        else
        {
            var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
            var (dx, dy) = (-origin.X, -origin.Y);
            tl = new Vector2(centre.X + dx * cos - dy * sin, centre.Y + dx * sin + dy * cos);
            tr = new Vector2(centre.X + (dx + w) * cos - dy * sin, centre.Y + (dx + w) * sin + dy * cos);
            bl = new Vector2(centre.X + dx * cos - (dy + h) * sin, centre.Y + dx * sin + (dy + h) * cos);
            br = new Vector2(centre.X + (dx + w) * cos - (dy + h) * sin, centre.Y + (dx + w) * sin + (dy + h) * cos);
        }

        var v = _mesh.Vertices + _quads * 12;
        (v[0], v[1], v[2]) = (tl.X, tl.Y, Depth);
        (v[3], v[4], v[5]) = (bl.X, bl.Y, Depth);
        (v[6], v[7], v[8]) = (br.X, br.Y, Depth);
        (v[9], v[10], v[11]) = (tr.X, tr.Y, Depth);

        float tw = texture.Width, th = texture.Height;
        var (u0, u1) = source.Width < 0 ? ((source.X - source.Width) / tw, source.X / tw) : (source.X / tw, (source.X + source.Width) / tw);
        var top = source.Height < 0 ? source.Y - source.Height : source.Y;
        var (t0, t1) = (top / th, (top + source.Height) / th);
        var t = _mesh.TexCoords + _quads * 8;
        (t[0], t[1], t[2], t[3], t[4], t[5], t[6], t[7]) = (u0, t0, u0, t1, u1, t1, u1, t0);

        var c = (uint*)(_mesh.Colors + _quads * 16);
        var packed = tint.R | ((uint)tint.G << 8) | ((uint)tint.B << 16) | ((uint)tint.A << 24);
        c[0] = c[1] = c[2] = c[3] = packed;
        _quads++;
    }

    /// <summary>Sends the quads added so far to the GL.</summary>
    public void Flush()
    {
        if (_quads == 0) return;
        var vertices = _quads * 4;
        Raylib.UpdateMeshBuffer(_mesh, 0, _mesh.Vertices, vertices * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(_mesh, 1, _mesh.TexCoords, vertices * 2 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(_mesh, 3, _mesh.Colors, vertices * 4, 0);
        var mesh = _mesh;
        mesh.TriangleCount = _quads * 2;
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _texture;
        Raylib.DrawMesh(mesh, _material, Matrix4x4.Identity);
        _quads = 0;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        _quads = 0;
        Raylib.UnloadMesh(_mesh);
        // The default material's texture is raylib's own; only its map array is ours.
        Raylib.MemFree(_material.Maps);
    }
}
