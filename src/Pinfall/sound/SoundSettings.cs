using Pinfall.Platform;

namespace Pinfall.Sound;

/// <summary>
/// The player's sound settings: the effects' and the music's volume, 0 to 100, and mute, kept in
/// stored settings and applied to the sound player on top of the volumes it was made with. M (the
/// mute command) turns the sound off and on. A stored value out of range is logged and clamped.
/// </summary>
public sealed class SoundSettings : Component, IControlHandler
{
    public const string EffectsKey = "EffectsVolume";
    public const string MusicKey = "MusicVolume";
    public const string MutedKey = "SoundMuted";
    public const int DefaultVolume = 100;

    private float baseEffects = 1f;
    private float baseMusic = 0.6f;
    private int effects = DefaultVolume;
    private int music = DefaultVolume;
    private bool muted;

    /// <summary>The sound player this sets (scene content).</summary>
    public SoundManager Sounds = null!;

    /// <summary>Raised after any change, for the panel that shows the settings.</summary>
    public event Action? Changed;

    public int EffectsVolume
    {
        get => effects;
        set => Store(ref effects, EffectsKey, value);
    }

    public int MusicVolume
    {
        get => music;
        set => Store(ref music, MusicKey, value);
    }

    public bool Muted
    {
        get => muted;
        set
        {
            if (muted == value)
            {
                return;
            }

            muted = value;
            Settings.SetInt(MutedKey, value ? 1 : 0);
            Log.Info(value ? "sound: muted" : "sound: on");
            Apply();
        }
    }

    public int ControlPriority => 0;

    public bool OnControl(ControlCommand command)
    {
        if (command != ControlCommand.Mute)
        {
            return false;
        }

        Muted = !Muted;
        return true;
    }

    protected override void Awake()
    {
        baseEffects = Sounds.EffectsVolume;
        baseMusic = Sounds.MusicVolume;
        effects = Read(EffectsKey);
        music = Read(MusicKey);
        muted = Settings.GetInt(MutedKey, 0) == 1;
        Apply();
    }

    protected override void OnEnable() => Scene.Controls.Register(this);

    protected override void OnDisable() => Scene.Controls.Unregister(this);

    private int Read(string key)
    {
        var stored = Settings.GetInt(key, DefaultVolume);
        if (stored is < 0 or > 100)
        {
            Log.Warn($"stored {key} {stored} is not 0 to 100; using {Math.Clamp(stored, 0, 100)}");
        }

        return Math.Clamp(stored, 0, 100);
    }

    private void Store(ref int field, string key, int value)
    {
        value = Math.Clamp(value, 0, 100);
        if (field == value)
        {
            return;
        }

        field = value;
        Settings.SetInt(key, value);
        Apply();
    }

    private void Apply()
    {
        Sounds.EffectsVolume = muted ? 0f : baseEffects * effects / 100f;
        Sounds.MusicVolume = muted ? 0f : baseMusic * music / 100f;
        Scene.Audio.SetVolume(SoundManager.MusicChannel, Sounds.MusicVolume);
        Changed?.Invoke();
    }
}
