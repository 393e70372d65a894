/*
 * Checks Variants, a component that writes a list of values to properties found by name, and
 * applyVariants, which runs the components of a given name throughout an object tree. Item builds
 * one entry, a target, a property name and some value fields, and On attaches a component holding
 * such entries; excute then writes them in list order. Holder supplies property types that the
 * engine's components do not cover here, and its static Steps list records writes across objects.
 * That list outlives a test, so a test that reads it must clear it first.
 */
using System.Reflection;
using Engine;

namespace Host.Tests.UI;

public sealed class VariantsTests : IDisposable
{
    private readonly UiWorld _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Calm is the zero value, so an enum property that is set to its default reads Calm.
    /// </summary>
    public enum Mood
    {
        Calm,
        Angry,
    }

    /// <summary>Properties of the kinds no value field serves, and a record of the steps the variants write.</summary>
    private class Holder : MonoBehaviour
    {
        /// <summary>
        /// Static, so that writes to different objects land in one list and their order can be
        /// compared.
        /// </summary>
        public static List<string?> Steps { get; } = [];

        public double Weight { get; set; } = 1.0;

        public Vector4 Tint4 { get; set; }

        /// <summary>
        /// This and the next three properties start away from their default, so being overwritten
        /// with the default can be told from being skipped.
        /// </summary>
        public Engine.Object? Anything { get; set; } = new Material(Shader.Find("UI/Default")!);

        public Mood Feeling { get; set; } = Mood.Angry;

        public Quaternion Turn { get; set; } = new(0f, 0f, 1f, 0f);

        public List<int>? Numbers { get; set; } = [1];

        /// <summary>
        /// A property that works as a probe: it stores nothing, and each write adds the object's
        /// name and the value, such as "root:1".
        /// </summary>
        public string? Step
        {
            get => null;
            set => Steps.Add($"{name}:{value}");
        }
    }

    private sealed class Hiding : Holder
    {
        /// <summary>
        /// Hides the double of the base class with an int. A lookup by name then finds two
        /// properties of different types and cannot choose.
        /// </summary>
        public new int Weight { get; set; }
    }

    private static VarientItem Item(Engine.Object? target, string? name, Action<VarientItem>? values = null)
    {
        var item = new VarientItem { target = target, name = name };
        // Without the callback the value fields keep their initial values.
        values?.Invoke(item);
        return item;
    }

    private static Variants On(GameObject go, string? name, params VarientItem[] items)
    {
        var variants = go.AddComponent<Variants>();
        // This is the variant's own name and does not rename the game object: the recorded steps
        // still begin with "root" after it is set to "on". Null is allowed, and one object may
        // carry several variants.
        variants.name = name;
        variants.vars.AddRange(items);
        return variants;
    }

    [Fact]
    public void Each_property_takes_the_value_field_of_its_type()
    {
        var image = _ui.Add<Image>("image", 0f, 0f, 10f, 10f);
        var camera = new GameObject("camera").AddComponent<Camera>();
        var sprite = Sprite.Create(new Texture2D(2, 2), new Rect(0, 0, 2, 2), Vector2.zero, 1f);
        var holder = new GameObject("holder").AddComponent<Holder>();
        // Several items also fill value fields that do not fit the property, each with a different
        // number, so a value taken from the wrong field shows up in the asserts.
        Variants variants = On(image.gameObject, "look",
            Item(image.transform, "localPosition", v => (v.value_Vector3, v.value_Vector2) = (new Vector3(1f, 2f, 3f), new Vector2(9f, 9f))),
            Item(image.rectTransform, "sizeDelta", v => (v.value_Vector2, v.value_Vector3) = (new Vector2(4f, 5f), new Vector3(7f, 7f, 7f))),
            Item(image, "color", v => v.value_Color = Color.red),
            Item(image, "raycastTarget", v => v.value_bool = false),
            Item(image, "sprite", v => v.value_Object = sprite),
            Item(camera, "rect", v => v.value_Rect = new Rect(0.1f, 0.2f, 0.3f, 0.4f)),
            Item(camera, "orthographicSize", v => (v.value_float, v.value_double, v.value_int) = (2.5f, 8.0, 9)),
            Item(camera, "cullingMask", v => (v.value_int, v.value_float) = (3, 4f)),
            Item(image.gameObject, "name", v => v.value_String = "renamed"),
            Item(holder, "Weight", v => (v.value_double, v.value_float) = (0.25, 8f)),
            Item(holder, "Tint4", v => v.value_Vector4 = new Vector4(1f, 2f, 3f, 4f)));

        variants.excute();

        Assert.Equal(new Vector3(1f, 2f, 3f), image.transform.localPosition);
        Assert.Equal(new Vector2(4f, 5f), image.rectTransform.sizeDelta);
        Assert.Equal((Color.red, false, sprite), (image.color, image.raycastTarget, image.sprite));
        // The size is 2.5, from the float field, although the double held 8 and the int 9; the
        // mask is 3, from the int field, although the float held 4.
        Assert.Equal((new Rect(0.1f, 0.2f, 0.3f, 0.4f), 2.5f, 3), (camera.rect, camera.orthographicSize, camera.cullingMask));
        Assert.Equal("renamed", image.gameObject.name);
        Assert.Equal((0.25, new Vector4(1f, 2f, 3f, 4f)), (holder.Weight, holder.Tint4));
    }

    [Fact]
    public void Types_no_value_field_serves_receive_no_value()
    {
        var holder = new GameObject("holder").AddComponent<Holder>();
        // The first two items do fill a field, yet it is not used: a property declared as the base
        // Engine.Object gets null although value_Object is set, while the sprite property in the
        // test above does take it.
        On(holder.gameObject, "v",
            Item(holder, "Anything", v => v.value_Object = holder),
            Item(holder, "Feeling", v => v.value_int = 1),
            Item(holder, "Turn"),
            Item(holder, "Numbers")).excute();

        // The properties are written, not left alone: reference types end as null, the enum and
        // the quaternion as their zero value.
        Assert.Equal((null, Mood.Calm, default(Quaternion), null), (holder.Anything, holder.Feeling, holder.Turn, holder.Numbers));
    }

    [Fact]
    public void Missing_targets_unknown_names_fields_and_other_letter_case_are_skipped()
    {
        var image = _ui.Add<Image>("image", 0f, 0f, 10f, 10f);
        var gone = new GameObject("gone").AddComponent<Camera>();
        // Leaves a reference that is not null but whose object is destroyed, a different case from
        // the null target in the first item.
        Engine.Object.DestroyImmediate(gone.gameObject);
        var mirror = image.gameObject.AddComponent<Mirror>();
        // The valid item comes last, so the green colour shows that the run carried on past the
        // ones it skipped.
        On(image.gameObject, "v",
            Item(null, "color", v => v.value_Color = Color.red),
            Item(gone, "orthographicSize", v => v.value_float = 1f),
            Item(image, "nothing", v => v.value_float = 1f),
            Item(image, null, v => v.value_float = 1f),
            Item(mirror, "distance", v => v.value_float = 3f),
            Item(image, "Color", v => v.value_Color = Color.red),
            Item(image, "color", v => v.value_Color = Color.green)).excute();

        // distance is still 0 because it is a field and only properties are looked up.
        Assert.Equal((Color.green, 0f), (image.color, mirror.distance));
        On(image.gameObject, "empty").excute();
        Assert.Equal(Color.green, image.color);
    }

    [Fact]
    public void A_read_only_or_ambiguous_property_ends_the_run_at_its_item()
    {
        var image = _ui.Add<Image>("image", 0f, 0f, 10f, 10f);
        var hiding = image.gameObject.AddComponent<Hiding>();
        // The item that fails sits between two valid ones, to show what happens on either side of
        // it.
        Variants readOnly = On(image.gameObject, "v",
            Item(image, "color", v => v.value_Color = Color.red),
            Item(image.rectTransform, "rect", v => v.value_Rect = new Rect(0f, 0f, 1f, 1f)),
            Item(image, "raycastTarget", v => v.value_bool = false));
        Variants ambiguous = On(image.gameObject, "w", Item(hiding, "Weight", v => v.value_int = 2), Item(image, "color", v => v.value_Color = Color.blue));

        Assert.Throws<ArgumentException>(readOnly.excute);
        // There is no rollback: the colour written before the failure stays red, and the item
        // after it never runs, so raycastTarget is still true.
        Assert.Equal((Color.red, true), (image.color, image.raycastTarget));
        Assert.Throws<AmbiguousMatchException>(ambiguous.excute);
        // The ambiguous item comes first, so blue is never written and the red of the earlier run
        // remains.
        Assert.Equal(Color.red, image.color);
    }

    /// <summary>
    /// The order is depth first: grandchild comes before sleeping, although sleeping is a direct
    /// child of root.
    /// </summary>
    [Theory]
    [InlineData(true, "root:1|child:2|grandchild:3|sleeping:4")]
    [InlineData(false, "root:1|child:2|grandchild:3")]
    public void Applying_a_name_runs_every_match_of_the_tree_in_hierarchy_order(bool includeInactive, string steps)
    {
        Holder.Steps.Clear();
        Holder At(string name, Transform? parent)
        {
            var go = new GameObject(name);
            go.transform.SetParent(parent, false);
            return go.AddComponent<Holder>();
        }
        Holder root = At("root", null), child = At("child", root.transform), grandchild = At("grandchild", child.transform), sleeping = At("sleeping", root.transform);
        // Inactive but still in the tree, so it is reached only when inactive objects are
        // included.
        sleeping.gameObject.SetActive(false);
        // Each object gets three variants that differ in name alone, "on", "On" and null, so a
        // match that ignored case or took unnamed ones would add extra steps.
        foreach (var (holder, step) in new[] { (root, "1"), (child, "2"), (grandchild, "3"), (sleeping, "4") })
        {
            On(holder.gameObject, "on", Item(holder, "Step", v => v.value_String = step));
            On(holder.gameObject, "On", Item(holder, "Step", v => v.value_String = "wrong case"));
            On(holder.gameObject, null, Item(holder, "Step", v => v.value_String = "unnamed"));
        }

        root.gameObject.applyVariants("on", includeInactive);

        Assert.Equal(steps, string.Join('|', Holder.Steps));
        Holder.Steps.Clear();
        root.gameObject.applyVariants("on");
        // Leaving the argument out includes inactive objects, hence four steps and not three.
        Assert.Equal(4, Holder.Steps.Count);
        Holder.Steps.Clear();
        // A null name is a name like any other: it matches the unnamed variants and does not stand
        // for all of them.
        root.gameObject.applyVariants(null, includeInactive: false);
        Assert.Equal(["root:unnamed", "child:unnamed", "grandchild:unnamed"], Holder.Steps);
        ((GameObject?)null).applyVariants("on");
    }
}
