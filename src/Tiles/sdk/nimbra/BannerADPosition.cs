namespace NimbraNS;

/// <summary>Where the plugin places a banner; sent as the integer value.</summary>
public enum BannerADPosition
{
    bottomCenter = 1,
    topCenter = 2,
}
