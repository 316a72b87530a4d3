/*
 * Builds the exchange box button by giving one array of pictures, in colour index order, both to
 * the ExchangeBox component and to the root as children, so the component can switch the very
 * objects on screen.
 */
using System.Globalization;
using System.Numerics;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.Rewards.Boxes;

namespace Tiles.Scenes;

/// <summary>The exchange box button: one gift box per colour, one of them shown.</summary>
public static class ExchangeBoxScene
{
    public const string Name = "ExchangeBox";

    public static GameObject Build()
    {
        // ToArray runs the query once; a lazy query would build new pictures on each pass, and the
        // component would then hold other objects than the root's children.
        var pictures = Enumerable.Range(0, Pictures.ExchangeBoxCount)
            .Select(i => Ui.Picture("box" + i.ToString(CultureInfo.InvariantCulture), Pictures.ExchangeBox(i), ChestBoxScene.Size))
            .ToArray();
        var exchange = new ExchangeBox { box = pictures };
        var root = new GameObject(Name)
        {
            Size = ChestBoxScene.Size,
            Components = { new CashModeOnly(), exchange, new Button { OnClick = exchange.doClick } },
        };
        foreach (var picture in pictures)
            root.Children.Add(picture);
        return root;
    }
}
