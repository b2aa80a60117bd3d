/*
 * Turns a bitmap into a PNG attachment and hands it to the device's share sheet. The coroutine
 * waits for the end of the frame, reports the event, encodes, and starts Compose without waiting,
 * so it can finish while the sheet is still open. Failures to encode or compose are logged here
 * rather than passed to the caller.
 */
namespace Velkor.Share;

public static class ShareOnMobile
{
    /// <summary>Offers the picture of a battle's best moment to the share sheet.</summary>
    public static IEnumerator<Wait> ShareImageOnMobileDevice(Bitmap? picture)
    {
        yield return Wait.EndOfFrame;

        if (picture is null)
        {
            Log.Error("ShareOnMobile: Texture is null, cannot share");
            yield break;
        }

        // Comes before the capability check and the encoding, so the event counts attempts,
        // including those that send nothing.
        Log.Guard(ShareAnalytics);
        if (!GameApp.Services.ShareSheet.CanSendAttachments) Log.Info("Unable to send attachments");
        else if (Encode(picture) is { } png) Compose(new Attachment(png, "image/png", "VelkorHighlight.png")).Forget();
    }

    public static void ShareAnalytics() => VelkorAnalytics.ReportEvent(
        VelkorAnalytics.Event.ShareHighlight,
        new() { ["difficulty"] = GameSaveData.Difficulty.ToString(), ["gameType"] = Level.Instance.GetGameType().ToString() });

    private static byte[]? Encode(Bitmap picture)
    {
        try
        {
            // A null or empty result falls through to the error and returns null, as an exception
            // does.
            if (picture.ToPng() is { Length: > 0 } png) return png;
            Log.Error("ShareOnMobile: Failed to encode texture to PNG");
        }
        catch (Exception failure)
        {
            Log.Error($"ShareOnMobile: Error encoding texture: {failure.Message}");
        }
        return null;
    }

    private static async Task Compose(Attachment attachment)
    {
        try
        {
            var result = await GameApp.Services.ShareSheet.ComposeAsync(GameApp.Title, attachment);
            Log.Info($"Message composer closed. Result: {result}");
        }
        catch (Exception failure)
        {
            Log.Error($"ShareOnMobile: Composer error: {failure.Message}");
        }
    }
}
