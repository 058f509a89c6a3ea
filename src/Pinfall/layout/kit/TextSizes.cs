namespace Pinfall.Layout.Kit;

/// <summary>
/// Type sizes in 1080x1920 layout units. They stay readable at half that resolution, so nothing is
/// set below <see cref="Small"/>.
/// </summary>
internal static class TextSizes
{
    public const float Huge = 150f;
    public const float Title = 84f;
    public const float Large = 68f;
    public const float Button = 58f;
    public const float Body = 46f;
    public const float Small = 38f;
}
