/*
 * Builds the mission reward popup as an inactive tree around one MissionSystemReward component.
 * That component is created first, because the card takes its three reward views as children and
 * its methods as the handlers of the buttons. The views share one place on the card and start
 * inactive, so a reward shows only once one of them is activated.
 */
using System.Numerics;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.State;

namespace Tiles.Scenes;

/// <summary>The mission reward popup: the coins, cash or props a mission pays, the double control with its play mark, the single take and the close control.</summary>
public static class MissionRewardScene
{
    public const string Name = "MissionSystemReward";
    /// <summary>
    /// These paths start below the popup's root, and their last parts must match the names used in
    /// Build.
    /// </summary>
    public const string DoublePath = RewardCardParts.CardName + "/btnDouble";
    public const string CollectPath = RewardCardParts.CardName + "/btnCollect";
    public const string ClosePath = RewardCardParts.CardName + "/btnClose";

    private static readonly Vector2 CardSize = new(900f, 1100f);

    public static GameObject Build()
    {
        // Kept in a variable because the component needs its Image as well as the view: one
        // picture serves the three prop styles, with propSprites giving the sprite for each.
        var propIcon = Ui.Picture("Icon", Pictures.IconHint, new Vector2(220f, 220f), new Vector3(0f, 120f, 0f));
        var pop = new MissionSystemReward
        {
            ppcView = View("ppcView", Pictures.IconCash),
            coinView = View("coinView", Pictures.IconCoin),
            propView = View("propView", null, propIcon),
            propIcon = propIcon.GetComponent<Image>()!,
            propSprites = new Dictionary<MissionSystemRewardStyle, string>
            {
                [MissionSystemRewardStyle.Refresh] = Pictures.IconRefresh,
                [MissionSystemRewardStyle.StepBack] = Pictures.IconStepBack,
                [MissionSystemRewardStyle.Tips] = Pictures.IconHint,
            },
        };
        var card = RewardCardParts.Card(CardSize,
            RewardCardParts.Ribbon("Mission reward", CardSize.Y),
            pop.ppcView, pop.coinView, pop.propView,
            RewardCardParts.Button("btnDouble", Pictures.ButtonOrange, "Double x2", new Vector2(620f, 180f), new Vector3(0f, -220f, 0f), pop.doubleVideo, 66f, RewardCardParts.PlayMark("Mark")),
            RewardCardParts.Button("btnCollect", Pictures.ButtonGreen, "Collect", new Vector2(440f, 140f), new Vector3(0f, -420f, 0f), pop.onCollectBtn, 56f),
            RewardCardParts.CloseButton(CardSize, pop.close));
        var root = new GameObject(Name)
        {
            Size = Canvas.Size,
            Components = { pop },
            Children = { RewardCardParts.BackdropLayer(), card },
        };
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Makes an amount label with a picture above it. The picture is either made from a sprite name
    /// or passed in ready; the prop view passes its own, so its icon argument is null.
    /// </summary>
    private static GameObject View(string name, string? icon, GameObject? picture = null)
    {
        var view = new GameObject(name)
        {
            LocalPosition = new Vector3(0f, 80f, 0f),
            Children = { Ui.Label(MissionSystemReward.AmountName, "", 84f, new Vector2(800f, 120f), new Vector3(0f, -60f, 0f), RewardCardParts.Gold, outline: RewardCardParts.GoldRim) },
        };
        if (icon is not null)
            view.Children.Add(Ui.Picture("Icon", icon, new Vector2(220f, 220f), new Vector3(0f, 120f, 0f)));
        if (picture is not null)
            view.Children.Add(picture);
        // Hidden from the start, since the three views would otherwise lie over each other.
        view.SetActive(false);
        return view;
    }
}
