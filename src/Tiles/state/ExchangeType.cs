namespace Tiles.State;

/// <summary>Payment types of an order; only PayPal is in use, as the type text of a cash-out record.</summary>
public enum ExchangeType
{
    PayPal = 0,
    Amazon = 1,
    Itunes = 2,
    GooglePlay = 3,
    Playstation = 4,
    Steam = 5,
    Xbox = 6,
}
