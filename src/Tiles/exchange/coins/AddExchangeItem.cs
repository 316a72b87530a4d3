using System.Globalization;
using System.Numerics;
using Tiles.Platform;

namespace Tiles.Exchange.Coins;

/// <summary>Builds the items of the coin-exchange grid from a template, <see cref="col"/> columns by <see cref="row"/> rows.</summary>
public sealed class AddExchangeItem : Component
{
    public Func<ExchangeItem>? item { get; set; }
    public int row { get; set; }
    public int col { get; set; }

    /// <summary>Distance from one item's centre to the next, across and down.</summary>
    public Vector2 grid { get; set; }

    public List<ExchangeItem> listUnit { get; } = new();

    /// <summary>Creates the items under <paramref name="content"/>, row by row, numbered from 1 and named with their number.</summary>
    public List<ExchangeItem> CreateTable(GameObject content)
    {
        listUnit.Clear();
        if (item is null)
            return listUnit;
        for (int r = 0; r < row; r++)
        {
            for (int c = 0; c < col; c++)
            {
                var made = item();
                made.index = listUnit.Count + 1;
                made.GameObject.Name += made.index.ToString(CultureInfo.InvariantCulture);
                made.GameObject.LocalScale = Vector3.One;
                made.GameObject.LocalPosition = new Vector3(c * grid.X, -r * grid.Y, 0f);
                content.Children.Add(made.GameObject);
                listUnit.Add(made);
            }
        }
        return listUnit;
    }
}
