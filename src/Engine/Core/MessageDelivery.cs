using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// Messages addressed by object name and method name, as native plugins send them: posted from
/// any thread, delivered on the main thread at the start of a later frame to every component of
/// the first active object of that name that has a method of that name taking one value. Animation
/// events call their methods by name through the same lookup.
/// </summary>
public static class MessageDelivery
{
    private const BindingFlags InstanceMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<(Type, string), (MethodInfo? WithValue, MethodInfo? Without)> s_receivers = new();

    /// <summary>Queues the message for the next frame; callable from any thread.</summary>
    public static void Post(string objectName, string methodName, string? text) =>
        MainThread.Post(() => Deliver(objectName, methodName, text));

    /// <summary>
    /// Queues the message for the first frame at least <paramref name="delaySeconds"/> of unscaled
    /// time after the next one; callable from any thread.
    /// </summary>
    public static void Post(string objectName, string methodName, string? text, float delaySeconds) =>
        MainThread.Post(() => Deliver(objectName, methodName, text), delaySeconds);

    /// <summary>Gives the value to pass for a receiver's parameter of the type, or false when the sender has none of it.</summary>
    public delegate bool ArgumentFor(Type parameterType, out object? value);

    /// <summary>
    /// Calls the method on every component of the object that has one, now, on the calling (main)
    /// thread. A receiver that throws is logged and the others still run. False when none has it.
    /// </summary>
    public static bool Send(GameObject target, string methodName, object? value) =>
        Send(target, methodName, (Type parameter, out object? argument) =>
        {
            argument = value;
            return Accepts(parameter, value);
        }, parameterless: false);

    /// <summary>
    /// As <see cref="Send(GameObject, string, object?)"/>, for receivers taking one value of a type
    /// that <paramref name="argumentFor"/> can supply, or none (as animation events call).
    /// </summary>
    public static bool Send(GameObject target, string methodName, ArgumentFor argumentFor) =>
        Send(target, methodName, argumentFor, parameterless: true);

    private static bool Send(GameObject target, string methodName, ArgumentFor argumentFor, bool parameterless)
    {
        ArgumentNullException.ThrowIfNull(target);
        bool received = false;
        foreach (Component component in target.ComponentList.ToArray())
        {
            if (!component.Exists() || Receiver(component.GetType(), methodName, argumentFor, parameterless) is not { } call) continue;
            received = true;
            try
            {
                call.Method.Invoke(component, call.Arguments);
            }
            catch (TargetInvocationException e)
            {
                Debug.LogException(e.InnerException ?? e);
            }
        }
        return received;
    }

    private static void Deliver(string objectName, string methodName, string? text)
    {
        GameObject? target = GameObject.Find(objectName);
        if (target is null)
        {
            Debug.LogWarning($"SendMessage: object {objectName} not found!");
            return;
        }
        if (!Send(target, methodName, text)) Debug.LogWarning($"SendMessage {methodName} has no receiver on {objectName}!");
    }

    private static bool Accepts(Type parameter, object? value) =>
        value is null ? !parameter.IsValueType || Nullable.GetUnderlyingType(parameter) is not null : parameter.IsInstanceOfType(value);

    // The first method of that name with one parameter, when the sender has a value for it; else,
    // where allowed, one without parameters.
    private static (MethodInfo Method, object?[]? Arguments)? Receiver(Type type, string methodName, ArgumentFor argumentFor, bool parameterless)
    {
        var (withValue, without) = s_receivers.GetOrAdd((type, methodName), static key =>
        {
            MethodInfo? one = null, none = null;
            foreach (MethodInfo method in key.Item1.GetMethods(InstanceMethods))
            {
                if (method.Name != key.Item2 || method.ContainsGenericParameters) continue;
                int count = method.GetParameters().Length;
                if (count == 1) one ??= method;
                else if (count == 0) none ??= method;
            }
            return (one, none);
        });
        if (withValue is not null && argumentFor(withValue.GetParameters()[0].ParameterType, out object? value)) return (withValue, [value]);
        return parameterless && without is not null ? (without, null) : null;
    }
}
