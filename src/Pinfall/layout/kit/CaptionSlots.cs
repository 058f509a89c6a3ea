using Pinfall.Platform;

namespace Pinfall.Layout.Kit;

/// <summary>
/// The scene's fixed caption slots that the language service fills, by slot number. The screens put
/// their captions here as they are built; slots of screens not built stay empty.
/// </summary>
internal sealed class CaptionSlots
{
    public const int Count = 45;

    public const int SoloPlay = 0;
    public const int Battle = 1;
    public const int TapToStart = 2;
    public const int OpponentTurn = 4;
    public const int RollBack = 5;
    public const int StrikeStreak = 6;
    public const int Redirect = 7;
    public const int Shop = 8;
    public const int Locker = 9;
    public const int ResultTitle = 16;
    public const int ResultExp = 17;
    public const int ResultLevelUp = 18;
    public const int ResultClose = 20;
    public const int ResultNext = 21;
    public const int ResultAdAsClose = 23;
    public const int ResultGems = 24;
    public const int ResultAd = 25;
    public const int ResultTotal = 26;
    public const int ResultRating = 27;
    public const int ResultNextLevel = 28;
    public const int ResultGemReduced = 29;
    public const int SlotSpin = 37;
    public const int SlotSkip = 38;
    public const int SlotGemReduced = 39;
    public const int SlotClaim = 40;
    public const int ComboTitle = 41;
    public const int ComboAccept = 42;
    public const int ComboGemReduced = 43;
    public const int ComboSkip = 44;

    public UiText?[] Texts { get; } = new UiText?[Count];

    public void Set(int slot, UiText text) => Texts[slot] = text;
}
