namespace Velkor.Engine;

public sealed partial class DrawList
{
    /// <summary>A picture stretched much more one way than the other gets at most this many times the pixels of its short way.</summary>
    private const float MostStretch = 2;

    private static readonly Rect WholePicture = new(0, 0, 1, 1);

    /// <summary>Draws a sprite. The transform takes picture units, from the pivot, into <see cref="Space"/>.</summary>
    public void Sprite(Sprite sprite, in Matrix3x2 transform, Color color, Blend blend = Blend.Normal)
    {
        var x = axisX * transform.M11 + axisY * transform.M12;
        var y = axisX * transform.M21 + axisY * transform.M22;
        var rect = sprite.Rect;
        var corner = Project(transform.Translation) + x * rect.Left + y * rect.Bottom;
        Patch(sprite, corner, x * rect.Width, y * rect.Height, WholePicture, Pack(color, blend));
        if (sprite.Glow is { } glow && IsDimming(blend)) Patch(glow, corner, x * rect.Width, y * rect.Height, WholePicture, PackUnlit(color));
    }

    /// <summary>Stretches a sprite over an area.</summary>
    public void Sprite(Sprite sprite, Rect area, Color color, Blend blend = Blend.Normal) => Region(sprite, area, WholePicture, color, blend);

    /// <summary>Stretches part of a sprite (from 0 to 1, from its bottom left) over an area.</summary>
    public void Region(Sprite sprite, Rect area, Rect part, Color color, Blend blend = Blend.Normal)
    {
        var (corner, across, up) = (Project(area.Min), axisX * area.Width, axisY * area.Height);
        Patch(sprite, corner, across, up, part, Pack(color, blend));
        if (sprite.Glow is { } glow && IsDimming(blend)) Patch(glow, corner, across, up, part, PackUnlit(color));
    }

    /// <summary>Draws generated pixels, such as a glyph. They join the atlas when first drawn, so keep the bitmap and draw it again.</summary>
    public void Bitmap(Bitmap bitmap, Rect area, Color color, Blend blend = Blend.Normal) => Sprite(bitmap.Sprite, area, color, blend);

    public void Fill(Rect area, Color color, Blend blend = Blend.Normal) =>
        Patch(null, Project(area.Min), axisX * area.Width, axisY * area.Height, WholePicture, Pack(color, blend));

    /// <summary>
    /// Stretches the middle of a nine-slice sprite so that it covers an area. Its edges are <paramref name="edgeScale"/> units for
    /// each picture unit, and shrink together where the area is too small for them.
    /// </summary>
    public void Sliced(Sprite sprite, Rect area, Color color, float edgeScale = 1, Blend blend = Blend.Normal)
    {
        var packed = Pack(color, blend);
        if (packed == 0 || area.Width <= 0 || area.Height <= 0 || !Shows(area)) return;

        var (low, high) = (new Vector2(sprite.Slices.Left, sprite.Slices.Bottom), new Vector2(sprite.Slices.Right, sprite.Slices.Top));
        var room = area.Size / (low + high);
        var scale = MathF.Min(edgeScale, MathF.Min(room.X, room.Y));
        var rendition = atlas.Find(sprite, scale * PixelsPerUnit);

        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + low * scale, area.Max - high * scale, area.Max];
        ReadOnlySpan<Vector2> parts = [Vector2.Zero, low / sprite.Size, Vector2.One - high / sprite.Size, Vector2.One];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var cell = Cell(cuts, column, row);
                if (cell.Width > 0 && cell.Height > 0) AddCell(rendition, cell, Cell(parts, column, row), packed);
            }
        }
    }

    /// <summary>Draws four corners, given in order around the shape, from a sprite or with null in solid colour.</summary>
    public void Quad(Sprite? sprite, in Corner a, in Corner b, in Corner c, in Corner d, Blend blend = Blend.Normal)
    {
        var (pa, pb, pc, pd) = (Project(a.Position), Project(b.Position), Project(c.Position), Project(d.Position));
        if (!Shows(pa, pb, pc, pd)) return;

        var rendition = sprite is null
            ? atlas.White(batchPage)
            : Find(sprite, EdgeScale(sprite, pb - pa, b.Uv - a.Uv, pa), EdgeScale(sprite, pc - pb, c.Uv - b.Uv, pb));
        var effects = PackEffects();
        var quad = AddQuad(rendition.Page!);
        quad[0] = new Vertex { Position = pa, Uv = rendition.Uv(a.Uv), Color = Pack(a.Color, blend), Effects = effects };
        quad[1] = new Vertex { Position = pb, Uv = rendition.Uv(b.Uv), Color = Pack(b.Color, blend), Effects = effects };
        quad[2] = new Vertex { Position = pc, Uv = rendition.Uv(c.Uv), Color = Pack(c.Color, blend), Effects = effects };
        quad[3] = new Vertex { Position = pd, Uv = rendition.Uv(d.Uv), Color = Pack(d.Color, blend), Effects = effects };
    }

    public void Triangle(Sprite? sprite, in Corner a, in Corner b, in Corner c, Blend blend = Blend.Normal) => Quad(sprite, a, b, c, c, blend);

    private static Rect Cell(ReadOnlySpan<Vector2> cuts, int column, int row) =>
        new(new Vector2(cuts[column].X, cuts[row].Y), new Vector2(cuts[column + 1].X, cuts[row + 1].Y));

    /// <summary>Pixels for each picture unit along an edge; NaN if the edge has no length in the picture.</summary>
    private static float EdgeScale(Sprite sprite, Vector3 edge, Vector2 uvEdge, Vector3 at) =>
        (uvEdge * sprite.Size).Length() is var length and > 0 ? PixelLength(edge, at) / length : float.NaN;

    private Rendition Find(Sprite sprite, float oneWay, float otherWay)
    {
        var (least, most) = (float.MinNumber(oneWay, otherWay), float.MaxNumber(oneWay, otherWay));
        if (most > least * MostStretch) most = MathF.Min(most, MathF.Max(least * MostStretch, Atlas.WindowScale));
        return atlas.Find(sprite, float.IsFinite(most) ? most : Atlas.WindowScale);
    }

    private void Patch(Sprite? sprite, Vector3 corner, Vector3 across, Vector3 up, Rect part, uint color)
    {
        if (color == 0 || !Shows(corner, across, up)) return;

        Rendition rendition;
        if (sprite is null)
        {
            rendition = atlas.White(batchPage);
        }
        else
        {
            var middle = corner + (across + up) / 2;
            var shown = Vector2.Abs(part.Size) * sprite.Size;
            rendition = Find(sprite, PixelLength(across, middle) / shown.X, PixelLength(up, middle) / shown.Y);
        }
        AddPatch(rendition, corner, corner + across, corner + across + up, corner + up, part, color);
    }

    /// <summary>Each corner is projected by itself, so that neighbouring cells share theirs exactly and no crack opens.</summary>
    private void AddCell(Rendition rendition, Rect cell, Rect part, uint color)
    {
        var (bottomRight, topLeft) = (new Vector2(cell.Right, cell.Bottom), new Vector2(cell.Left, cell.Top));
        AddPatch(rendition, Project(cell.Min), Project(bottomRight), Project(cell.Max), Project(topLeft), part, color);
    }

    private void AddPatch(Rendition rendition, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Rect part, uint color)
    {
        var (min, max) = (rendition.Uv(part.Min), rendition.Uv(part.Max));
        var effects = PackEffects();
        var quad = AddQuad(rendition.Page!);
        quad[0] = new Vertex { Position = a, Uv = min, Color = color, Effects = effects };
        quad[1] = new Vertex { Position = b, Uv = new Vector2(max.X, min.Y), Color = color, Effects = effects };
        quad[2] = new Vertex { Position = c, Uv = max, Color = color, Effects = effects };
        quad[3] = new Vertex { Position = d, Uv = new Vector2(min.X, max.Y), Color = color, Effects = effects };
    }
}
