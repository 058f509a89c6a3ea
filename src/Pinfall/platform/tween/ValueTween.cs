namespace Pinfall.Platform;

/// <summary>A value carried from a start to an end and handed to a setter every frame.</summary>
internal sealed class ValueTween<T> : Tween
    where T : struct
{
    private readonly T from;
    private readonly T to;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> blend;

    internal ValueTween(T from, T to, float duration, Action<T> setter, Func<T, T, float, T> blend)
        : base(null, duration)
    {
        this.from = from;
        this.to = to;
        this.setter = setter;
        this.blend = blend;
    }

    private protected override void Render(float progress)
    {
        var e = Eased(progress);
        setter(e == 1f ? to : e == 0f ? from : blend(from, to, e));
    }
}
