/*
 * Builds a two-row card, cash above coins, as a tree of game objects. Build makes each row's text
 * and fill first, because the row's tip component is given references to their Text and BarFill
 * components. Row then sets them beside an icon, with the fill as a child of the bar's track. Both
 * texts start empty, so the card shows no amounts until something writes to them.
 */
using System.Numerics;
using Tiles.Platform;
using Tiles.Rewards;

namespace Tiles.Scenes;

/// <summary>
/// The menu's progress card, in cash mode only: the balance towards the next cash-out order and the coins towards a
/// gift card, each a line of text over a bar. It sits in the open band between the logo and the level.
/// </summary>
public static class ProgressTipsScene
{
    /// <summary>
    /// CashPath and CoinPath start at the card's parent, FillPath at a row. Build and Row spell the
    /// same object names as literals, so a rename must be made in both places.
    /// </summary>
    public const string Name = "ProgressTips";
    public const string CashPath = Name + "/PpcProgressTip";
    public const string CoinPath = Name + "/CoinsProgressTips";
    public const string TextName = "Text";
    public const string FillPath = "Bar/Fill";

    public static readonly Vector3 At = new(0f, 50f, 0f);
    private static readonly Vector2 CardSize = new(940f, 360f);
    private static readonly Vector2 BarSize = new(720f, 36f);
    /// <summary>
    /// Centre of the text and bar column. The 720-wide bar runs from 60 - 360 = -300 to 420, clear
    /// of the icon, whose right edge is at -380 + 60 = -320.
    /// </summary>
    private const float ColumnX = 60f;

    private static readonly Rgba Card = Rgba.White.WithAlpha(0.62f);
    private static readonly Rgba Track = Rgba.FromBytes(92, 64, 51, 46);
    private static readonly Rgba CashFill = Rgba.FromBytes(76, 186, 92);
    private static readonly Rgba CoinFill = Rgba.FromBytes(246, 178, 40);
    private static readonly Rgba CashInk = Rgba.FromBytes(46, 130, 60);

    public static GameObject Build()
    {
        var cashFill = Fill(CashFill);
        var coinFill = Fill(CoinFill);
        // Takes the right half of the column: the centre is 60 + 360 - 180 = 240, so the text
        // covers 60 to 420 and meets the caption, which covers -300 to 60.
        var cashText = Ui.Label(TextName, "", 44f, new Vector2(360f, 60f), new Vector3(ColumnX + BarSize.X / 2f - 180f, 30f, 0f), CashInk, TextAnchor.MiddleRight);
        var coinText = Ui.Label(TextName, "", 38f, new Vector2(BarSize.X, 60f), new Vector3(ColumnX, 30f, 0f), Ui.Ink, TextAnchor.MiddleLeft);
        return new GameObject(Name)
        {
            LocalPosition = At,
            Size = CardSize,
            Components = { new Image { Sprite = Pictures.RoundRect, Color = Card }, new CashModeOnly() },
            Children =
            {
                Row("PpcProgressTip", 80f, Pictures.IconCash, cashText, cashFill,
                    new PpcProgressTip { ppcTip = cashText.GetComponent<Text>(), progressBar = cashFill.GetComponent<BarFill>() },
                    Ui.Label("Caption", "Next cash-out", 38f, new Vector2(360f, 60f), new Vector3(ColumnX - BarSize.X / 2f + 180f, 30f, 0f), Ui.Ink.WithAlpha(0.8f), TextAnchor.MiddleLeft)),
                Row("CoinsProgressTips", -80f, Pictures.IconCoin, coinText, coinFill,
                    new CoinsProgressTips { coinTip = coinText.GetComponent<Text>(), progressBar = coinFill.GetComponent<BarFill>() }),
            },
        };
    }

    private static GameObject Row(string name, float y, string icon, GameObject text, GameObject fill, Component tip, params GameObject[] extra)
    {
        var row = new GameObject(name)
        {
            LocalPosition = new Vector3(0f, y, 0f),
            Size = new Vector2(CardSize.X, CardSize.Y / 2f),
            Components = { tip },
            Children =
            {
                Ui.Picture("Icon", icon, new Vector2(120f, 120f), new Vector3(-CardSize.X / 2f + 90f, 0f, 0f)),
                text,
                new GameObject("Bar")
                {
                    LocalPosition = new Vector3(ColumnX, -30f, 0f),
                    Size = BarSize,
                    Components = { new Image { Sprite = Pictures.RoundRect, Color = Track } },
                    Children = { fill },
                },
            },
        };
        foreach (var piece in extra)
            row.Children.Add(piece);
        return row;
    }

    /// <summary>
    /// The pivot is on the left edge and the position is the track's left end, -360 from its
    /// centre, so a change of width moves only the right end.
    /// </summary>
    private static GameObject Fill(Rgba tint) => new("Fill")
    {
        LocalPosition = new Vector3(-BarSize.X / 2f, 0f, 0f),
        Pivot = new Vector2(0f, 0.5f),
        Size = BarSize,
        Components = { new Image { Sprite = Pictures.RoundRect, Color = tint }, new BarFill { FullWidth = BarSize.X } },
    };
}
