namespace Tiles.State;

/// <summary>One reward-log line: when, from where, and the amount as written.</summary>
public record struct PpcCoinModel(string time, string from, string ppcCoin);

/// <summary>One entry of the cash-out info list.</summary>
public record struct ExchangeNewinfoModel(int id, string time, string ppc, string status);
