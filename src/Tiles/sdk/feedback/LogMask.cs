namespace Tiles.Sdk.Feedback;

/// <summary>What of a player's e-mail address and invite code a log line may show.</summary>
public static class LogMask
{
    private const string Hidden = "***";

    /// <summary>"a+b@x.io" becomes "a***@x.io".</summary>
    public static string Email(string email)
    {
        int at = email.LastIndexOf('@');
        if (email.Length == 0)
            return "";
        return at <= 0 ? email[..1] + Hidden : email[..1] + Hidden + email[at..];
    }

    /// <summary>"ab1" becomes "ab***"; a code of two characters or fewer shows none of them.</summary>
    public static string Code(string code) => code.Length == 0 ? "" : (code.Length > 2 ? code[..2] : "") + Hidden;

    /// <summary>The text with every occurrence of the e-mail address and the code, raw or as written in JSON, masked.</summary>
    public static string Scrub(string text, string email, string code)
    {
        foreach (var (secret, mask) in new[] { (email, Email(email)), (code, Code(code)) })
        {
            if (secret.Length == 0)
                continue;
            text = text.Replace(secret, mask, StringComparison.Ordinal).Replace(FeedbackJson.Escape(secret), mask, StringComparison.Ordinal);
        }
        return text;
    }
}
