namespace Velkor.UserInterface;

/// <summary>Writes a line of text into a picture's own pixels.</summary>
public static class AnnotateTextureWithTextImpl
{
    private const float RenderSeconds = 0.1f;

    /// <param name="template">Makes the scaffold that decides where and how the text stands.</param>
    /// <param name="result">Is given the same picture, once it carries the text.</param>
    public static void Annotate(Func<TextAnnotatorScaffold> template, Bitmap texture, string text, Action<Bitmap>? result = null)
    {
        var scaffold = template();
        scaffold.cameraToRenderOn.Target = new RenderTarget(texture.Width, texture.Height);
        scaffold.textToAnnotate.Text = text;
        scaffold.screenshot.Sprite = texture.Sprite;
        scaffold.Run(ReadBack(scaffold, texture, result));
    }

    private static IEnumerator<Wait> ReadBack(TextAnnotatorScaffold scaffold, Bitmap texture, Action<Bitmap>? result)
    {
        using var target = scaffold.cameraToRenderOn.Target!;
        yield return Wait.RealSeconds(RenderSeconds);

        Drawing.DrawOffScreen();
        if (target.Read() is { } annotated) texture.CopyFrom(annotated);
        scaffold.Node.SetActive(false);
        scaffold.Node.Destroy();
        result?.Invoke(texture);
    }
}
