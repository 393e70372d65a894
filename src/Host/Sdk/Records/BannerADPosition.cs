namespace BrevintaNS;

/// <summary>Where the banner shows; it crosses to Java as its number.</summary>
public enum BannerADPosition
{
    bottomCenter = 1,
    topCenter = 2,
}
