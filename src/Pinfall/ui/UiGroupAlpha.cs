using Pinfall.Platform;

namespace Pinfall.Ui;

/// <summary>
/// Fades an element with everything under it, as one: each picture and text keeps its own opacity
/// times the group's. Animations drive <see cref="Alpha"/>.
/// Built by <c>layout/kit/BattleAnimations.cs</c>.
/// </summary>
internal sealed class UiGroupAlpha : Component
{
    private Dictionary<Component, float> own = [];
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set
        {
            alpha = Math.Clamp(value, 0f, 1f);
            Apply(Object);
        }
    }

    /// <summary>The setter an animation's fade track takes; the group is added when the screen is built.</summary>
    public static void Set(SceneObject target, float value)
    {
        var group = target.GetComponent<UiGroupAlpha>();
        if (group != null)
        {
            group.Alpha = value;
        }
    }

    protected internal override void OnCloned() => own = [];

    private void Apply(SceneObject node)
    {
        // Index loops: the lists are read through interfaces, and a fade runs every frame.
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UiImage image:
                    image.Alpha = OwnAlpha(image, image.Alpha) * alpha;
                    break;
                case UiText text:
                    text.Alpha = OwnAlpha(text, text.Alpha) * alpha;
                    break;
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Apply(children[i]);
        }
    }

    private float OwnAlpha(Component element, float current)
    {
        if (!own.TryGetValue(element, out var value))
        {
            value = current;
            own[element] = value;
        }

        return value;
    }
}
