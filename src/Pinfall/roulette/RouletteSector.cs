using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Roulette;

/// <summary>
/// One slice of the wheel: a pie-filled background, the prize icon, the amount as digit pictures, a
/// separator line at its edge and the gem-reduced mark. The first slice is built by
/// layout/roulette/RouletteSectorLayout.cs; the popup clones it for the others.
/// </summary>
public sealed class RouletteSector : Component
{
    /// <summary>The slice's content, turned half a slice from the slice's own angle.</summary>
    public SceneObject? m_rotateTarget;

    /// <summary>The background, shown as a pie of the slice's angle.</summary>
    public UiImage? m_sector;
    public UiImage? m_itemImage;

    /// <summary>The first digit image of the amount.</summary>
    public UiImage? m_digitTemplate;
    public SceneObject? m_gemReducedWarning;

    /// <summary>Lies along the middle of the slice.</summary>
    public SceneObject? m_middleLine;

    /// <summary>The separator at the slice's edge; moved under <see cref="m_pillarTransform"/> so every line draws over every slice.</summary>
    public SceneObject? m_sectorLine;
    public SceneObject? m_pillarTransform;

    /// <summary>Background pictures, used in turn round the wheel.</summary>
    public PictureHandle[] m_sectorSprites = [];

    private List<UiImage>? m_digitList;

    public bool m_hasInit => m_digitList != null;

    /// <summary>The amount's digit images (for tests and tools).</summary>
    public IReadOnlyList<UiImage> DigitImages => m_digitList ?? [];

    /// <summary>Places and dresses the slice. With c = 360 / count and the slice's edge at (index + 1) × c,
    /// the slice itself turns to its middle, (index + 0.5) × c.</summary>
    public void SetSectorData(int index, float edgeAngle, float selfAngle, PictureHandle sp, string amount, bool isGemReduced, IReadOnlyList<PictureHandle> spriteTemplate)
    {
        if (m_digitList == null)
        {
            m_digitList = [];
            if (m_digitTemplate != null)
            {
                m_digitList.Add(m_digitTemplate);
            }
        }

        var h = selfAngle * 0.5f;
        Object.LocalRotation = RotationZ(edgeAngle - h);
        m_rotateTarget?.LocalRotation = RotationZ(h);
        m_middleLine?.LocalRotation = RotationZ(-h);

        if (m_sector != null)
        {
            m_sector.FillAmount = selfAngle / 360f;
            if (m_sectorSprites.Length > 0)
            {
                m_sector.Picture = m_sectorSprites[index % m_sectorSprites.Length];
            }
        }

        if (m_sectorLine != null && m_pillarTransform != null)
        {
            m_sectorLine.SetParent(m_pillarTransform, keepWorldPosition: true);
        }

        m_gemReducedWarning?.SetActive(isGemReduced);
        m_itemImage?.Picture = sp;
        if (m_digitTemplate != null)
        {
            RouletteDigits.CreateDigitImages(m_digitList, m_digitTemplate, amount, spriteTemplate);
        }
    }

    internal static Quaternion RotationZ(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * (MathF.PI / 180f));

    protected internal override void OnCloned() => m_digitList = null;
}
