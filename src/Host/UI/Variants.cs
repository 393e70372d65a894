using System.Reflection;
using Engine;

/// <summary>
/// A named set of property assignments on objects of the scene: <see cref="excute"/> writes each
/// item's value into its target's property of that name, so that a tree switches to a prepared
/// state in one call (<see cref="VariantsExt.applyVariants"/>).
/// </summary>
public sealed class Variants : MonoBehaviour
{
    public new string? name;
    public List<VarientItem> vars = [];

    /// <summary>
    /// Applies the items in order. A missing target or an unknown property name is skipped; a name
    /// that matches several properties, a property without a setter or a value its setter refuses
    /// ends the run with that failure, the items before it staying applied.
    /// </summary>
    public void excute()
    {
        for (int i = 0; i < vars.Count; i++)
        {
            VarientItem item = vars[i];
            if (!item.target.Exists() || item.name is null) continue;
            PropertyInfo? property = item.target.GetType().GetProperty(item.name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static);
            if (property is null) continue;
            property.SetValue(item.target, item.valueFor(property.PropertyType));
        }
    }
}
