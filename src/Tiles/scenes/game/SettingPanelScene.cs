using System.Numerics;
using Tiles.Game.Audio;
using Tiles.Platform;

namespace Tiles.Scenes;

/// <summary>
/// The settings popup: a card with the sound item and its check mark, the news panel shown only in cash mode and the
/// support panel; the panel component moves the items to make room for the news.
/// </summary>
public static class SettingPanelScene
{
    private static readonly Rgba Backdrop = new(0.12f, 0.1f, 0.16f, 0.6f);

    public static GameObject Build(Action onClose)
    {
        var panel = new SettingPanel();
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
                            Size = new Vector2(780f, 170f),
                            LocalPosition = new Vector3(0f, 500f, 0f),
                            Components = { new Image { Sprite = Pictures.RibbonBlue } },
                            Children = { Ui.Label("Title", "Settings", 72f, new Vector2(600f, 100f), new Vector3(0f, 12f, 0f), outline: Rgba.FromBytes(30, 50, 110, 220)) },
                        },
                        new GameObject("News_Panel")
                        {
                            Size = new Vector2(760f, 200f),
                            LocalPosition = new Vector3(0f, 180f, 0f),
                            Components = { new Image { Sprite = Pictures.PanelInset } },
                            Children = { Ui.Label("Text", "Cash rewards are on", 48f, new Vector2(700f, 90f), color: Ui.Ink) },
                        },
                        new GameObject("ImageOpenSound")
                        {
                            Size = new Vector2(760f, 150f),
                            Components = { new Image { Sprite = Pictures.PanelInset }, new Button { OnClick = panel.OnSoundItem } },
                            Children =
                            {
                                Ui.Picture("Icon", Pictures.IconSoundOn, new Vector2(90f, 90f), new Vector3(-290f, 0f, 0f), Ui.Ink),
                                Ui.Label("Text", "Sound", 56f, new Vector2(400f, 90f), new Vector3(-40f, 0f, 0f), Ui.Ink, TextAnchor.MiddleLeft),
                                Ui.Picture("Image_selected", Pictures.IconCheck, new Vector2(90f, 90f), new Vector3(290f, 0f, 0f), Rgba.FromBytes(70, 170, 80)),
                            },
                        },
                        new GameObject("Support_Panel")
                        {
                            Size = new Vector2(760f, 150f),
                            Components = { new Image { Sprite = Pictures.PanelInset } },
                            Children =
                            {
                                Ui.Label("Text", "Support", 56f, new Vector2(500f, 90f), new Vector3(-60f, 0f, 0f), Ui.Ink, TextAnchor.MiddleLeft),
                                Ui.Picture("Image_rateus", Pictures.IconFlag, new Vector2(90f, 90f), new Vector3(290f, 0f, 0f)),
                            },
                        },
                        Ui.IconButton("CloseBtn", Pictures.RoundRed, Pictures.IconClose, 120f, new Vector3(390f, 470f, 0f), onClose),
                    },
                },
            },
        };
    }
}
