using System.Globalization;
using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Economy;

/// <summary>
/// The "+N" label of a gem award. It asks the host for the gems the moment it starts, pops up 40
/// units and back, waits, then flies into the gem counter, slowing as it nears it and fading over
/// the last 100 units; the counter is redrawn when it arrives.
/// Built by <c>layout/economy/GemLabelsLayout.cs</c>.
/// </summary>
public sealed class CoinGetBehavior : Component
{
    public const int STATUS_DEFAULT = 0;
    public const int STATUS_POP_UP = 1;
    public const int STATUS_IDLE = 2;
    public const int STATUS_FLYING = 3;

    public const float popUpDuration = 0.3f;
    public const float popUpAmp = 40f;
    public const float idleDuration = 0.7f;

    /// <summary>The label text; found on the label's own object or its children when not set.</summary>
    public UiText? txCoin;

    /// <summary>Where the label flies to; the gem counter of <see cref="GameSystemExample"/> when not set.</summary>
    public SceneObject? target;

    public int numCoin { get; private set; }

    public int status { get; private set; } = STATUS_DEFAULT;

    public float timer { get; private set; }

    public Vector3 initLocalPos { get; private set; }

    private UiImage? background;

    /// <summary>The label's opacity, 1 until it fades near the counter; applied to its text and picture.</summary>
    public float Opacity { get; private set; } = 1f;

    public void setup(int _numCoin)
    {
        numCoin = _numCoin;
        txCoin ??= Object.GetComponentInChildren<UiText>();
        background = Object.GetComponent<UiImage>();
        if (txCoin != null)
        {
            txCoin.Text = "+" + numCoin.ToString(CultureInfo.InvariantCulture);
        }

        timer = 0f;
        status = STATUS_POP_UP;
        initLocalPos = Object.LocalPosition;
        CoinManager.Instance?.askForCoinFromServer(numCoin);
    }

    protected internal override void Update()
    {
        var dt = Clock.DeltaTime;
        switch (status)
        {
            case STATUS_POP_UP:
                // Half speed: up and back down takes 0.6 s of real time.
                timer += dt / 2f;
                Object.LocalPosition = initLocalPos + new Vector3(0f, MathF.Sin(timer * MathF.PI / popUpDuration) * popUpAmp, 0f);
                if (timer >= popUpDuration)
                {
                    timer = 0f;
                    status = STATUS_IDLE;
                }

                break;
            case STATUS_IDLE:
                timer += dt;
                if (timer > idleDuration)
                {
                    timer = 0f;
                    status = STATUS_FLYING;
                }

                break;
            case STATUS_FLYING:
                Fly(dt);
                break;
            default:
                break;
        }
    }

    private void Fly(float dt)
    {
        var counter = target ?? GameSystemExample.Instance?.coinPanelTransform;
        if (counter == null)
        {
            return;
        }

        var toCounter = counter.Position - Object.Position;
        var distance = toCounter.Length();
        if (distance < 10f)
        {
            CoinManager.Instance?.updateCoinPanel();
            Destroy(Object);
            status = STATUS_DEFAULT;
            return;
        }

        if (distance < 100f)
        {
            SetOpacity(distance / 100f);
        }

        // A step proportional to the distance left: fast at first, slowing into the counter.
        Object.Position += toCounter * (3f * dt);
    }

    private void SetOpacity(float opacity)
    {
        Opacity = opacity;
        txCoin?.Alpha = opacity;
        background?.Alpha = opacity;
    }
}
