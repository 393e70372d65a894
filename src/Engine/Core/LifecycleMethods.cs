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

    public static LifecycleMethod Of(Type type) => (LifecycleMethod)s_byType.GetOrAdd(type, s_detect);

    private static LifecycleMethod Detect(Type type)
    {
        var found = LifecycleMethod.None;
        for (Type? t = type; t is not null && t != typeof(MonoBehaviour); t = t.BaseType)
        {
            foreach (MethodInfo method in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!method.IsVirtual || method.GetBaseDefinition().DeclaringType != typeof(MonoBehaviour)) continue;
                found |= Named(method.Name);
            }
        }
        return found;
    }

    // A switch rather than Enum.TryParse: the generic parse and the enumeration's name table
    // are compiled and built at run time, on the first behaviour of every start.
    internal static LifecycleMethod Named(string name) => name switch
    {
        nameof(LifecycleMethod.Awake) => LifecycleMethod.Awake,
        nameof(LifecycleMethod.OnEnable) => LifecycleMethod.OnEnable,
        nameof(LifecycleMethod.Start) => LifecycleMethod.Start,
        nameof(LifecycleMethod.Update) => LifecycleMethod.Update,
        nameof(LifecycleMethod.FixedUpdate) => LifecycleMethod.FixedUpdate,
        nameof(LifecycleMethod.LateUpdate) => LifecycleMethod.LateUpdate,
        nameof(LifecycleMethod.OnDisable) => LifecycleMethod.OnDisable,
        nameof(LifecycleMethod.OnDestroy) => LifecycleMethod.OnDestroy,
        nameof(LifecycleMethod.OnApplicationFocus) => LifecycleMethod.OnApplicationFocus,
        nameof(LifecycleMethod.OnApplicationPause) => LifecycleMethod.OnApplicationPause,
        nameof(LifecycleMethod.OnApplicationQuit) => LifecycleMethod.OnApplicationQuit,
        nameof(LifecycleMethod.OnTriggerEnter2D) => LifecycleMethod.OnTriggerEnter2D,
        nameof(LifecycleMethod.OnTriggerStay2D) => LifecycleMethod.OnTriggerStay2D,
        nameof(LifecycleMethod.OnTriggerExit2D) => LifecycleMethod.OnTriggerExit2D,
        nameof(LifecycleMethod.OnCollisionEnter2D) => LifecycleMethod.OnCollisionEnter2D,
        nameof(LifecycleMethod.OnCollisionStay2D) => LifecycleMethod.OnCollisionStay2D,
        nameof(LifecycleMethod.OnCollisionExit2D) => LifecycleMethod.OnCollisionExit2D,
        nameof(LifecycleMethod.OnTriggerEnter) => LifecycleMethod.OnTriggerEnter,
        nameof(LifecycleMethod.OnTriggerStay) => LifecycleMethod.OnTriggerStay,
        nameof(LifecycleMethod.OnTriggerExit) => LifecycleMethod.OnTriggerExit,
        nameof(LifecycleMethod.OnCollisionEnter) => LifecycleMethod.OnCollisionEnter,
        nameof(LifecycleMethod.OnCollisionStay) => LifecycleMethod.OnCollisionStay,
        nameof(LifecycleMethod.OnCollisionExit) => LifecycleMethod.OnCollisionExit,
        _ => LifecycleMethod.None,
    };
}
