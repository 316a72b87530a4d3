using Tiles.Platform;
using Tiles.Sdk.Feedback;
using Tiles.State;

namespace Tiles.Exchange;

/// <summary>The e-mail form's check: both fields filled, both well formed, then the same; the first failure is the message.</summary>
public static class EmailCheck
{
    public const string EmailEmpty = "Email cannot be empty.";
    public const string ConfirmEmpty = "Confirm Email cannot be empty.";
    public const string EmailFormat = "The Email format is incorrect.";
    public const string ConfirmFormat = "The Confirm Email format is incorrect.";
    public const string Different = "The two emails are inconsistent.";

    /// <summary>The message of the first failed check, or null when both addresses pass.</summary>
    public static string? Problem(string email, string confirm)
    {
        Log.Debug("email:" + LogMask.Email(email) + ", emailConfirm:" + LogMask.Email(confirm));
        if (email.Length == 0)
            return EmailEmpty;
        if (confirm.Length == 0)
            return ConfirmEmpty;
        bool first = UIUtil.IsEmail(email);
        Log.Debug("checkEmailFormat isEmail:" + first);
        if (!first)
            return EmailFormat;
        bool second = UIUtil.IsEmail(confirm);
        Log.Debug("checkEmailFormat isEmail:" + second);
        if (!second)
            return ConfirmFormat;
        return email == confirm ? null : Different;
    }
}
