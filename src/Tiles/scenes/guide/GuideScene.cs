using System.Numerics;
using Tiles.Game;
using Tiles.Game.Guide;
using Tiles.Platform;
using Tiles.Rewards;

namespace Tiles.Scenes;

/// <summary>
/// The novice guide in the hub: the manager and the lessons' overlays, which draw above the mask and the lifted
/// objects and take no input. Six lessons: the menu's play button, the level-1 tiles with the hand, the three props,
/// and the cash tiles, which lifts nothing.
/// </summary>
public static class GuideScene
{
    public const string Name = "NoviceGuide";
    public const string PlayButtonPath = "MenuCanvas/" + StartScreen.PlayPath;

    private static readonly Vector3 BubbleOnBoard = new(0f, 700f, 0f);
    private static readonly Vector2 BubbleSize = new(860f, 170f);
    private static readonly Vector2 HandSize = new(150f, 180f);

    /// <summary>Builds the guide from the screens already in the world.</summary>
    public static GameObject Build(World world)
    {
        var play = world.Find(PlayButtonPath);
        var props = world.Root.GetComponentInChildren<CtrUI>(includeInactive: true);
        if (play is null || props is null)
            Log.Warning("the novice guide found no play button or no prop buttons; those lessons lift nothing");
        var overlays = new[]
        {
            Pointing("GuidePlay", "Tap Play to start your first level", new Vector3(0f, -690f, 0f), play),
            Tiles(),
            Pointing("GuideStepBack", "Undo puts the last tile back. Free this time!", BubbleOnBoard, props?.StepBackBtn),
            Pointing("GuideRefresh", "Shuffle deals the tiles anew. Free this time!", BubbleOnBoard, props?.RefreshBtn),
            Pointing("GuideTips", "Hint finds a match for you. Free this time!", BubbleOnBoard, props?.TipsBtn),
            Lesson("GuideCash", "Match the cash tiles to earn real cash!", BubbleOnBoard),
        };
        GameObject?[] lifted = [play, null, props?.StepBackBtn, props?.RefreshBtn, props?.TipsBtn, null];
        var manager = new NoviceGuideManage { GuidePlay = play };
        for (int i = 0; i < overlays.Length; i++)
        {
            overlays[i].SetActive(false);
            manager.guideList.Add(new GuideUI { go = lifted[i], noviceGuideGo = overlays[i] });
        }
        var guide = new GameObject(Name)
        {
            Size = Canvas.Size,
            Components = { new DrawLayer { SortingOrder = MainControll.OverlayLayer }, manager },
        };
        foreach (var overlay in overlays)
            guide.Children.Add(overlay);
        return guide;
    }

    /// <summary>The tile lesson's overlay; the game controller places its hand on the tile to tap.</summary>
    private static GameObject Tiles()
    {
        var lesson = Lesson("GuideClickTiles", "Tap three matching tiles to clear them", BubbleOnBoard);
        lesson.Children.Add(Hand());
        return lesson;
    }

    private static GameObject Pointing(string name, string text, Vector3 bubbleAt, GameObject? target)
    {
        var lesson = Lesson(name, text, bubbleAt);
        lesson.Components.Add(new GuidePointer { target = target });
        lesson.Children.Add(Hand());
        return lesson;
    }

    private static GameObject Lesson(string name, string text, Vector3 bubbleAt) => new(name)
    {
        Size = Canvas.Size,
        Children =
        {
            new GameObject("Bubble")
            {
                LocalPosition = bubbleAt,
                Size = BubbleSize,
                Components = { new Image { Sprite = Pictures.PanelCard } },
                Children = { Ui.Label("Text", text, 46f, BubbleSize - new Vector2(60f, 30f), default, Ui.Ink) },
            },
        },
    };

    private static GameObject Hand() => Ui.Picture(NoviceGuideManage.HandName, Pictures.GuideHand, HandSize);
}
