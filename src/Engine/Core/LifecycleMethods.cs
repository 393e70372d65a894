using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

[Flags]
internal enum LifecycleMethod
{
    None = 0,
    Awake = 1 << 0,
    OnEnable = 1 << 1,
    Start = 1 << 2,
    Update = 1 << 3,
    FixedUpdate = 1 << 4,
    LateUpdate = 1 << 5,
    OnDisable = 1 << 6,
    OnDestroy = 1 << 7,
    OnApplicationFocus = 1 << 8,
    OnApplicationPause = 1 << 9,
    OnApplicationQuit = 1 << 10,

    // The contact messages, named as On and their ContactEvent.
    OnTriggerEnter2D = 1 << 11,
    OnTriggerStay2D = 1 << 12,
    OnTriggerExit2D = 1 << 13,
    OnCollisionEnter2D = 1 << 14,
    OnCollisionStay2D = 1 << 15,
    OnCollisionExit2D = 1 << 16,
    OnTriggerEnter = 1 << 17,
    OnTriggerStay = 1 << 18,
    OnTriggerExit = 1 << 19,
    OnCollisionEnter = 1 << 20,
    OnCollisionStay = 1 << 21,
    OnCollisionExit = 1 << 22,
}

/// <summary>
/// Which lifecycle methods and contact messages a behaviour type overrides, found once per type,
/// so the loop calls only what does something and contacts make records only for their takers.
/// </summary>
internal static class LifecycleMethods
{
    // Boxed flags: the framework's precompiled dictionary code serves reference values only, and
    // an instantiation over this enumeration would be compiled on the first behaviour of every start.
    private static readonly ConcurrentDictionary<Type, object> s_byType = new();
    private static readonly Func<Type, object> s_detect = static type => Detect(type);

    /// <summary>Every lifecycle method and contact message with its name. A table rather than
    /// Enum.TryParse, whose generic parse and name table are built at run time on every start.</summary>
    internal static readonly (string Name, LifecycleMethod Method)[] ByName =
    [
        (nameof(LifecycleMethod.Awake), LifecycleMethod.Awake),
        (nameof(LifecycleMethod.OnEnable), LifecycleMethod.OnEnable),
        (nameof(LifecycleMethod.Start), LifecycleMethod.Start),
        (nameof(LifecycleMethod.Update), LifecycleMethod.Update),
        (nameof(LifecycleMethod.FixedUpdate), LifecycleMethod.FixedUpdate),
        (nameof(LifecycleMethod.LateUpdate), LifecycleMethod.LateUpdate),
        (nameof(LifecycleMethod.OnDisable), LifecycleMethod.OnDisable),
        (nameof(LifecycleMethod.OnDestroy), LifecycleMethod.OnDestroy),
        (nameof(LifecycleMethod.OnApplicationFocus), LifecycleMethod.OnApplicationFocus),
        (nameof(LifecycleMethod.OnApplicationPause), LifecycleMethod.OnApplicationPause),
        (nameof(LifecycleMethod.OnApplicationQuit), LifecycleMethod.OnApplicationQuit),
        (nameof(LifecycleMethod.OnTriggerEnter2D), LifecycleMethod.OnTriggerEnter2D),
        (nameof(LifecycleMethod.OnTriggerStay2D), LifecycleMethod.OnTriggerStay2D),
        (nameof(LifecycleMethod.OnTriggerExit2D), LifecycleMethod.OnTriggerExit2D),
        (nameof(LifecycleMethod.OnCollisionEnter2D), LifecycleMethod.OnCollisionEnter2D),
        (nameof(LifecycleMethod.OnCollisionStay2D), LifecycleMethod.OnCollisionStay2D),
        (nameof(LifecycleMethod.OnCollisionExit2D), LifecycleMethod.OnCollisionExit2D),
        (nameof(LifecycleMethod.OnTriggerEnter), LifecycleMethod.OnTriggerEnter),
        (nameof(LifecycleMethod.OnTriggerStay), LifecycleMethod.OnTriggerStay),
        (nameof(LifecycleMethod.OnTriggerExit), LifecycleMethod.OnTriggerExit),
        (nameof(LifecycleMethod.OnCollisionEnter), LifecycleMethod.OnCollisionEnter),
        (nameof(LifecycleMethod.OnCollisionStay), LifecycleMethod.OnCollisionStay),
        (nameof(LifecycleMethod.OnCollisionExit), LifecycleMethod.OnCollisionExit),
    ];

    public static LifecycleMethod Of(Type type) => (LifecycleMethod)s_byType.GetOrAdd(type, s_detect);

    private static LifecycleMethod Detect(Type type)
    {
        var found = LifecycleMethod.None;
        for (Type? t = type; t is not null && t != typeof(MonoBehaviour); t = t.BaseType)
        {
            // Asked by name, reflection makes method objects only for these names, not for every method of the class.
            foreach ((string name, LifecycleMethod kind) in ByName)
            {
                foreach (MemberInfo member in t.GetMember(name, MemberTypes.Method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (member is MethodInfo { IsVirtual: true } method && method.GetBaseDefinition().DeclaringType == typeof(MonoBehaviour)) found |= kind;
                }
            }
        }
        return found;
    }
}
