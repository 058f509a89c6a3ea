using Pinfall.Economy;
using Pinfall.Host;
using Pinfall.Match;
using Pinfall.Menus;
using Pinfall.Platform;
using Pinfall.Scenes.Screens.Battle;
using Pinfall.Sound;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Battle;

/// <summary>
/// The battle screens as the game builds them, over the services they reach: a match controller,
/// a menu with five profile pictures, the host flags, the play gate, gems, host calls, the language
/// and the sounds. Tests drive the screens through these, and the pointer for buttons.
/// </summary>
internal sealed class BattleStage : IDisposable
{
    public static readonly PictureHandle[] Faces = [new("face0"), new("face1"), new("face2"), new("face3"), new("face4")];

    public BattleStage(int seed = 1, int language = 0)
    {
        Game = new GameHarness(seed);
        var scene = Game.Scene;
        Language = Add<Localization>("Localization");
        Signals = Add<Signals>("Signals");
        Helper = Add<HelperManager>("HelperManager");
        Add<CoinManager>("CoinManager");
        Add<GameSystemExample>("GameSystemExample");
        Add<JavaActivity>("JavaActivity");
        Add<SoundManager>("SoundManager");
        Menu = Add<MenuView>("MenuView");
        Menu.ProfileSpriteArr = Faces;
        Menu.Object.SetActive(false);
        Manager = Add<GameManager>("GameManager");
        Manager.mMenuView = Menu;
        Screens = BattleScreens.Build(scene);
        Screens.Wire(Manager);
        scene.Start();
        Language.setLanguage(language);
        Helper.CheckGameHp();
        Game.Step();
    }

    public GameHarness Game { get; }

    public BattleScreens Screens { get; }

    public GameManager Manager { get; }

    public MenuView Menu { get; }

    public Localization Language { get; }

    public Signals Signals { get; }

    public HelperManager Helper { get; }

    public ISettings Settings => Game.Settings;

    /// <summary>Writes a side's three inning records and star counters ("My" or "Your").</summary>
    public void SetInnings(string side, int[] scores, int[] stars)
    {
        for (var i = 0; i < scores.Length; i++)
        {
            Settings.SetInt(side + "InningScore" + i, scores[i]);
            Settings.SetInt(side + "InningHasStar" + i, stars[i]);
        }
    }

    public void Dispose() => Game.Dispose();

    private T Add<T>(string name)
        where T : Component, new()
        => Game.Scene.CreateObject(name).AddComponent<T>();
}
