namespace Pinfall.Menus;

public static partial class LocalizationTables
{
    /// <summary>
    /// The fixed captions of the scene, in the order they are written: each scene caption slot
    /// with the string written into it. Slots 3, 10, 15, 19 and 22 are not written; several
    /// strings fill more than one slot.
    /// </summary>
    public static IReadOnlyList<LocalizedSlot> CaptionSlots { get; } = Array.AsReadOnly(new LocalizedSlot[]
    {
        // Menu buttons and the start view; slot 3 (the menu's level caption) is written by the menu.
        new(0, 8), new(1, 9), new(2, 2),
        new(4, 12), new(5, 13), new(6, 14), new(7, 15),
        new(8, 10), new(9, 11),
        // Leave-battle confirmation.
        new(11, 20), new(12, 21), new(13, 22), new(14, 23),
        // Game result: title, EXP, level-up, close, next, the ad button's close caption, gems,
        // ad caption, total, rating, bar label, gem-reduced notice. Slots 19 and 22 hold figures.
        new(16, 24), new(17, 25), new(18, 26),
        new(20, 27), new(21, 28),
        new(23, 27), new(24, 29), new(25, 30), new(26, 31), new(27, 32), new(28, 33), new(29, 34),
        // Battle result: title, level-up, close, next, rewards, ad hint, gem-reduced notice.
        new(30, 35), new(31, 26), new(32, 27), new(33, 28), new(34, 36), new(35, 37), new(36, 34),
        // Slot machine: spin, skip, gem-reduced notice, claim.
        new(37, 38), new(38, 39), new(39, 34), new(40, 40),
        // Strike combo reward: title, accept, gem-reduced notice, skip.
        new(41, 48), new(42, 49), new(43, 34), new(44, 39),
    });

    /// <summary>
    /// The localized picture slots of the scene with the picture shown in each: slot 0 the
    /// rewarded-video request picture, slots 1 to 3 the flag.
    /// </summary>
    public static IReadOnlyList<LocalizedSlot> PictureSlots { get; } = Array.AsReadOnly(new LocalizedSlot[]
    {
        new(0, AskForRewardedVideoPicture), new(1, FlagPicture), new(2, FlagPicture), new(3, FlagPicture),
    });
}
