namespace Tiles.State;

/// <summary>One entry of the exchange record list: when (with "-" dates), what was ordered, and how far it is.</summary>
public record struct PpcCoinExchangeModel(string time, string ppc, string status);
