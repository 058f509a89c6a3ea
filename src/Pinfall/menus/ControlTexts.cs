namespace Pinfall.Menus;

/// <summary>The texts of the desktop's own panels (quit, sound, keys).</summary>
public enum ControlText
{
    QuitTitle,
    QuitMessage,
    Quit,
    Stay,
    SoundTitle,
    Effects,
    Music,
    SoundOn,
    SoundOff,
    KeysTitle,
    KeyAim,
    KeyRoll,
    KeyChoose,
    KeyPress,
    KeyBack,
    KeyMute,
    KeyFullScreen,
    KeyHelp,
    Gamepad,
}

/// <summary>
/// The desktop's panel texts in English and Japanese, in the language the game shows (see
/// <see cref="Localization"/>), English until one is set. They stand apart from the language
/// tables, whose indices belong to the game's own screens.
/// </summary>
public static class ControlTexts
{
    // English, Japanese; index by ControlText.
    private static readonly string[,] Texts =
    {
        { "Quit Pinfall?", "Pinfallを終了しますか？" },
        { "Your progress is saved.", "ここまでの記録は保存されています。" },
        { "Quit", "終了する" },
        { "Keep playing", "続ける" },
        { "Sound", "サウンド" },
        { "Effects", "効果音" },
        { "Music", "音楽" },
        { "Sound on", "サウンド オン" },
        { "Sound off", "サウンド オフ" },
        { "Keys", "操作方法" },
        { "Move the ball", "ボールを動かす" },
        { "Hold for power, let go to roll", "長押しでパワーをためて、離して投げる" },
        { "Choose a button", "ボタンを選ぶ" },
        { "Press the button", "ボタンを押す" },
        { "Back", "戻る" },
        { "Sound on or off", "サウンドのオン・オフ" },
        { "Full screen", "全画面表示" },
        { "These keys", "操作方法" },
        // Broken at the comma by hand: wrapped by width, "back" would be left alone on the second line.
        { "Gamepad: stick aims,\nA rolls and presses, B goes back", "ゲームパッド：スティックで狙う、Aで投げる・押す、Bで戻る" },
    };

    /// <summary>Whether the game shows Japanese now.</summary>
    public static bool IsJapanese => Localization.instance is { isInitDone: true } l && l.getLanguage() == LocalizationTables.LanguageJp;

    public static string Get(ControlText text) => Texts[(int)text, IsJapanese ? 1 : 0];
}
