namespace Orvanta.Shared;

/// <summary>The store that a purchase was made in.</summary>
public enum Platform
{
    SANDBOX = -1,
    APPLESTORE = 1,
    GOOGLEPLAY = 2,
    MYCARD = 3,
}
