using System.Numerics;
using Tiles.Platform;

namespace Tiles.Exchange;

/// <summary>Builds the cards of the cash-out screen from a template, a grid of <see cref="col"/> columns by <see cref="row"/> rows.</summary>
public sealed class AddExchangeItemNew : Component
{
    /// <summary>Makes one card from the template.</summary>
    public Func<ExchangeItemNew>? item { get; set; }

    public int row { get; set; } = 5;
    public int col { get; set; } = 1;

    /// <summary>Distance from one card's centre to the next, down and across.</summary>
    public Vector2 grid { get; set; }

    public List<ExchangeItemNew> listUnit { get; } = new();

    public int count => listUnit.Count;

    /// <summary>Creates the cards under <paramref name="content"/>, column by column, numbered from 1 in creation order and named with their number.</summary>
    public List<ExchangeItemNew> CreateTable(GameObject content)
    {
        listUnit.Clear();
        if (item is null)
            return listUnit;
        for (int c = 0; c < col; c++)
        {
            for (int r = 0; r < row; r++)
            {
                var card = item();
                card.index = listUnit.Count + 1;
                card.GameObject.Name += card.index.ToString(System.Globalization.CultureInfo.InvariantCulture);
                card.GameObject.LocalScale = Vector3.One;
                card.GameObject.LocalPosition = new Vector3(c * grid.X, -r * grid.Y, 0f);
                content.Children.Add(card.GameObject);
                listUnit.Add(card);
            }
        }
        return listUnit;
    }
}
