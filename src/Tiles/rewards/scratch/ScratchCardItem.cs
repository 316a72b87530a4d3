using Tiles.Platform;

namespace Tiles.Rewards;

/// <summary>
/// One card of the stack: its symbol cells, the symbols and covers it deals from, its winning patterns, and, while
/// dealt, the live cover "copynode1" cloned from the template "copynode".
/// </summary>
public sealed class ScratchCardItem : Component
{
    public const string ContentName = "content";
    public const string TemplateName = "copynode";
    public const string CoverName = "copynode1";

    /// <summary>The symbol cells in cell order 1, 2, 3, …</summary>
    public List<Image> ImgSprites { get; init; } = new();

    /// <summary>The picture ids of the symbol kinds; at least two, or no cell can show anything but the match.</summary>
    public List<string> typeSprites { get; init; } = new();

    /// <summary>The picture ids of the covers to deal from.</summary>
    public List<string> EraseSprites { get; init; } = new();

    public List<WinningPosition> WinPositionList { get; init; } = new();

    /// <summary>The symbol to match, as dealt.</summary>
    public string? winSprites { get; private set; }

    public bool bWin { get; private set; }

    /// <summary>The last deal, for a look at what the card holds.</summary>
    public CardDeal? LastDeal { get; private set; }

    public EraseHandler? Cover => Find(CoverName)?.GetComponent<EraseHandler>();

    /// <summary>Deals the card anew: symbols, a fresh cover over them, the match symbol and the outcome.</summary>
    public void Deal(ScratchCard stack, bool redeal)
    {
        var deal = CardDeal.Draw(World.Random, EraseSprites.Count, typeSprites.Count, WinPositionList, ImgSprites.Count, redeal);
        for (int i = 0; i < ImgSprites.Count; i++)
            ImgSprites[i].Sprite = typeSprites[deal.Symbols[i]];
        Find(CoverName)?.Destroy();
        if (Find(TemplateName) is { } template && stack.CreateObj(template, GameObject) is { } cover)
        {
            cover.Name = CoverName;
            if (cover.GetComponent<EraseHandler>() is { } erase)
            {
                if (EraseSprites.Count > 0)
                    erase.coverPicture = EraseSprites[deal.Cover];
                erase.Init();
            }
        }
        winSprites = typeSprites[deal.Match];
        bWin = deal.Win;
        LastDeal = deal;
    }
}
