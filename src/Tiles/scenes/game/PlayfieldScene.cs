/*
 * Builds the object tree of the play area and ties it to one CtrGame, the component on the root.
 * Build first makes the parts with the private helpers, then gives the controller references to
 * those it drives, and last nests them under the root. Boards, bar tiles and the first level's
 * layout are handed over as factory methods, so none of them is created here. The board parent and
 * the hidden markers share one centre, as do the bar and its tray, so a position local to one
 * holds for the other.
 */
using System.Globalization;
using System.Numerics;
using Tiles.Game;
using Tiles.Platform;

namespace Tiles.Scenes;

/// <summary>
/// The play area of the game screen: the level number at the top, the board in the middle, the slot bar near the
/// bottom with the prop buttons under it, the ready-go banner, the floating cash box and the level end popup.
/// </summary>
public static class PlayfieldScene
{
    public static readonly Vector3 BoardCentre = new(0f, 150f, 0f);
    public static readonly Vector3 BarCentre = new(0f, -740f, 0f);
    public static readonly Vector2 BoardArea = new(1020f, 1420f);

    public static GameObject Build()
    {
        // Comes first because the popup and the prop buttons bind their taps to methods of this
        // instance. The pictures keep the order of TypePictures, so the index in typeSprites is
        // the tile type.
        var ctr = new CtrGame { MapList = { BoardTemplate }, MapPosList = { FirstLevelLayout.Build }, typeSprites = TileTemplate.TypePictures.Select(p => p.typeSprite).ToArray() };
        var levelText = new Text { FontSize = 80f, Color = Ui.Ink };
        var mapParent = new GameObject("MapParent") { LocalPosition = BoardCentre, Size = BoardArea };
        var layout = CommonLayoutObject();
        var barBack = SlotBarBack();
        var bar = new GameObject("Synthesizer")
        {
            LocalPosition = BarCentre,
            Size = new Vector2(1000f, 170f),
            Components = { new Synthesizer { copycile = TileTemplate.Build, SynVector3List = Slots() } },
        };
        var box = SuspensionBoxObject();
        var banner = ReadyGoBanner();
        var popup = GameOverPopupScene.Build(ctr);
        popup.SetActive(false);

        ctr.LevelText = levelText;
        ctr.MapParent = mapParent;
        ctr.MapPosObj = layout;
        ctr.synthesizerObj = bar;
        ctr.synthesizerImgObj = barBack;
        // The component sits on the outer object that the helper returns, not on moveObj, so it is
        // looked up there.
        ctr.suspensionBox = box.GetComponent<SuspensionBox>();
        ctr.ReadyGoObj = banner;
        ctr.GameOverObj = popup;

        // PropButtonsScene.Build also writes the three count texts into ctr while this tree is
        // made, so the call matters for more than the object it returns.
        return new GameObject("Playfield")
        {
            Size = Canvas.Size,
            Components = { ctr },
            Children =
            {
                Ui.Label("LevelTitle", "LEVEL", 40f, new Vector2(400f, 60f), new Vector3(0f, GameScreen.TitleRow + 55f, 0f), Ui.Ink),
                new GameObject("LevelText") { Size = new Vector2(400f, 100f), LocalPosition = new Vector3(0f, GameScreen.TitleRow - 5f, 0f), Components = { levelText } },
                mapParent,
                layout,
                barBack,
                bar,
                PropButtonsScene.Build(ctr),
                box,
                banner,
                CelebrationScene.ClearBursts(ctr),
                popup,
            },
        };
    }

    private static GameObject BoardTemplate() => new("GameMap")
    {
        Size = BoardArea,
        Components = { new GameMap1 { copycile = TileTemplate.Build }, new CachedLayer() },
    };

    /// <summary>The common layout's markers, hidden; the controller reads their positions at every level start.</summary>
    private static GameObject CommonLayoutObject()
    {
        // Placed at the same centre as mapParent, so a marker's local position is also a position
        // on the board. Child i carries point i of CommonLayout.
        var layout = new GameObject("MapPosObj") { LocalPosition = BoardCentre };
        for (int i = 0; i < CommonLayout.Points.Count; i++)
            layout.Children.Add(new GameObject("p" + i.ToString(CultureInfo.InvariantCulture)) { LocalPosition = CommonLayout.Points[i], Size = TileTemplate.Size });
        layout.SetActive(false);
        return layout;
    }

    private static List<Vector3> Slots()
    {
        var slots = new List<Vector3>(Synthesizer.Capacity);
        // Centres the row on the bar: with seven slots the middle index is 3, so slot 0 lies at -3
        // pitches, slot 3 at 0 and slot 6 at +3. The divisor is a float because an even count
        // needs a half, such as 3.5 for eight slots.
        for (int i = 0; i < Synthesizer.Capacity; i++)
            slots.Add(new Vector3((i - (Synthesizer.Capacity - 1) / 2f) * Pictures.SlotPitch, 0f, 0f));
        return slots;
    }

    /// <summary>The tray with its seven wells, one under every slot.</summary>
    private static GameObject SlotBarBack()
    {
        var tray = Ui.Picture("SynthesizerBack", Pictures.SlotBar, new Vector2(1040f, 200f), BarCentre);
        foreach (var slot in Slots())
            tray.Children.Add(Ui.Picture("Well", Pictures.SlotWell, new Vector2(128f, 150f), slot));
        return tray;
    }

    private static GameObject ReadyGoBanner()
    {
        var banner = new GameObject("ReadyGo")
        {
            LocalPosition = BoardCentre,
            Size = new Vector2(480f, 150f),
            Components = { new DrawLayer { SortingOrder = CtrGame.BannerOrder }, new Image { Sprite = Pictures.ReadyBanner } },
            Children =
            {
                Ui.Label("Text", "Ready, Go!", 56f, new Vector2(360f, 80f), new Vector3(0f, 6f, 0f), outline: Rgba.FromBytes(160, 70, 30)),
            },
        };
        banner.SetActive(false);
        return banner;
    }

    private static GameObject SuspensionBoxObject()
    {
        // Made before its objects because the button binds to its method; moveObj can be filled in
        // only afterwards.
        var box = new SuspensionBox();
        var moveObj = new GameObject("moveObj")
        {
            Size = new Vector2(180f, 180f),
            Components = { new Button { OnClick = box.OnSuspensionBox } },
            Children =
            {
                Ui.Picture(SuspensionBox.IconName, Pictures.CashBoxClosed, new Vector2(180f, 180f)),
                Ui.Picture(SuspensionBox.OpenName, Pictures.CashBoxOpen, new Vector2(180f, 180f)),
            },
        };
        // Only the inner object is switched off; the outer one, which carries the component, stays
        // active.
        moveObj.SetActive(false);
        box.moveObj = moveObj;
        return new GameObject("SuspensionBox")
        {
            LocalPosition = BoardCentre,
            Size = new Vector2(1080f, 1100f),
            Components = { box },
            Children = { moveObj },
        };
    }
}
