using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vantor.Engine.World;

/// <summary>The parts of a rig joined into one mesh and one texture, made again when a part changes.</summary>
sealed class RigSkin
{
    // The gap around each picture keeps its neighbours out of the smaller levels; the first cell is plain white.
    const int Gap = 4;
    const int WhiteCell = 16;

    // What a join builds its mesh in, kept between joins so that only the mesh's own arrays are new: a figure that
    // comes into view joins some 2,000 vertices, and lists grown from empty allocated four times the mesh's size.
    [ThreadStatic]
    static (List<Vertex> Vertices, List<int> Indices, List<int> Copies)? scratch;

    // Room for a figure of a few parts, made with it: a figure built ahead is first joined in play.
    List<Piece> joined = new(4);
    List<Piece> wanted = new(4);

    int partsSeen = -1;
    (uint Parts, uint Surfaces) seenEverywhere;

    /// <summary>How many parts the figures have asked whether they changed, in all.</summary>
    internal static long PartsAsked { get; private set; }

    public Mesh Mesh { get; private set; } = new([], []);

    /// <summary>Where joins are kept for other figures that wear the same parts, and looked for first.</summary>
    public JoinShelf? Shelf { get; set; }

    public Surface Surface { get; private set; } = Surface.Plain;

    // Called for every figure drawn in every frame, where nearly always nothing has changed: nothing is listed unless a
    // part says it changed, and then each piece is held to the joined one in its place, and the pieces are listed only
    // from the first that differs.
    // A figure that is not in a scene yet is joined as it will be drawn once it is: with the parts that are switched
    // on, as those alone are live then.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Refresh(List<RigPart> parts, bool inScene)
    {
        // Each part is asked, so that each knows from now on what it was.
        // While no part nor surface anywhere has changed since they were last asked, each would say it had not.
        var everywhere = (RigPart.AnyChanges, Surface.AnyChanges);
        if (parts.Count == partsSeen && everywhere == seenEverywhere)
            return;
        seenEverywhere = everywhere;
        bool changed = parts.Count != partsSeen;
        partsSeen = parts.Count;
        PartsAsked += parts.Count;
        foreach (var part in parts)
            changed |= part.LooksChanged();
        if (!changed)
            return;
        int count = 0;
        bool same = true;
        foreach (var part in parts)
        {
            bool shown = inScene ? part.IsLive : part is { Active: true, IsDestroyed: false };
            for (int slot = 0; slot < part.Slots && shown && part is { Visible: true, Mesh: not null }; slot++)
            {
                var paint = part.SurfaceAt(slot);
                var texture = paint.Texture;
                var solid = texture?.SolidColor;
                var piece = new Piece(
                    part.Mesh,
                    slot,
                    paint.Color * part.Tint * (solid ?? Color.White),
                    solid is null ? texture : null,
                    paint.TextureOffset
                );
                if (same && count < joined.Count && piece.IsLike(joined[count]))
                {
                    count++;
                    continue;
                }
                if (same)
                    CopyJoined(count);
                same = false;
                wanted.Add(piece);
                count++;
            }
        }
        // A figure that is hidden part by part mostly comes back as it was.
        IsEmpty = count == 0;
        if (IsEmpty || (same && count == joined.Count))
            return;
        if (same)
            CopyJoined(count);
        (joined, wanted) = (wanted, joined);
        Join();
    }

    /// <summary>Has the next <see cref="Refresh"/> list the parts again, whatever they say of themselves.</summary>
    public void LookAgain() => partsSeen = -1;

    void CopyJoined(int count)
    {
        wanted.Clear();
        wanted.AddRange(CollectionsMarshal.AsSpan(joined)[..count]);
    }

    public bool IsEmpty { get; private set; } = true;

    void Join()
    {
        if (Shelf?.Find(joined) is { } found)
        {
            (Mesh, Surface) = found;
            return;
        }
        (Mesh, Surface) = Join(joined);
        Shelf?.Keep(joined, Mesh, Surface);
    }

    /// <summary>Joins the pieces into one mesh and picture; on any thread.</summary>
    internal static (Mesh Mesh, Surface Surface) Join(List<Piece> joined)
    {
        var cells = new Dictionary<Piece, Cell>();
        var size = new Vector2(WhiteCell);
        foreach (var piece in joined.Where(piece => piece.Picture is not null).Distinct())
        {
            var cell = cells[piece] = Cell.Of(piece, size.X + Gap);
            size = new(cell.Left + cell.Size.X + Gap, MathF.Max(size.Y, cell.Size.Y + 2 * Gap));
        }
        size = Vector2.Round(size);
        var (vertices, indices, copies) = scratch ??= ([], [], []);
        vertices.Clear();
        indices.Clear();
        foreach (var piece in joined)
            Copy(piece, cells.GetValueOrDefault(piece), size, vertices, indices, copies);
        return (
            new([.. vertices], [.. indices]),
            cells.Count == 0
                ? Surface.Plain
                : Surface.Lit(new((int)size.X, (int)size.Y, canvas => Paint(canvas, cells)), Cover.Cutout)
        );
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Copy(Piece piece, Cell? cell, Vector2 size, List<Vertex> vertices, List<int> indices, List<int> copies)
    {
        copies.Clear();
        for (int i = 0; i < piece.Mesh.Vertices.Length; i++)
        {
            var vertex = piece.Mesh.Vertices[i];
            copies.Add(vertex.Slot == piece.Slot ? vertices.Count : -1);
            if (copies[i] < 0)
                continue;
            var pixel = cell is null
                ? new(WhiteCell / 4)
                : piece.Pixel(vertex.Uv) - cell.Source + new Vector2(cell.Left, Gap);
            vertices.Add(
                vertex with
                {
                    Color = vertex.Color * piece.Color,
                    Uv = new(pixel.X / size.X, 1 - pixel.Y / size.Y),
                }
            );
        }
        foreach (int index in piece.Mesh.Indices)
        {
            if (copies[index] >= 0)
                indices.Add(copies[index]);
        }
    }

    static void Paint(SKCanvas canvas, Dictionary<Piece, Cell> cells)
    {
        using var white = new SKPaint { Color = SKColors.White };
        canvas.DrawRect(0, 0, WhiteCell, canvas.DeviceClipBounds.Height, white);
        foreach (var (piece, cell) in cells)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            var picture = piece.Picture!;
            canvas.ClipRect(SKRect.Create(cell.Left - Gap, 0, cell.Size.X + 2 * Gap, cell.Size.Y + 2 * Gap));
            // The part of the picture in use may lie in any of its repeats.
            var middle = cell.Source + cell.Size / 2;
            var corner =
                cell.Source
                - middle
                + new Vector2(Maths.Wrap(middle.X, picture.Width), Maths.Wrap(middle.Y, picture.Height));
            canvas.Translate(cell.Left - corner.X, Gap - corner.Y);
            picture.Paint(canvas);
        }
    }

    /// <summary>The triangles of one surface of one part.</summary>
    internal readonly record struct Piece(Mesh Mesh, int Slot, Color Color, Texture? Picture, Vector2 Offset)
    {
        public bool IsLike(in Piece other) =>
            ReferenceEquals(Mesh, other.Mesh)
            && Slot == other.Slot
            && Color == other.Color
            && ReferenceEquals(Picture, other.Picture)
            && Offset.Equals(other.Offset);

        public Vector2 Pixel(Vector2 uv) =>
            new((uv.X + Offset.X) * Picture!.Width, (1 - uv.Y - Offset.Y) * Picture.Height);
    }

    /// <summary>The pixels of a picture that a piece uses, and where they go in the joined texture.</summary>
    sealed record Cell(Vector2 Source, Vector2 Size, float Left)
    {
        public static Cell Of(Piece piece, float left)
        {
            var used = piece
                .Mesh.Vertices.Where(vertex => vertex.Slot == piece.Slot)
                .Aggregate(Bounds.Empty, (box, vertex) => box.Including(new Vector3(piece.Pixel(vertex.Uv), 0)));
            return new(used.IsEmpty ? default : used.Min.AsVector2(), used.Size.AsVector2(), left);
        }
    }
}
