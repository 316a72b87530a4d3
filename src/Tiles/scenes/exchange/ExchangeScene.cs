/*
 * Assembles the cash-out screen and its popups under one root and stores each in a hub field,
 * which is how the hub reaches them later.
 */
using Tiles.Platform;
using Tiles.Rewards;

namespace Tiles.Scenes;

/// <summary>The cash-out screen with its popups over it, all hidden until the hub opens them.</summary>
public static class ExchangeScene
{
    public const string Name = "CashOut";

    public static GameObject Build(MainControll hub)
    {
        var screen = ExchangeScreenScene.Build(hub);
        screen.SetActive(false);
        hub.exchangeNew1 = screen;
        hub.exchangePopNew = ExchangePopScene.Build();
        hub.exchangeDownCountTime = ExchangeCountDownScene.Build(hub);
        hub.exchangePaying = ExchangePayingScene.Build(hub);
        hub.exchangeRule2 = ExchangeRule2Scene.Build();
        // The screen is the first child so that the popups draw over it.
        return new GameObject(Name)
        {
            Size = Canvas.Size,
            Children = { screen, hub.exchangePopNew, hub.exchangeDownCountTime, hub.exchangePaying, hub.exchangeRule2 },
        };
    }
}
