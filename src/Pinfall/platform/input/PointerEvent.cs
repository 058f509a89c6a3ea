using System.Numerics;

namespace Pinfall.Platform;

/// <summary>One pointer event as a handler sees it. Positions are window pixels, origin bottom-left.</summary>
/// <param name="Position">Where the pointer is now.</param>
/// <param name="PressPosition">Where the current press began.</param>
/// <param name="Delta">Movement since the previous event delivered for this press (zero at the press).</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta);
