/*
 * Builds the hidden contact panel around one ContactUs component, which sits on the root. The
 * component holds the address text, and the copy, mail and close controls call its methods, so it
 * is created before the card that binds them.
 */
using System.Numerics;
using Tiles.Platform;
using Tiles.Sdk.Forms;

namespace Tiles.Scenes;

/// <summary>The contact panel: the support address on a plate, with copy and mail controls under it.</summary>
public static class ContactUsScene
{
    public const string Name = "ContactUs";
    /// <summary>
    /// The paths run from the root through the card to a named child. They repeat the object names
    /// used in Build as plain strings, so a rename there must be made here too or a lookup by path
    /// finds nothing.
    /// </summary>
    public const string AddressPath = RewardCardParts.CardName + "/Address/TextEmail";
    public const string CopyPath = RewardCardParts.CardName + "/btnCopy";
    public const string MailPath = RewardCardParts.CardName + "/btnMail";
    public const string ClosePath = RewardCardParts.CardName + "/btnClose";

    private static readonly Vector2 CardSize = new(940f, 700f);

    /// <param name="mailbox">The support address the panel shows and copies.</param>
    public static GameObject Build(string mailbox)
    {
        var panel = new ContactUs();
        var address = new Text { Value = mailbox, FontSize = 48f, Color = Ui.Ink };
        panel.TextEmail = address;
        // The two buttons are 340 wide and centred at -190 and 190, so they span -360 to -20 and
        // 20 to 360, leaving a gap of 40 between them.
        var card = RewardCardParts.Card(CardSize,
            RewardCardParts.Ribbon("Contact us", CardSize.Y),
            Ui.Label("Note", "Questions about your rewards? Write to us:", 40f, new Vector2(820f, 70f), new Vector3(0f, 120f, 0f), Ui.Ink),
            new GameObject("Address")
            {
                LocalPosition = new Vector3(0f, 10f, 0f),
                Size = new Vector2(780f, 120f),
                Components = { new Image { Sprite = Pictures.RoundRect, Color = FormParts.Plate } },
                Children = { new GameObject("TextEmail") { Size = new Vector2(740f, 90f), Components = { address } } },
            },
            Ui.Button("btnCopy", Pictures.ButtonBlue, "Copy", new Vector2(340f, 140f), new Vector3(-190f, -170f, 0f), panel.OnCopy, 56f),
            Ui.Button("btnMail", Pictures.ButtonGreen, "Mail", new Vector2(340f, 140f), new Vector3(190f, -170f, 0f), panel.OnMail, 56f),
            RewardCardParts.CloseButton(CardSize, panel.close));
        var root = new GameObject(Name) { Size = Canvas.Size, Components = { panel }, Children = { card } };
        root.SetActive(false);
        return root;
    }
}
