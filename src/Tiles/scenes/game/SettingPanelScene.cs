/*
 * Builds the settings popup around one SettingPanel, the component on the root. Taps on the sound
 * row and the close button go to that panel, while the record and support buttons call the hub
 * through MainControll.mainControll. The hub is looked up at each tap, not when the popup is
 * built, so the popup can be built before the hub exists, and a tap does nothing while it is null.
 */
using System.Numerics;
using Tiles.Game.Audio;
using Tiles.Platform;
using Tiles.Rewards;

namespace Tiles.Scenes;

/// <summary>
/// The settings popup: a card under a ribbon with the sound item and its check mark, the news panel shown only in
/// cash mode with its three record buttons (orders, exchanges, balance history) and the support item with its feedback
/// and contact buttons. The panel component stacks the rows that show and fits the card round them.
/// </summary>
public static class SettingPanelScene
{
    /// <summary>
    /// The alpha of 0.6 lets the screen behind show through. The fader that wears this colour spans
    /// the canvas and also has an InputReceiver, so the area round the card takes input too.
    /// </summary>
    private static readonly Rgba Backdrop = new(0.12f, 0.1f, 0.16f, 0.6f);
    /// <summary>
    /// Shared by the sound and support rows; the news panel takes only the width and sets its own
    /// height of 330, since it also holds a line of buttons.
    /// </summary>
    private static readonly Vector2 RowSize = new(760f, 150f);

    /// <summary>
    /// The news panel's three buttons are 220 wide and stand 240 apart, which leaves gaps of 20 and
    /// spans -350 to 350 within the row's 760. A wider button or another one needs new positions.
    /// </summary>
    public static GameObject Build(Action onClose)
    {
        // Made first because the sound row and the close button bind to its methods. The close
        // button calls panel.Close, not onClose itself; the caller's action is reached only
        // through the panel.
        var panel = new SettingPanel { OnClose = onClose };
        return new GameObject("SettingPanel")
        {
            Size = Canvas.Size,
            Components = { panel },
            Children =
            {
                new GameObject("Fader") { Size = Canvas.Size, Components = { new Image { Sprite = Pictures.Dim, Color = Backdrop }, new InputReceiver() } },
                new GameObject("back")
                {
                    Size = new Vector2(880f, 1040f),
                    Components = { new Image { Sprite = Pictures.PanelCard } },
                    Children =
                    {
                        new GameObject("Ribbon")
                        {
                            // The ribbon and the rows are given sizes but no positions, because
                            // the panel component places them according to which rows show. A
                            // height changed here therefore bears on the stacking and on the fit
                            // of the card.
                            Size = new Vector2(780f, 170f),
                            Components = { new Image { Sprite = Pictures.RibbonBlue } },
                            Children = { Ui.Label("Title", "Settings", 72f, new Vector2(600f, 100f), new Vector3(0f, 12f, 0f), outline: Rgba.FromBytes(30, 50, 110, 220)) },
                        },
                        SoundItem(panel),
                        new GameObject("News_Panel")
                        {
                            Size = new Vector2(RowSize.X, 330f),
                            Components = { new Image { Sprite = Pictures.PanelInset } },
                            Children =
                            {
                                Ui.Picture("Icon", Pictures.IconCash, new Vector2(120f, 120f), new Vector3(-280f, 65f, 0f)),
                                Ui.Label("Text", "Cash rewards are on", 48f, new Vector2(520f, 70f), new Vector3(60f, 93f, 0f), Ui.Ink),
                                Ui.Label("Caption", "Clear cash tiles to earn", 36f, new Vector2(520f, 60f), new Vector3(60f, 29f, 0f), Ui.Ink.WithAlpha(0.75f)),
                                RecordButton("Btn_orders", "Orders", -240f, () => MainControll.mainControll?.openBalanceViewPop()),
                                RecordButton("Btn_exchanges", "Exchanges", 0f, () => MainControll.mainControll?.showExchangeRecordPanel()),
                                RecordButton("Btn_balance", "Balance", 240f, () => MainControll.mainControll?.showBanaceRecordPanel()),
                            },
                        },
                        SupportItem(),
                        Ui.IconButton("CloseBtn", Pictures.RoundRed, Pictures.IconClose, 120f, new Vector3(390f, 0f, 0f), panel.Close),
                    },
                },
            },
        };
    }

    /// <summary>One of the three record buttons along the news panel's foot.</summary>
    private static GameObject RecordButton(string name, string label, float x, Action onClick) =>
        Ui.Button(name, Pictures.ButtonBlue, label, new Vector2(220f, 100f), new Vector3(x, -90f, 0f), onClick, fontSize: 40f);

    /// <summary>
    /// The whole row is the button, so a tap on the icon, the text or the check mark's place counts
    /// as well. The text box runs from -220 to 180, clear of the icon, which ends at -245, and of
    /// the check mark, which starts at 245. The check mark is added without regard to the sound
    /// setting; showing its state is left to the panel.
    /// </summary>
    private static GameObject SoundItem(SettingPanel panel) => new("ImageOpenSound")
    {
        Size = RowSize,
        Components = { new Image { Sprite = Pictures.PanelInset }, new Button { OnClick = panel.OnSoundItem } },
        Children =
        {
            Ui.Picture("Icon", Pictures.IconSoundOn, new Vector2(90f, 90f), new Vector3(-290f, 0f, 0f), Ui.Ink),
            Ui.Label("Text", "Sound", 56f, new Vector2(400f, 90f), new Vector3(-20f, 0f, 0f), Ui.Ink, TextAnchor.MiddleLeft),
            Ui.Picture("Image_selected", Pictures.IconCheck, new Vector2(90f, 90f), new Vector3(290f, 0f, 0f), Rgba.FromBytes(70, 170, 80)),
        },
    };

    /// <summary>The support row: the feedback form and the contact panel, each a button of its own.</summary>
    private static GameObject SupportItem() => new("Support_Panel")
    {
        Size = RowSize,
        Components = { new Image { Sprite = Pictures.PanelInset } },
        Children =
        {
            Ui.Picture("Icon", Pictures.IconSupport, new Vector2(90f, 90f), new Vector3(-290f, 0f, 0f), Ui.Ink),
            Ui.Button("Btn_feedback", Pictures.ButtonBlue, "Feedback", new Vector2(250f, 100f), new Vector3(-40f, 0f, 0f), () => MainControll.mainControll?.showEmailUs(), fontSize: 40f),
            Ui.Button("Btn_contact", Pictures.ButtonGreen, "Contact", new Vector2(250f, 100f), new Vector3(230f, 0f, 0f), () => MainControll.mainControll?.showContactUs(), fontSize: 40f),
            Ui.Picture("Image_rateus", Pictures.IconFlag, new Vector2(90f, 90f), new Vector3(290f, 0f, 0f)),
        },
    };
}
