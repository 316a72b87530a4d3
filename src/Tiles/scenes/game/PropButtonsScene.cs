/*
 * Builds the undo, shuffle and hint buttons and connects them to two components. Taps go to a
 * CtrUI created here, which also keeps the three button objects, while the count texts go to the
 * CtrGame passed in. PropButton makes each button in the same shape and hands its count text back
 * through an out parameter, so Build need not search the tree for it.
 */
using System.Numerics;
using Tiles.Game;
using Tiles.Platform;

namespace Tiles.Scenes;

/// <summary>
/// The three prop buttons under the slot bar: a round button with its glyph and name, and the count badge "Image"
/// that holds the count text and shows only in cash mode. The button component lays them out by cash mode.
/// </summary>
public static class PropButtonsScene
{
    public const float Diameter = 170f;
    private static readonly Vector2 BadgeSize = new(70f, 70f);
    /// <summary>
    /// Measured from the button's centre: (60, 58) is about 83 units away, just inside the radius
    /// of 85, so the badge straddles the upper right rim.
    /// </summary>
    private static readonly Vector3 BadgeAt = new(60f, 58f, 0f);
    private static readonly Rgba CountOutline = Rgba.FromBytes(150, 30, 30);

    public static GameObject Build(CtrGame ctr)
    {
        // Needed before the buttons, whose taps bind to its methods; its own references to them
        // are set once they exist.
        var ui = new CtrUI();
        var stepBack = PropButton("StepBackBtn", "StepBackText", Pictures.RoundBlue, Pictures.IconStepBack, "Undo", CtrUI.StepBackFreePos, ui.OnGameStepBackBtn, out var stepBackText);
        var refresh = PropButton("RefreshBtn", "RefreshText", Pictures.RoundGreen, Pictures.IconRefresh, "Shuffle", CtrUI.RefreshFreePos, ui.OnGameRefreshBtn, out var refreshText);
        var tips = PropButton("TipsBtn", "TipsText", Pictures.RoundOrange, Pictures.IconHint, "Hint", CtrUI.TipsFreePos, ui.OnGameTipsBtn, out var tipsText);
        ui.StepBackBtn = stepBack;
        ui.RefreshBtn = refresh;
        ui.TipsBtn = tips;
        ctr.StepBackText = stepBackText;
        ctr.RefreshText = refreshText;
        ctr.TipsText = tipsText;
        return new GameObject("PropButtons")
        {
            Components = { ui },
            Children = { stepBack, refresh, tips },
        };
    }

    private static GameObject PropButton(string name, string countName, string face, string icon, string label,
        Vector3 position, Action onClick, out Text count)
    {
        // Created ahead of the tree so that the same instance is both nested in the badge and
        // returned to the caller; a text set through it shows on this button.
        count = new Text { FontSize = 40f, Color = Rgba.White, Outline = CountOutline };
        return new GameObject(name)
        {
            LocalPosition = position,
            Size = new Vector2(Diameter, Diameter),
            Components = { new Image { Sprite = face }, new Button { OnClick = onClick } },
            Children =
            {
                Ui.Picture("Icon", icon, new Vector2(104f, 104f), new Vector3(0f, 6f, 0f)),
                Ui.Label("Name", label, 34f, new Vector2(230f, 46f), new Vector3(0f, -110f, 0f), Ui.Ink),
                new GameObject(CtrUI.CashBadgeName)
                {
                    LocalPosition = BadgeAt,
                    Size = BadgeSize,
                    Components = { new Image { Sprite = Pictures.DotRed } },
                    Children = { new GameObject(countName) { Size = new Vector2(56f, 50f), Components = { count } } },
                },
            },
        };
    }
}
