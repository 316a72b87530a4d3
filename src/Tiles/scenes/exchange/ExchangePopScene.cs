/*
 * Builds the hidden address popup around an ExchangePop component and returns its root. The
 * component exists first, since the clear, submit and close buttons are bound to its methods; the
 * texts, fields and pictures are then created, stored in it and placed on the card. Input makes
 * each address row and hands back both the row's object, for the tree, and its InputField, for the
 * component. The references are set before the root is returned, so a tap meets a filled
 * component.
 */
using System.Numerics;
using Tiles.Exchange;
using Tiles.Platform;

namespace Tiles.Scenes;

/// <summary>The e-mail popup: the amount, two address fields with clear controls, the error line, the note while submitting, submit.</summary>
public static class ExchangePopScene
{
    public const string Name = "exchangePopNew";
    /// <summary>
    /// These paths start at the popup's root, and the last part of each has to match the name of a
    /// node on the card; changing one side alone breaks the lookup.
    /// </summary>
    public const string EmailPath = RewardCardParts.CardName + "/inputFieldEmail";
    public const string ConfirmPath = RewardCardParts.CardName + "/inputFieldConfirmEmail";
    public const string SubmitPath = RewardCardParts.CardName + "/btnSubmit";
    public const string ErrorPath = RewardCardParts.CardName + "/txtChEmailTips";
    public const string ClosePath = RewardCardParts.CardName + "/btnClose";

    private static readonly Vector2 CardSize = new(940f, 1240f);
    private static readonly Rgba Field = Rgba.FromBytes(255, 250, 240);
    private static readonly Rgba Hint = Rgba.FromBytes(170, 150, 140);
    private static readonly Rgba Error = Rgba.FromBytes(220, 40, 30);

    public static GameObject Build()
    {
        var pop = new ExchangePop();
        var amount = new Text { FontSize = 110f, Color = RewardCardParts.Gold, Outline = RewardCardParts.GoldRim };
        var error = new Text { FontSize = 38f, Color = Error };
        var coins = new Text { FontSize = 48f, Color = RewardCardParts.Gold, Outline = RewardCardParts.GoldRim, Alignment = TextAnchor.MiddleLeft };
        // Stored in the component as an Image rather than an object, which gives it direct access
        // to the sprite; the name drawn on it sits in a child called ExchangePop.PictureNamePath.
        var picture = new Image { Sprite = Pictures.PanelCard };
        var submitting = new Text { Value = "Submitting your order…", FontSize = 38f, Color = Ui.Ink };
        var email = Input("inputFieldEmail", ExchangePop.PaypalHint, new Vector3(-40f, 80f, 0f), pop.delFirstEmail, out var emailField);
        var confirm = Input("inputFieldConfirmEmail", "Enter it again", new Vector3(-40f, -90f, 0f), pop.delConfirmEmail, out var confirmField);
        var ribbon = RewardCardParts.Ribbon(ExchangePop.PaypalTitle, CardSize.Y);
        // The title text belongs to the ribbon, so it is looked up by name; without a Title node,
        // txtTitle would be null.
        pop.txtTitle = ribbon.Find("Title")?.GetComponent<Text>();
        pop.txtPpc = amount;
        pop.txtChEmailTips = error;
        pop.txtCoins = coins;
        pop.imgBg = picture;
        pop.txtExchangeTips = submitting;
        pop.inputFieldEmail = emailField;
        pop.inputFieldConfirmEmail = confirmField;
        // This plate is centred at y 400 and imgBg at 410 on the same x, so they overlap and only
        // one can be seen whole. The component gets this object and the other's Image.
        var paypal = new GameObject("imgPaypalBg")
        {
            LocalPosition = new Vector3(0f, 400f, 0f),
            Size = new Vector2(420f, 120f),
            Components = { new Image { Sprite = Pictures.RoundRect, Color = Rgba.FromBytes(38, 94, 186) } },
            Children = { Ui.Label("Logo", "PayPal", 64f, new Vector2(380f, 90f)) },
        };
        pop.imgPaypalBg = paypal;
        var card = RewardCardParts.Card(CardSize,
            ribbon,
            paypal,
            new GameObject("imgBg")
            {
                LocalPosition = new Vector3(0f, 410f, 0f),
                Size = new Vector2(340f, 136f),
                Components = { picture },
                Children = { Ui.Label(ExchangePop.PictureNamePath, "", 44f, new Vector2(300f, 70f), outline: Rgba.FromBytes(0, 0, 0, 90)) },
            },
            new GameObject("txtPpc") { LocalPosition = new Vector3(0f, 270f, 0f), Size = new Vector2(700f, 130f), Components = { amount } },
            new GameObject("txtCoins")
            {
                LocalPosition = new Vector3(50f, 185f, 0f),
                Size = new Vector2(320f, 70f),
                Components = { coins },
                Children = { Ui.Picture("Icon", Pictures.IconCoin, new Vector2(64f, 64f), new Vector3(-200f, 0f, 0f)) },
            },
            email,
            confirm,
            new GameObject("txtChEmailTips") { LocalPosition = new Vector3(0f, -200f, 0f), Size = new Vector2(820f, 60f), Components = { error } },
            new GameObject("txtExchangeTips") { LocalPosition = new Vector3(0f, -270f, 0f), Size = new Vector2(820f, 60f), Components = { submitting } },
            Ui.Button("btnSubmit", Pictures.ButtonGreen, "Submit", new Vector2(480f, 140f), new Vector3(0f, -410f, 0f), pop.submitRedeem, 60f),
            RewardCardParts.CloseButton(CardSize, pop.closePop));

        var root = new GameObject(Name)
        {
            Size = Canvas.Size,
            Components = { pop },
            Children = { RewardCardParts.BackdropLayer(), card },
        };
        root.SetActive(false);
        return root;
    }

    /// <summary>A field on a light plate with its clear control to the right.</summary>
    private static GameObject Input(string name, string placeholder, Vector3 at, Action clear, out InputField field)
    {
        // The same Text is the field's Label and the component of the Text node, which ties the
        // field to what is drawn on the plate. Its width of 660 leaves 30 on each side of the 720
        // plate.
        var label = new Text { FontSize = 44f, Color = Ui.Ink, Alignment = TextAnchor.MiddleLeft };
        field = new InputField { Label = label, Placeholder = placeholder, TextColor = Ui.Ink, PlaceholderColor = Hint };
        // With the row at x -40 the plate spans -400 to 320, and the clear button, 430 from the
        // row's centre, spans 345 to 435, inside the card's half width of 470.
        return new GameObject(name)
        {
            LocalPosition = at,
            Size = new Vector2(720f, 130f),
            Components = { new Image { Sprite = Pictures.RoundRect, Color = Field }, field },
            Children =
            {
                new GameObject("Text") { Size = new Vector2(660f, 100f), Components = { label } },
                Ui.IconButton("btnClear", Pictures.RoundGrey, Pictures.IconClose, 90f, new Vector3(430f, 0f, 0f), clear),
            },
        };
    }
}
