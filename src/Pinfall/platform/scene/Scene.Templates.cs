using System.Reflection;

namespace Pinfall.Platform;

/// <summary>Creating objects from templates: a deep copy of the tree with its components.</summary>
public sealed partial class Scene
{
    /// <summary>
    /// Copies <paramref name="template"/> and its subtree under <paramref name="parent"/>. Component
    /// fields are copied as values; references to objects or components inside the template's tree
    /// point to their copies, references outside it are kept. The copy wakes at once if shown.
    /// </summary>
    public SceneObject Instantiate(SceneObject template, SceneObject? parent = null, bool keepWorldPosition = false)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(template, parent, map);
        foreach (var pair in map)
        {
            if (pair.Value is Component component)
            {
                RemapReferences(component, map);
            }
        }

        if (keepWorldPosition && parent != null)
        {
            copy.SetPositionAndRotation(template.Position, template.Rotation);
        }

        foreach (var pair in map)
        {
            if (pair.Value is Component component)
            {
                RunGuarded(component, static c => c.OnCloned());
            }
        }

        // Attach after remapping so Awake sees a finished copy.
        AttachTree(copy, template, map);
        return copy;
    }

    private SceneObject CopyTree(SceneObject source, SceneObject? parent, Dictionary<object, object> map)
    {
        var copy = new SceneObject(this, source.Name) { Tag = source.Tag };
        map[source] = copy;
        RootList.Add(copy);
        if (parent != null)
        {
            copy.SetParent(parent, keepWorldPosition: false);
        }
        else
        {
            copy.RefreshActive();
        }

        copy.LocalPosition = source.LocalPosition;
        copy.LocalRotation = source.LocalRotation;
        copy.LocalScale = source.LocalScale;
        foreach (var c in source.Components)
        {
            map[c] = c.CloneUnattached();
        }

        foreach (var child in source.Children)
        {
            CopyTree(child, copy, map);
        }

        return copy;
    }

    private void AttachTree(SceneObject copy, SceneObject source, Dictionary<object, object> map)
    {
        // Hidden flags first, so that attaching does not wake what should stay hidden.
        copy.SetActive(source.ActiveSelf);
        foreach (var c in source.Components)
        {
            copy.AddComponent((Component)map[c]);
        }

        for (var i = 0; i < source.Children.Count; i++)
        {
            AttachTree(copy.Children[i], source.Children[i], map);
        }
    }

    private static void RemapReferences(Component component, Dictionary<object, object> map)
    {
        for (var type = component.GetType(); type != null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.FieldType.IsValueType || field.FieldType == typeof(string))
                {
                    continue;
                }

                var value = field.GetValue(component);
                if (value != null && map.TryGetValue(value, out var replacement))
                {
                    field.SetValue(component, replacement);
                }
            }
        }
    }
}
