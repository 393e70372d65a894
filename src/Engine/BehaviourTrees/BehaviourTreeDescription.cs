/*
 * Turns the JSON form of a behaviour tree into a live tree. Build makes the variables first, then
 * the tasks from the root down, because a task member that names a variable is given that very
 * instance. MakeTask recurses through the children and sends each field either to Resolve, for
 * members that hold shared variables, or to TemplateValues for plain values and assets. The tree's
 * constructor then checks the shape, and the variables are registered with it last. Wrong input
 * found here ends as InvalidDataException.
 */
using System.Collections;
using System.Text.Json;

namespace Engine;

/// <summary>
/// A behaviour tree described as data (JSON), as bundles store it:
/// <code>
/// { "variables": [ { "type": "Engine.SharedFloat", "name": "speed", "value": 2 } ],
///   "root": { "type": "Engine.RepeaterTask", "children": [
///     { "type": "LuaAction", "fields": { "ScriptPath": "critter", "sharedArguments": ["speed"] } } ] } }
/// </code>
/// </summary>
public sealed class BehaviourTreeDescription
{
    public List<VariableDescription> Variables { get; set; } = [];

    public TaskDescription? Root { get; set; }

    /// <exception cref="InvalidDataException">the text is no tree description</exception>
    public static BehaviourTreeDescription Parse(ReadOnlySpan<byte> json) =>
        ObjectTemplate.ParseJson<BehaviourTreeDescription>(json, "behaviour tree");

    /// <summary>Makes a new tree; <paramref name="findAsset"/> answers the members that name an asset.</summary>
    /// <exception cref="InvalidDataException">a type, member or value of the description is wrong</exception>
    public BehaviourTree Build(Func<string, Type, Object?> findAsset)
    {
        ArgumentNullException.ThrowIfNull(findAsset);
        if (Root is null) throw new InvalidDataException("The behaviour tree has no root task.");
        // Names compare ordinally, as in the tree's own table, so "speed" and "Speed" are two
        // variables.
        var variables = new Dictionary<string, SharedVariable>(StringComparer.Ordinal);
        foreach (VariableDescription description in Variables)
        {
            SharedVariable variable = MakeVariable(description, findAsset);
            if (!variables.TryAdd(variable.Name, variable))
                throw new InvalidDataException($"The behaviour tree names the variable '{variable.Name}' twice.");
        }
        BehaviourTree tree;
        // The tree's constructor reports a decorator without exactly one child as
        // ArgumentException; callers are promised InvalidDataException, so it is translated with
        // its message kept. An InvalidDataException from MakeTask passes through unchanged.
        try
        {
            tree = new BehaviourTree(MakeTask(Root, variables, findAsset));
        }
        catch (ArgumentException e)
        {
            throw new InvalidDataException(e.Message, e);
        }
        // These are the instances the tasks already hold. AddVariable also marks them shared, and
        // it cannot meet a duplicate name here because the dictionary above has refused it.
        foreach (SharedVariable variable in variables.Values) tree.AddVariable(variable);
        return tree;
    }

    private static SharedVariable MakeVariable(VariableDescription description, Func<string, Type, Object?> findAsset)
    {
        var variable = (SharedVariable)Create(description.Type, typeof(SharedVariable), "shared variable");
        variable.Name = description.Name;
        // Without a value the variable keeps what its constructor gave it, and even an untyped
        // kind is accepted.
        if (description.Value is not { } value) return variable;
        // The JSON is converted to the kind's own value type, so that SetValue can cast it: for
        // Engine.SharedFloat and 2, the target is float and the variable holds 2f.
        Type valueType = TypedValueOf(variable.GetType())
            ?? throw new InvalidDataException($"The variable '{description.Name}' of kind {description.Type} takes no value in a description.");
        try
        {
            // Failures of the conversion are rethrown below with the variable's name and raw JSON,
            // so the faulty entry can be found.
            variable.SetValue(TemplateValues.Convert(value, valueType, findAsset));
        }
        catch (Exception e) when (e is InvalidDataException or JsonException or FormatException or ArgumentException)
        {
            throw new InvalidDataException($"The variable '{description.Name}' cannot take {value.GetRawText()}: {e.Message}", e);
        }
        return variable;
    }

    /// <summary>
    /// Makes one task, sets its members and then builds its children depth first, in the order of
    /// the description, which is the order a parent runs them in. Each description node yields its
    /// own task instance.
    /// </summary>
    private static BehaviourTask MakeTask(TaskDescription description, Dictionary<string, SharedVariable> variables, Func<string, Type, Object?> findAsset)
    {
        var task = (BehaviourTask)Create(description.Type, typeof(BehaviourTask), "task");
        foreach (var (member, value) in description.Fields)
        {
            // Shared members must be caught before TemplateValues: their JSON string is the name
            // of a variable, not a value to convert.
            if (SharedMember(task.GetType(), member) is { } shared) shared.Set(task, Resolve(value, shared.Type, variables, member));
            else TemplateValues.Assign(task, member, value, findAsset);
        }
        // This check makes the cast in the loop below valid. An empty child list is fine for a
        // leaf, and the number of children of a decorator is left to the tree's constructor.
        if (description.Children.Count > 0 && task is not ParentTask)
            throw new InvalidDataException($"The task {description.Type} takes no children.");
        foreach (TaskDescription child in description.Children) ((ParentTask)task).AddChild(MakeTask(child, variables, findAsset));
        return task;
    }

    /// <summary>
    /// Makes an instance by type name. The type must derive from the wanted base, be concrete and
    /// have a public parameterless constructor, which is why tasks such as InverterTask have one
    /// beside the constructor that takes a child.
    /// </summary>
    private static object Create(string fullName, Type baseType, string what)
    {
        Type? type = DataTypes.Find(fullName);
        if (type is null || !baseType.IsAssignableFrom(type) || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null)
            throw new InvalidDataException($"'{fullName}' is no {what} type that a behaviour tree can make.");
        return Activator.CreateInstance(type)!;
    }

    /// <summary>
    /// Climbs the base types to the closed SharedVariable&lt;T&gt; and returns its T: SharedFloat,
    /// then SharedVariable&lt;float&gt;, gives float. Null means the kind derives from
    /// SharedVariable without a typed value.
    /// </summary>
    private static Type? TypedValueOf(Type type)
    {
        for (Type? t = type; t is not null; t = t.BaseType)
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(SharedVariable<>)) return t.GetGenericArguments()[0];
        return null;
    }

    /// <summary>A public field or settable property that holds a shared variable or a list of them.</summary>
    private static SharedMemberInfo? SharedMember(Type type, string member)
    {
        // A writable field wins over a property of the same name; a readonly field is passed over.
        // The setter is kept as a delegate so that MakeTask need not know which of the two it
        // found.
        SharedMemberInfo? info = type.GetField(member) is { IsInitOnly: false } field
            ? new SharedMemberInfo(field.FieldType, field.SetValue)
            : type.GetProperty(member) is { CanWrite: true } property ? new SharedMemberInfo(property.PropertyType, property.SetValue) : null;
        return info is not null && (typeof(SharedVariable).IsAssignableFrom(info.Type) || ElementOfList(info.Type) is not null) ? info : null;
    }

    /// <summary>
    /// Only List&lt;T&gt; itself counts, with T a shared variable kind: List&lt;SharedFloat&gt;
    /// gives SharedFloat, while an array or List&lt;float&gt; gives null.
    /// </summary>
    private static Type? ElementOfList(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) && typeof(SharedVariable).IsAssignableFrom(type.GetGenericArguments()[0])
            ? type.GetGenericArguments()[0] : null;

    /// <summary>
    /// Turns names into the variables they stand for. JSON null clears the member; a list member
    /// needs an array, and a null inside that array is refused, since Variable takes only strings.
    /// </summary>
    private static object? Resolve(JsonElement value, Type type, Dictionary<string, SharedVariable> variables, string member)
    {
        if (value.ValueKind == JsonValueKind.Null) return null;
        if (ElementOfList(type) is { } element)
        {
            if (value.ValueKind != JsonValueKind.Array) throw new InvalidDataException($"The member '{member}' takes an array of variable names.");
            // Made from the member's exact list type, since a List<SharedVariable> could not be
            // assigned to a List<SharedFloat> member.
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (JsonElement name in value.EnumerateArray()) list.Add(Variable(name, element, variables, member));
            return list;
        }
        return Variable(value, type, variables, member);
    }

    /// <summary>
    /// Looks a name up and checks that the member can hold the variable: a SharedVariable member
    /// takes any kind, a SharedFloat member refuses a SharedInt. The kind of JSON value is tested
    /// first because GetString throws on a number or an object.
    /// </summary>
    private static SharedVariable Variable(JsonElement name, Type type, Dictionary<string, SharedVariable> variables, string member)
    {
        if (name.ValueKind != JsonValueKind.String || !variables.TryGetValue(name.GetString()!, out SharedVariable? variable))
            throw new InvalidDataException($"The member '{member}' names no variable of the tree: {name.GetRawText()}.");
        if (!type.IsInstanceOfType(variable))
            throw new InvalidDataException($"The member '{member}' cannot hold the variable '{variable.Name}' of kind {variable.GetType().Name}.");
        return variable;
    }

    /// <summary>
    /// A writable member's declared type and the call that sets it, taking the task and then the
    /// value.
    /// </summary>
    private sealed record SharedMemberInfo(Type Type, Action<object, object?> Set);
}
