namespace Velkor.Desktop;

/// <summary>Saves what is shared in the profile's <c>shared</c> folder, and tells the player where.</summary>
public sealed class FolderShareSheet(IFileStore profile) : IShareSheet
{
    public bool CanSendAttachments => true;

    public async Task<ShareResult> ComposeAsync(string subject, Attachment attachment)
    {
        await Wait.NextFrame;
        try
        {
            var path = FreePath(attachment.FileName);
            profile.Write(path, attachment.Content);
            InfoMessage.Show(Terms.Format("Share/SAVED", profile.Describe(path)));
            return ShareResult.Saved;
        }
        catch (IOException)
        {
            InfoMessage.Show(Terms.Get("Share/FAILED"));
            throw;
        }
    }

    /// <summary>Numbered, so that no earlier picture is overwritten.</summary>
    private string FreePath(string fileName) => Enumerable.Range(1, int.MaxValue)
        .Select(number => $"shared/{Path.GetFileNameWithoutExtension(fileName)}-{number}{Path.GetExtension(fileName)}")
        .First(path => !profile.Exists(path));
}
