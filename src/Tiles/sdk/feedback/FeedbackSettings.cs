namespace Tiles.Sdk.Feedback;

/// <summary>The operator's addresses for feedback; these are example values, a release sets its own.</summary>
public sealed record FeedbackSettings
{
    /// <summary>The mailbox a feedback mail link opens.</summary>
    public string SupportMailbox { get; init; } = "support@brisvale.example";

    /// <summary>The mailbox of the send-to mail action.</summary>
    public string MailActionMailbox { get; init; } = "feedback@brisvale.example";

    /// <summary>The fixed ten-digit text every report carries.</summary>
    public string Mobile { get; init; } = "0000000000";

    public const string MailSubject = "[USERFEED]Android Test Feedback";
    public const string MailBody = "We will get your suggestion!";
}
