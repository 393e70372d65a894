using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// Messages called by name on the behaviours of an object, as animation events name their
/// methods: each behaviour's method of that name with no parameter, or with one whose type the
/// sender can supply, is called. An exception out of one call is logged and the others still run.
/// </summary>
internal static class BehaviourMessages
{
    private const BindingFlags MethodFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> s_candidates = new();

    /// <summary>Gives the value to pass for a parameter of the type, or false when the sender has none of it.</summary>
    public delegate bool ArgumentFor(Type parameterType, out object? value);

    /// <summary>Sends the message to every behaviour of the object; returns whether any had a method to take it.</summary>
    public static bool Send(GameObject target, string methodName, ArgumentFor? argumentFor = null)
    {
        bool received = false;
        foreach (Component component in target.ComponentList.ToArray())
        {
            if (component is not MonoBehaviour behaviour || !behaviour.Exists()) continue;
            foreach (MethodInfo method in s_candidates.GetOrAdd((behaviour.GetType(), methodName), static key => Find(key.Item1, key.Item2)))
            {
                object?[]? arguments = null;
                ParameterInfo[] parameters = method.GetParameters();
                if (parameters.Length == 1)
                {
                    if (argumentFor is null || !argumentFor(parameters[0].ParameterType, out object? value)) continue;
                    arguments = [value];
                }
                received = true;
                Call(behaviour, method, arguments);
                break;
            }
        }
        return received;
    }

    private static void Call(MonoBehaviour behaviour, MethodInfo method, object?[]? arguments)
    {
        try
        {
            method.Invoke(behaviour, arguments);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            Debug.LogException(e.InnerException);
        }
    }

    // Methods with one parameter come first, so a sender's value is taken where it can be.
    private static MethodInfo[] Find(Type type, string name)
    {
        var found = new List<MethodInfo>();
        for (Type? t = type; t is not null && t != typeof(MonoBehaviour); t = t.BaseType)
        {
            foreach (MethodInfo method in t.GetMethods(MethodFlags | BindingFlags.DeclaredOnly))
            {
                if (method.Name == name && method.GetParameters().Length <= 1 && !method.ContainsGenericParameters
                    && !found.Any(f => f.GetBaseDefinition() == method.GetBaseDefinition()))
                    found.Add(method);
            }
        }
        return [.. found.OrderByDescending(m => m.GetParameters().Length)];
    }
}
