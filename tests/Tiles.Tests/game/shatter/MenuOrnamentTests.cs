/*
 * Follows the menu's ornament through one round in the full scene: a tap breaks it, leaving the
 * menu clears its pieces, and coming back hangs a whole one. The steps build on each other, so
 * their order matters.
 */
using Tiles.Game;
using Tiles.Game.Shatter;
using Tiles.Platform;
using Tiles.Scenes;
using Tiles.Tests.Rewards;

namespace Tiles.Tests.Game.Shatter;

public sealed class MenuOrnamentTests
{
    private const string Logo = "MenuCanvas/Logo";

    [Fact]
    public void A_tap_breaks_the_menu_ornament_its_pieces_leave_with_the_menu_and_the_next_show_hangs_it_again()
    {
        using var w = new HubWorld(cash: false);
        var ornament = w.Find(Logo + "/" + OrnamentScene.Name);
        // Makes sure the ornament is what a press at that place meets before the tap relies on it.
        Assert.Same(ornament, w.HitAt(Logo + "/" + OrnamentScene.Name));

        w.Tap(Logo + "/" + OrnamentScene.Name);
        Assert.True(ornament.IsDestroyed);
        var sprites = w.Find(Logo + "/" + Split.PiecesName);
        Assert.Equal(OrnamentScene.PiecesLayer, sprites.GetComponent<DrawLayer>()!.SortingOrder);
        Assert.True(sprites.ChildCount > 0);
        Assert.Equal(GAME_VIEW.VIEW_MENU, GameMainController.instance!.curView);

        GameMainController.instance.ShowView(GameMainController.CodeGame);
        w.Run(World.FixedFrame);
        Assert.Null(w.World.Find(Logo + "/" + Split.PiecesName));
        // Bodies left in the physics space would go on being simulated although their pieces are
        // gone.
        Assert.Equal(0, PhysicsWorld.Of(w.World, ShatterStage.SpaceName).BodyCount);

        GameMainController.instance.ShowView(GameMainController.CodeMenu);
        w.Run(World.FixedFrame);
        // Looks the ornament up again, because the one held above is destroyed.
        Assert.True(w.Find(Logo + "/" + OrnamentScene.Name).GetComponent<Split>()!.CanShatter);
    }
}
