namespace Velkor.Share;

public sealed record Attachment(byte[] Content, string MimeType, string FileName);

public enum ShareResult { Sent, Saved, Cancelled }

/// <summary>The device's way of sending something to someone.</summary>
public interface IShareSheet
{
    bool CanSendAttachments { get; }

    /// <summary>Ends when the sheet has closed; a failure is an exception.</summary>
    Task<ShareResult> ComposeAsync(string subject, Attachment attachment);
}
