namespace Velkor.Engine;

/// <summary>An off-screen picture that a camera draws into on every frame. Dispose of it to free its pixels.</summary>
public sealed class RenderTarget(int width, int height) : IShared, IDisposable
{
    private Texture? texture;

    public Vector2 Size => new(width, height);

    /// <summary>The target as a picture, with one unit to the pixel and its pivot in the middle. It is blank until drawn into.</summary>
    public Sprite Sprite { get; } = Sprite.OfPixels(width, height, new Bitmap(1, 1));

    /// <summary>What was last drawn into it; null without a graphics device.</summary>
    public Bitmap? Read() => App.Host.Graphics is { } device ? device.Read(TextureOn(device)) : null;

    public void Dispose()
    {
        if (texture is null) return;

        App.Host.Graphics?.Delete(texture);
        (texture, Sprite.LastRendition) = (null, null);
    }

    internal Texture TextureOn(IGraphicsDevice device)
    {
        if (texture is not null) return texture;

        texture = device.CreateTarget(width, height);
        device.Begin(texture, Color.Clear);
        Sprite.LastRendition = new Rendition(Sprite, 0) { Page = new AtlasPage(texture, isShared: false), UvSize = Vector2.One };
        return texture;
    }
}
