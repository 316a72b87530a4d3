using Tiles.Platform;
using Tiles.Rewards;
using Tiles.Sdk.Feedback;
using Tiles.State;

namespace Tiles.Sdk.Forms;

/// <summary>
/// The feedback form: subject, content and the player's address. A submit checks them in a fixed order and shows the
/// first problem; a good form is sent once, emptied and closed. Closing without sending keeps what was typed.
/// </summary>
public sealed class EmailUs : Component
{
    public const string EmailEmpty = "Email cannot be empty.";
    public const string ContentEmpty = "Content cannot be empty.";
    public const string SubjectEmpty = "Subject cannot be empty.";
    public const string EmailFormat = "The Email format is incorrect.";

    /// <summary>The subject.</summary>
    public InputField? InputField { get; set; }
    public InputField? InputFieldContent { get; set; }
    public InputField? InputFieldYouEmail { get; set; }
    public Text? txtChEmailTips { get; set; }

    /// <summary>True while an accepted form is being sent, until the form hides.</summary>
    public bool isSubmit { get; private set; }

    /// <summary>The first problem of the form, or null when it may be sent.</summary>
    public static string? Problem(string subject, string content, string email)
    {
        Log.Debug("email:" + LogMask.Email(email));
        if (email.Length == 0)
            return EmailEmpty;
        if (content.Length == 0)
            return ContentEmpty;
        if (subject.Length == 0)
            return SubjectEmpty;
        bool isEmail = UIUtil.IsEmail(email);
        Log.Debug("checkEmailFormat isEmail:" + isEmail);
        return isEmail ? null : EmailFormat;
    }

    public void submitRedeem()
    {
        // A hidden form sends nothing, so a second tap queued behind the first cannot send it again.
        if (!IsActive || isSubmit)
            return;
        string subject = InputField?.Value ?? "";
        string content = InputFieldContent?.Value ?? "";
        string email = InputFieldYouEmail?.Value ?? "";
        string? problem = Problem(subject, content, email);
        ShowError(problem);
        if (problem is not null)
            return;
        isSubmit = true;
        FeedbackReporter.Instance.SendDataToService(subject, email, content);
        foreach (var field in new[] { InputField, InputFieldContent, InputFieldYouEmail })
        {
            if (field is not null)
                field.Value = "";
        }
        close();
    }

    public void close()
    {
        GameObject.SetActive(false);
        MainControll.mainControll?.closeEmailUs();
    }

    protected override void OnEnable() => ShowError(null);

    protected override void OnDisable() => isSubmit = false;

    private void ShowError(string? message)
    {
        if (txtChEmailTips is null)
            return;
        txtChEmailTips.Value = message ?? "";
        txtChEmailTips.GameObject.SetActive(message is not null);
    }
}
