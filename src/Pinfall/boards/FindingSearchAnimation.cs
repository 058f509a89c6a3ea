using System.Numerics;
using Pinfall.Art;
using Pinfall.Match;
using Pinfall.Menus;
using Pinfall.Platform;

namespace Pinfall.Boards;

/// <summary>
/// The finding screen's staging: while searching, a spinner turns over faces that flicker past and
/// the dots of "Searching" count up; when the view reports the opponent found, the opponent's card
/// pops in, the screen shakes (the desktop's vibration) and a bar fills until the view hides.
/// Looks only: every draw here comes from the cosmetic source.
/// Built by <c>layout/boards/FindingViewLayout.cs</c>.
/// </summary>
internal sealed class FindingSearchAnimation : Component
{
    private const float FlickerSeconds = 0.11f;
    private const float PopSeconds = 0.4f;
    private const float ShakeSeconds = 0.35f;
    private const float ShakeAmplitude = 26f;

    public UiText Title = null!;
    public SceneObject Stage = null!;
    public SceneObject Found = null!;
    public SceneObject Searching = null!;
    public SceneObject Spinner = null!;
    public UiImage Flicker = null!;
    public UiText SearchingText = null!;
    public SceneObject Versus = null!;
    public SceneObject ReadyBar = null!;
    public UiText ReadyCaption = null!;
    public UiRect ReadyFill = null!;

    /// <summary>Width of the ready bar's fill when full.</summary>
    public float ReadyWidth = 700f;

    private readonly string[] searchingDots = ["", ".", "..", "..."];
    private FindingView view = null!;
    private Vector3 stageRest;
    private float shown;
    private float foundAt = -1f;
    private float nextFlicker;
    private int dots = -1;

    protected override void Awake()
    {
        view = Object.Require<FindingView>();
        view.Found += OnFound;
        stageRest = Stage.LocalPosition;
    }

    protected override void OnEnable()
    {
        shown = 0f;
        foundAt = -1f;
        nextFlicker = 0f;
        dots = -1;
        Found.SetActive(false);
        Searching.SetActive(true);
        ReadyBar.SetActive(false);
        Stage.LocalPosition = stageRest;
        Found.LocalScale = Vector3.One;
        Title.Text = Japanese ? "対戦相手をさがしています" : "Finding an opponent";
        Title.Color = Palette.White;
        ReadyCaption.Text = Japanese ? "まもなく対戦開始！" : "Get ready to bowl!";
    }

    protected internal override void Update()
    {
        shown += Clock.DeltaTime;
        Versus.LocalScale = new Vector3(1f + (0.05f * MathF.Sin(shown * 5f)));
        if (foundAt < 0f)
        {
            Search();
            return;
        }

        var since = shown - foundAt;
        Found.LocalScale = new Vector3(Easing.Evaluate(Ease.OutBack, Math.Min(1f, since / PopSeconds)));
        var shake = since < ShakeSeconds ? ShakeAmplitude * (1f - (since / ShakeSeconds)) : 0f;
        Stage.LocalPosition = stageRest + new Vector3(shake * MathF.Sin(since * 90f), shake * 0.5f * MathF.Cos(since * 70f), 0f);
        SetReady(since / (FindingView.HideSeconds - FindingView.FoundSeconds));
    }

    private void SetReady(float fraction)
    {
        // Never narrower than its rounded ends.
        var width = MathF.Max(40f, ReadyWidth * Math.Clamp(fraction, 0f, 1f));
        ReadyFill.SizeDelta = new Vector2(width, ReadyFill.SizeDelta.Y);
    }

    private static bool Japanese => Localization.Instance?.getLanguage() == LocalizationTables.LanguageJp;

    private void Search()
    {
        Spinner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -shown * 6f);
        var count = (int)(shown * 3f) % searchingDots.Length;
        if (count != dots)
        {
            dots = count;
            SearchingText.Text = (Japanese ? "さがしています" : "Searching") + searchingDots[count];
        }

        if (shown >= nextFlicker)
        {
            nextFlicker = shown + FlickerSeconds;
            var faces = GameManager.instance?.mMenuView?.ProfileSpriteArr;
            Flicker.Picture = faces is { Length: > 0 } ? faces[Scene.CosmeticRandom.Range(0, faces.Length - 1)] : PictureHandle.None;
            Flicker.Object.SetActive(faces is { Length: > 0 });
        }
    }

    private void OnFound()
    {
        foundAt = shown;
        Searching.SetActive(false);
        Found.SetActive(true);
        ReadyBar.SetActive(true);
        SetReady(0f);
        Title.Text = Japanese ? "対戦相手が見つかりました！" : "Opponent found!";
        Title.Color = Palette.Gold;

        // The desktop has no vibrator: the screen shakes instead, and the log says so.
        Log.Info("vibrate " + FindingView.VibrateMilliseconds + " ms: the finding screen shakes");
    }
}
