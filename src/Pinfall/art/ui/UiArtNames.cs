namespace Pinfall.Art.Ui;

/// <summary>The handles of the interface pictures in the asset catalogue (see <see cref="UiArt"/>).</summary>
public static class UiArtNames
{
    // Buttons. The caption buttons are nine-sliced; back and close are drawn at their own size.
    public const string ButtonGreen = "ui/button_green";
    public const string ButtonBlue = "ui/button_blue";
    public const string ButtonPink = "ui/button_pink";
    public const string ButtonGold = "ui/button_gold";
    public const string ButtonGrey = "ui/button_grey";
    public const string ButtonBack = "ui/button_back";
    public const string ButtonClose = "ui/button_close";

    // Icons with a white sticker outline.
    public const string IconGem = "ui/icon_gem";
    public const string IconCoin = "ui/icon_coin";
    public const string IconStarLit = "ui/icon_star_lit";
    public const string IconStarUnlit = "ui/icon_star_unlit";
    public const string IconHeart = "ui/icon_heart";
    public const string IconVideo = "ui/icon_video";
    public const string IconTrophy = "ui/icon_trophy";
    public const string IconCrown = "ui/icon_crown";
    public const string IconLock = "ui/icon_lock";
    public const string IconCheck = "ui/icon_check";
    public const string LevelBadge = "ui/level_badge";
    public const string FingerHint = "ui/finger_hint";

    // The keyboard focus ring, nine-sliced around the focused button.
    public const string FocusRing = "ui/focus_ring";

    // The menu's round buttons to the sound settings and to the list of keys.
    public const string ButtonSettings = "ui/button_settings";
    public const string ButtonKeys = "ui/button_keys";

    // Panels (nine-sliced) and full-screen overlays.
    public const string PanelWhite = "ui/panel_white";
    public const string PanelDialog = "ui/panel_dialog";
    public const string PanelNavy = "ui/panel_navy";
    public const string PanelInset = "ui/panel_inset";
    public const string Dim = "ui/dim";
    public const string Vignette = "ui/vignette";

    // Backgrounds, drawn small and stretched to the screen, and the logo emblem.
    public const string BackgroundMenu = "ui/bg_menu";
    public const string BackgroundLoading = "ui/bg_loading";
    public const string BackgroundFinding = "ui/bg_finding";
    public const string LogoMark = "ui/logo_mark";

    // Counters and overlays over every screen. The counters keep their icon in the left border.
    public const string HudPill = "ui/hud_pill";
    public const string HpBar = "ui/hp_bar";
    public const string GemCounter = "ui/gem_counter";
    public const string PlusLabel = "ui/plus_label";
    public const string PromoButton = "ui/promo_button";
    public const string MarqueeStrip = "ui/marquee_strip";

    // What the last roll was (in the order the match shows them by index: strike, good, ordinary, miss, spare).
    public const string ResultStrike = "ui/result_strike";
    public const string ResultGood = "ui/result_good";
    public const string ResultOrdinary = "ui/result_ordinary";
    public const string ResultMiss = "ui/result_miss";
    public const string ResultSpare = "ui/result_spare";

    /// <summary>The result pictures by the match's picture index: 0 strike, 1 good, 2 ordinary, 3 miss, 4 spare.</summary>
    public static IReadOnlyList<string> ResultsByIndex { get; } = [ResultStrike, ResultGood, ResultOrdinary, ResultMiss, ResultSpare];

    // The strike streak and its reward, and the roll back button.
    public const string ComboFlame = "ui/combo_flame";
    public const string ComboChest = "ui/combo_chest";
    public const string ButtonRollBack = "ui/button_roll_back";

    // Score boards: cells (nine-sliced), star rows and the star that flies into the total.
    public const string BoardCell = "ui/board_cell";
    public const string BoardCellCurrent = "ui/board_cell_current";
    public const string BoardCellTotal = "ui/board_cell_total";
    public const string StarSmallLit = "ui/star_small_lit";
    public const string StarSmallUnlit = "ui/star_small_unlit";
    public const string StarRow = "ui/star_row";
    public const string StarFlying = "ui/star_flying";

    // Battle: the player's side is cyan, the opponent's magenta.
    public const string BoardHalfMe = "ui/board_half_me";
    public const string BoardHalfYou = "ui/board_half_you";
    public const string TagMe = "ui/tag_me";
    public const string TagYou = "ui/tag_you";
    public const string TagScore = "ui/tag_score";
    public const string TurnBanner = "ui/turn_banner";
    public const string VsBadge = "ui/vs_badge";
    public const string Spinner = "ui/spinner";

    // Experience and rating on the result screens.
    public const string ExpBarFrame = "ui/exp_bar_frame";
    public const string ExpBarFill = "ui/exp_bar_fill";
    public const string RateBallLit = "ui/rate_ball_lit";
    public const string RateBallUnlit = "ui/rate_ball_unlit";
    public const string LevelUpRibbon = "ui/level_up_ribbon";
    public const string IconExp = "ui/icon_exp";

    // Result screens.
    public const string BannerWin = "ui/banner_win";
    public const string BannerLose = "ui/banner_lose";
    public const string WinnerFrame = "ui/winner_frame";
    public const string RaysGold = "ui/rays_gold";

    // Slot machine.
    public const string SlotTile = "ui/slot_tile";
    public const string SlotTileJackpot = "ui/slot_tile_jackpot";
    public const string SlotPicker = "ui/slot_picker";
    public const string ChipBlue = "ui/chip_blue";
    public const string ChipGreen = "ui/chip_green";
    public const string ChipPink = "ui/chip_pink";
    public const string ChipGold = "ui/chip_gold";
    public const string SlotPlate = "ui/slot_plate";

    // Main menu and the profile picture.
    public const string MenuPlay = "ui/menu_play";
    public const string MenuBattle = "ui/menu_battle";
    public const string MenuStore = "ui/menu_store";
    public const string MenuStorage = "ui/menu_storage";
    public const string MenuPhoto = "ui/menu_photo";
    public const string ProfileFrame = "ui/profile_frame";
    public const string ProfileSelect = "ui/profile_select";

    // Store and storage.
    public const string StoreCell = "ui/store_cell";
    public const string PriceOn = "ui/price_on";
    public const string PriceOff = "ui/price_off";
    public const string TabOn = "ui/tab_on";
    public const string TabOff = "ui/tab_off";
    public const string ButtonBuy = "ui/button_buy";
    public const string BallPlaceholder = "ui/ball_placeholder";

    // Roulette wheel.
    public const string RouletteSectorLine = "ui/roulette_sector_line";
    public const string RouletteRim = "ui/roulette_rim";
    public const string RouletteHub = "ui/roulette_hub";
    public const string RouletteNeedle = "ui/roulette_needle";
    public const string RouletteSpin = "ui/roulette_spin";
    public const string RouletteFlashlight = "ui/roulette_flashlight";
    public const string Sparkle = "ui/sparkle";
    public const string GlowSoft = "ui/glow_soft";

    public const string RouletteReduced = "ui/roulette_reduced";
    public const string RouletteEntry = "ui/roulette_entry";

    /// <summary>How many sector pictures the wheel takes in turn.</summary>
    public const int RouletteSectorCount = 3;

    /// <summary>The handle of one digit picture of the roulette, such as "ui/roulette_digit_golden_7".</summary>
    public static string RouletteDigit(RouletteDigitSet set, int digit) => digit is >= 0 and <= 9
        ? DigitNames[(int)set][digit]
        : throw new ArgumentOutOfRangeException(nameof(digit), digit, "A digit is 0 to 9.");

    /// <summary>The ten pictures of one digit set, index = digit value.</summary>
    public static IReadOnlyList<string> RouletteDigits(RouletteDigitSet set) => DigitNames[(int)set];

    private static readonly string[][] DigitNames =
    [
        [.. Enumerable.Range(0, 10).Select(d => "ui/roulette_digit_plain_" + d)],
        [.. Enumerable.Range(0, 10).Select(d => "ui/roulette_digit_golden_" + d)],
        [.. Enumerable.Range(0, 10).Select(d => "ui/roulette_digit_title_" + d)],
    ];

    // The random ball offer and the skin aisle's rail.
    public const string QuestionMark = "ui/question_mark";
    public const string AisleRail = "ui/aisle_rail";

    // Dialogs.
    public const string IconHeartEmpty = "ui/icon_heart_empty";
    public const string IconClock = "ui/icon_clock";

    /// <summary>The handle of sector picture i, "ui/roulette_sector_0" to "ui/roulette_sector_2".</summary>
    public static string RouletteSector(int i) => i switch
    {
        0 => "ui/roulette_sector_0",
        1 => "ui/roulette_sector_1",
        2 => "ui/roulette_sector_2",
        _ => throw new ArgumentOutOfRangeException(nameof(i), i, "There are three sector pictures."),
    };

    /// <summary>How many profile pictures there are; a photo number is an index below it.</summary>
    public const int AvatarCount = 8;

    /// <summary>The profile pictures, by photo number.</summary>
    public static IReadOnlyList<string> Avatars { get; } = [.. Enumerable.Range(0, AvatarCount).Select(Avatar)];

    /// <summary>The handle of profile picture i, "ui/avatar_0" to "ui/avatar_7".</summary>
    public static string Avatar(int i) => i switch
    {
        0 => "ui/avatar_0",
        1 => "ui/avatar_1",
        2 => "ui/avatar_2",
        3 => "ui/avatar_3",
        4 => "ui/avatar_4",
        5 => "ui/avatar_5",
        6 => "ui/avatar_6",
        7 => "ui/avatar_7",
        _ => throw new ArgumentOutOfRangeException(nameof(i), i, "There are eight profile pictures."),
    };
}

/// <summary>The three finishes of the roulette's digits.</summary>
public enum RouletteDigitSet
{
    /// <summary>White: the wheel's amounts and the reward.</summary>
    Plain,

    /// <summary>Gold: a golden prize's amount, on the wheel and in the reward.</summary>
    Golden,

    /// <summary>Big gold with a white rim: the top prize in the title.</summary>
    Title,
}
