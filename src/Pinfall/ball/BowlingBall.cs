using System.Numerics;
using Pinfall.Host;
using Pinfall.Match;
using Pinfall.Platform;
using Pinfall.Sound;

namespace Pinfall.Ball;

/// <summary>
/// The one ball of the lane, for the player's rolls and the opponent's. Split by concern:
/// reset and looks here, the drag-to-aim control (BowlingBall.Aiming.cs), the per-frame work
/// (BowlingBall.Frame.cs), the player's shot (BowlingBall.Shot.cs), the opponent's shot
/// (BowlingBall.AutoShot.cs) and contacts (BowlingBall.Contacts.cs).
/// Built by <c>lane/LaneBuilder.Ball.cs</c>.
/// </summary>
public sealed partial class BowlingBall : Component
{
    /// <summary>The match this ball rolls in; none for a ball in a scene of its own (the warm-up's, the lab's).</summary>
    private GameManager? Game => SharedInstance.In(GameManager.instance, Scene);

    private SoundManager? Sounds => SharedInstance.In(SoundManager.instance, Scene);

    private JavaActivity? Host => SharedInstance.In(JavaActivity.Instance, Scene);

    /// <summary>Every roll starts with the same face of the ball toward the camera.</summary>
    public static readonly Vector3 InitEulerAngles = new(-42.024f, -88.366f, -70.013f);

    /// <summary>Height of the <see cref="PosArrow"/> marker above the lane, and its place along it.</summary>
    public const float PosArrowY = 0.01f;

    public const float PosArrowZ = 6.8f;

    /// <summary>Upward drag in pixels that arms the shot.</summary>
    public float ShiftThreshold = 100f;

    /// <summary>Marker on the lane showing the ball's lateral position.</summary>
    public SceneObject PosArrow = null!;

    public WorldPicture ArrowUp = null!;
    public WorldPicture ArrowLeft = null!;
    public WorldPicture ArrowRight = null!;

    public PictureHandle SpriteArrowUp;
    public PictureHandle SpriteArrowUpSelect;
    public PictureHandle SpriteArrowLeft;
    public PictureHandle SpriteArrowLeftSelect;
    public PictureHandle SpriteArrowRight;
    public PictureHandle SpriteArrowRightSelect;

    public RigidBody Rb = null!;

    /// <summary>The player may aim and shoot.</summary>
    public bool AllowTouch;

    /// <summary>The ball has been shot in this roll.</summary>
    public bool HasShoot;

    /// <summary>The end of this roll has been reported.</summary>
    public bool HasCheckScore;

    /// <summary>The ball's start position (scene value).</summary>
    public Vector3 InitPos;

    /// <summary>The ball's position when the last drag ended.</summary>
    public Vector3 LastPos;

    /// <summary>The lane camera's start position (scene value).</summary>
    public Vector3 CameraInitPos;

    /// <summary>Pointer position when the current press began, pixels from the bottom left.</summary>
    public Vector2 StartDragPos;

    /// <summary>Latest pointer position of the current press.</summary>
    public Vector2 FingerPos;

    public Camera mCamera = null!;

    /// <summary>The row of aim points at z = -30 (see <see cref="TargetRow"/>).</summary>
    public List<Vector3> TargetPosList = [];

    /// <summary>Screen y of the target row, in pixels.</summary>
    public float TargetPosY;

    /// <summary>The ball has gone into a gutter in this roll.</summary>
    public bool IsGutter;

    /// <summary>Speed of the player's last shot; 0 until the first.</summary>
    public float SpeedPara;

    /// <summary>One look per skin index (scene values).</summary>
    public Material[] BallMatArr = [];

    public MeshRenderer mMr = null!;

    /// <summary>Pins touched in this roll.</summary>
    public int CollisionNum;

    /// <summary>Gives the ball the look of a skin.</summary>
    public void SetSkin(int skinIdx) => mMr.Material = BallMatArr[skinIdx];

    /// <summary>Resets the ball for a roll: look, target row, camera, flags, pose, arrows, held body.</summary>
    public void Init(int skinIdx)
    {
        SetSkin(skinIdx);
        IsGutter = false;
        TargetRow.Fill(TargetPosList);
        mCamera.Object.Position = CameraInitPos;
        TargetPosY = LaneView.WorldToScreen(TargetPosList[0]).Y;
        HasShoot = false;
        HasCheckScore = false;
        LastPos = InitPos;
        Object.Position = InitPos;
        Object.Rotation = EulerAngles.FromDegrees(InitEulerAngles);
        ArrowUp.Picture = SpriteArrowUp;
        ArrowRight.Picture = SpriteArrowRight;
        ArrowLeft.Picture = SpriteArrowLeft;
        PosArrow.Position = new Vector3(0f, PosArrowY, PosArrowZ);
        PosArrow.SetActive(true);
        ArrowRight.Object.SetActive(true);
        ArrowLeft.Object.SetActive(true);
        ArrowUp.Object.SetActive(true);
        Rb.IsKinematic = true;
        CollisionNum = 0;
    }

    /// <summary>The lane camera's view of the world on the current screen.</summary>
    internal CameraView LaneView => mCamera.View(Scene.Screen);

    protected internal override void Start()
    {
        Object.Position = InitPos;
        AllowTouch = false;
    }

    private void ShowNormalArrows()
    {
        ArrowUp.Picture = SpriteArrowUp;
        ArrowRight.Picture = SpriteArrowRight;
        ArrowLeft.Picture = SpriteArrowLeft;
    }

    private void HideArrows()
    {
        ArrowRight.Object.SetActive(false);
        ArrowLeft.Object.SetActive(false);
        ArrowUp.Object.SetActive(false);
    }

    /// <summary>A vector as the log lines write it.</summary>
    private static string Format(Vector3 v) => $"({v.X:0.###}, {v.Y:0.###}, {v.Z:0.###})";
}
