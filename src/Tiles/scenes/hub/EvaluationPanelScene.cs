/*
 * Builds the rate-us panel around one EvaluationPanelScript. Each star's button passes its
 * zero-based index to the script, which also holds the lit pictures in the same order, and the OK
 * button calls the script directly. The panel is returned hidden, since HubScene.Build does not
 * hide it itself.
 */
using System.Numerics;
using Tiles.Platform;
using Tiles.Rewards;

namespace Tiles.Scenes;

/// <summary>
/// The rate-us panel over a backdrop: five star places, each a grey star that takes the tap with its lit star over
/// it, a hand pointing at the stars until one is chosen, and the OK button.
/// </summary>
public static class EvaluationPanelScene
{
    public const string Name = "EvaluationPanel";
    public const string StarsPath = RewardCardParts.CardName + "/Stars";
    public const string OkPath = RewardCardParts.CardName + "/OkBtn";

    private static readonly Vector2 CardSize = new(900f, 900f);
    private static readonly Rgba Unlit = Rgba.FromBytes(120, 110, 120, 160);
    private const float StarSize = 130f;
    /// <summary>
    /// Measured from centre to centre, so stars 130 wide stand 20 apart.
    /// </summary>
    private const float StarGap = 150f;

    public static GameObject Build()
    {
        var script = new EvaluationPanelScript();
        var stars = new GameObject("Stars") { LocalPosition = new Vector3(0f, 20f, 0f) };
        for (int i = 0; i < EvaluationPanelScript.AllStars; i++)
        {
            // The loop variable is shared by all the handlers. Without this copy, each star would
            // report the value i has after the loop, AllStars, instead of its own index.
            int index = i;
            var lit = Ui.Picture("Lit", Pictures.IconRate, new Vector2(StarSize, StarSize), tint: RewardCardParts.Gold);
            // The position in this list must equal the index given to OnEvaluation. Object names
            // count from one instead, so index 0 belongs to "Star1".
            script.EvaluationList.Add(lit);
            stars.Children.Add(new GameObject("Star" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture))
            {
                LocalPosition = new Vector3((i - 2) * StarGap, 0f, 0f),
                Size = new Vector2(StarSize, StarSize),
                Components = { new Image { Sprite = Pictures.IconRate, Color = Unlit }, new Button { OnClick = () => script.OnEvaluation(index) } },
                Children = { lit },
            });
        }
        var card = RewardCardParts.Card(CardSize,
            RewardCardParts.Ribbon("Enjoying Tiles?", CardSize.Y),
            Ui.Label("Ask", "Tap a star to rate us", 50f, new Vector2(760f, 90f), new Vector3(0f, 200f, 0f), Ui.Ink),
            stars,
            RewardCardParts.Button("OkBtn", Pictures.ButtonGreen, "OK", new Vector2(420f, 150f), new Vector3(0f, -270f, 0f), script.OnOKBtn, 64f));
        // The hand hangs from the panel, not the card, at x = 2 * 150 + 40 = 340, just right of
        // the last star's centre at 300. The (i - 2) offset centres the row only for five stars;
        // another count would shift both.
        var panel = new GameObject(Name)
        {
            Size = Canvas.Size,
            Components = { script },
            Children =
            {
                RewardCardParts.BackdropLayer(),
                card,
                Ui.Picture(EvaluationPanelScript.HandName, Pictures.GuideHand, new Vector2(130f, 156f), new Vector3(2 * StarGap + 40f, -70f, 0f)),
            },
        };
        panel.SetActive(false);
        return panel;
    }
}
