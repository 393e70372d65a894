using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// Messages addressed by object name and method name, as native plugins send them: posted from
/// any thread, delivered on the main thread at the start of a later frame to every component of
/// the first active object of that name that has a method of that name taking one value.
/// </summary>
public static class MessageDelivery
{
    private const BindingFlags InstanceMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> s_receivers = new();

    /// <summary>Queues the message for the next frame; callable from any thread.</summary>
    public static void Post(string objectName, string methodName, string? text) =>
        MainThread.Post(() => Deliver(objectName, methodName, text));

    /// <summary>
    /// Queues the message for the first frame at least <paramref name="delaySeconds"/> of unscaled
    /// time after the next one; callable from any thread.
    /// </summary>
    public static void Post(string objectName, string methodName, string? text, float delaySeconds)
    {
        if (delaySeconds <= 0f)
        {
            Post(objectName, methodName, text);
            return;
        }
        MainThread.Post(() =>
        {
            float due = Time.unscaledTime + delaySeconds;
            void WaitThenDeliver()
            {
                if (Time.unscaledTime >= due) Deliver(objectName, methodName, text);
                else MainThread.Post(WaitThenDeliver);
            }
            MainThread.Post(WaitThenDeliver);
        });
    }

    /// <summary>
    /// Calls the method on every component of the object that has one, now, on the calling (main)
    /// thread. A receiver that throws is logged and the others still run. False when none has it.
    /// </summary>
    public static bool Send(GameObject target, string methodName, object? value)
    {
        ArgumentNullException.ThrowIfNull(target);
        bool received = false;
        foreach (Component component in target.ComponentList.ToArray())
        {
            if (!component.Exists() || Receiver(component.GetType(), methodName) is not { } method || !Accepts(method, value)) continue;
            received = true;
            try
            {
                method.Invoke(component, [value]);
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

    private static bool Accepts(MethodInfo method, object? value)
    {
        Type parameter = method.GetParameters()[0].ParameterType;
        return value is null ? !parameter.IsValueType || Nullable.GetUnderlyingType(parameter) is not null : parameter.IsInstanceOfType(value);
    }

    private static MethodInfo? Receiver(Type type, string methodName) =>
        s_receivers.GetOrAdd((type, methodName), static key =>
        {
            foreach (MethodInfo method in key.Item1.GetMethods(InstanceMethods))
            {
                if (method.Name == key.Item2 && method.GetParameters().Length == 1) return method;
            }
            return null;
        });
}
