using Pinfall.Platform;

namespace Pinfall.Match;

/// <summary>
/// Fades a roll's result picture or message while the next start view is up: the result stays
/// shown until the next inning loads, but under a fresh "Tap to Start" it would read as the
/// result of the inning about to be played. Shown again, it is at full strength at once.
/// Built by <c>layout/match/GameManagerLayout.cs</c>.
/// </summary>
public sealed class StaleResultFade : Component
{
    /// <summary>How long the fade takes.</summary>
    public const float FadeSeconds = 0.35f;

    /// <summary>The match controller whose start view makes the result stale.</summary>
    public GameManager? Game { get; set; }

    /// <summary>1 while the result is current, falling to 0 once the start view shows.</summary>
    public float Strength { get; private set; } = 1f;

    private UiImage? image;
    private UiText? text;

    protected override void Awake()
    {
        image = Object.GetComponent<UiImage>();
        text = Object.GetComponent<UiText>();
    }

    protected override void OnEnable() => Apply(1f);

    protected internal override void Update()
    {
        var stale = Game?.StartView?.ActiveInHierarchy == true;
        var target = stale ? 0f : 1f;
        if (Strength == target)
        {
            return;
        }

        var step = Clock.DeltaTime / FadeSeconds;
        Apply(stale ? MathF.Max(0f, Strength - step) : 1f);
    }

    private void Apply(float strength)
    {
        Strength = strength;
        image?.Alpha = strength;
        text?.Alpha = strength;
    }
}
