/*
 * Builds the hidden feedback form around one EmailUs component on the root. The component is given
 * the error text and the three input fields, and the send and close controls call its methods.
 */
using System.Numerics;
using Tiles.Platform;
using Tiles.Sdk.Forms;

namespace Tiles.Scenes;

/// <summary>The feedback form: three captioned fields (subject, content, the player's address), the error line, send.</summary>
public static class EmailUsScene
{
    public const string Name = "EmailUs";
    /// <summary>
    /// These paths must match the object names passed in Build; the field names are also distinct
    /// from the caption names, so a lookup cannot land on a caption.
    /// </summary>
    public const string SubjectPath = RewardCardParts.CardName + "/InputField";
    public const string ContentPath = RewardCardParts.CardName + "/InputFieldContent";
    public const string EmailPath = RewardCardParts.CardName + "/InputFieldYouEmail";
    public const string ErrorPath = RewardCardParts.CardName + "/txtChEmailTips";
    public const string SubmitPath = RewardCardParts.CardName + "/btnSubmit";
    public const string ClosePath = RewardCardParts.CardName + "/btnClose";

    private static readonly Vector2 CardSize = new(940f, 1160f);

    public static GameObject Build()
    {
        var form = new EmailUs();
        var error = new Text { FontSize = 38f, Color = FormParts.Error };
        form.txtChEmailTips = error;
        // Captions sit 85 above their fields and the fields are 205 apart: 285, 80, -125. The last
        // field ends at -185 and the button starts at -320, which leaves room for the error line
        // from -205 to -265.
        var card = RewardCardParts.Card(CardSize,
            RewardCardParts.Ribbon("Feedback", CardSize.Y),
            FormParts.Caption("FieldText", "Subject", 370f),
            FormParts.Field("InputField", "What is it about?", 285f, out var subject),
            FormParts.Caption("ContentText", "Your message", 165f),
            FormParts.Field("InputFieldContent", "Tell us more", 80f, out var content),
            FormParts.Caption("YouEmailText", "Your email", -40f),
            FormParts.Field("InputFieldYouEmail", "So we can answer you", -125f, out var email),
            new GameObject("txtChEmailTips") { LocalPosition = new Vector3(0f, -235f, 0f), Size = new Vector2(820f, 60f), Components = { error } },
            Ui.Button("btnSubmit", Pictures.ButtonGreen, "Send", new Vector2(480f, 140f), new Vector3(0f, -390f, 0f), form.submitRedeem, 60f),
            RewardCardParts.CloseButton(CardSize, form.close));
        // The fields come out of the card's arguments, so they can be assigned only now. The
        // buttons already hold the form's methods, which read these members when called, not when
        // bound.
        form.InputField = subject;
        form.InputFieldContent = content;
        form.InputFieldYouEmail = email;
        var root = new GameObject(Name) { Size = Canvas.Size, Components = { form }, Children = { card } };
        root.SetActive(false);
        return root;
    }
}
