namespace Velkor.Engine;

/// <summary>Lettering in the world, aligned on its node and measured like a picture: a size of 100 is one world unit.</summary>
public sealed class WorldText : Renderer
{
    private static readonly Matrix4x4 FromPictureUnits = Matrix4x4.CreateScale(Sprite.WorldScale);

    private Matrix4x4 lastSpace;

    public TextLayout Layout { get; } = new();

    public string Text { get => Layout.Text; set => Layout.Text = value; }

    /// <summary>Leave its colour white to colour and fade the text by <see cref="Renderer.Tint"/>, which allocates nothing.</summary>
    public TextStyle Style { get => Layout.Style; set => Layout.Style = value; }

    /// <summary>The room around the node to wrap and shrink the text in; zero for no limit.</summary>
    public Vector2 Size { get => Layout.Box.Size; set => Layout.Box = Rect.Around(Vector2.Zero, value); }

    /// <inheritdoc cref="TextLayout.MinSize"/>
    public float MinSize { get => Layout.MinSize; set => Layout.MinSize = value; }

    public override Rect Bounds =>
        ToWorld(Layout.Bounds.Grown(Style.Outline * Layout.FontSize).Transformed(FromPictureUnits.Flat()));

    public override IEnumerable<string> Problems()
    {
        if (!Assets.Exists<Font>(Style.Font)) yield return $"there is no font '{Style.Font}'";
    }

    protected internal override void Draw(DrawList list)
    {
        list.Space = FromPictureUnits * list.Space;

        // Only a text that stands still is fitted to the pixels; a floating number would rise in steps.
        Layout.Draw(list, snap: lastSpace == default || lastSpace == list.Space);
        lastSpace = list.Space;
    }
}
