namespace Engine;

/// <summary>Builds game objects from templates: components and their values first, activation last, so creation steps see their data.</summary>
internal static class TemplateInstantiator
{
    /// <summary>Builds the object under <paramref name="parent"/> (at a scene root when none).</summary>
    /// <exception cref="InvalidDataException">a component type or value of the template is wrong</exception>
    public static GameObject Build(ObjectTemplate template, Transform? parent, Func<string, Type, Object?> findAsset)
    {
        var go = new GameObject(template.Name ?? "GameObject");
        try
        {
            go.SetActive(false);
            if (parent.Exists()) go.transform.SetParent(parent, false);
            go.layer = template.Layer;
            go.tag = template.Tag;
            if (template.Position is { } p) go.transform.localPosition = Vector(p, "position");
            if (template.Rotation is { } r) go.transform.localEulerAngles = Vector(r, "rotation");
            if (template.Scale is { } s) go.transform.localScale = Vector(s, "scale");
            // every component first, so values may refer to components listed after their own
            var components = template.Components.Select(c => go.AddComponent(ComponentType(c.Type))).ToList();
            for (int i = 0; i < components.Count; i++)
            {
                foreach (var (member, value) in template.Components[i].Fields)
                    TemplateValues.Assign(components[i], member, value, findAsset);
            }
            foreach (var child in template.Children) Build(child, go.transform, findAsset);
            go.SetActive(template.Active);
            return go;
        }
        catch
        {
            Object.DestroyImmediate(go);
            throw;
        }
    }

    private static Vector3 Vector(float[] values, string what)
    {
        if (values.Length != 3) throw new InvalidDataException($"The {what} of a template takes 3 numbers.");
        return new Vector3(values[0], values[1], values[2]);
    }

    private static Type ComponentType(string fullName)
    {
        Type? type = DataTypes.Find(fullName);
        if (type is null || !typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new InvalidDataException($"'{fullName}' is no component type that a template can add.");
        return type;
    }
}
