using Tiles.Platform;

namespace Tiles.Exchange.Coins.Screen;

/// <summary>One fixed item of the coin-exchange panel, its texts and picture filled in the scene.</summary>
public sealed class ExchangeItem : Component
{
    public int index { get; set; }
    public Text? mTxtBalace { get; set; }
    public Text? mTxtCoins { get; set; }
    public Image? mBg { get; set; }
    public string type { get; set; } = "";
}
