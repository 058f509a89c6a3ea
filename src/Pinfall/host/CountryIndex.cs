namespace Pinfall.Host;

/// <summary>The countries the stand-alone emulator can report; it sends the member's name.</summary>
public enum CountryIndex
{
    US = 0,
    JP = 1,
    TW = 2,
}
