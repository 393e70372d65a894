/*
 * Exposes Sample to scripts. A method reads its arguments from the Lua stack by position, with the
 * object itself at 1, calls the host member and pushes the result; plain properties are only named
 * in the class attributes. Methods with a Sample parameter receive the object, while the others
 * fetch position 1 themselves when they need it. Kept is static, so the references it collects
 * outlast a single Lua state.
 */
using System.Runtime.InteropServices;
using Engine;

namespace Lua.Tests.Fixtures;

/// <summary>The wrapper of <see cref="Sample"/>: one entry of each shape a wrapper can have.</summary>
[LuaClass(typeof(Sample), "Sample", Base = typeof(object))]
[LuaReadWrite(nameof(Sample.Number), nameof(Sample.Flag), nameof(Sample.Other))]
[LuaReadOnly(nameof(Sample.ReadOnlyValue))]
[LuaReadWrite(nameof(Sample.Version))]
public static partial class SampleWrap
{
    /// <summary>What Sample.Keep was given: the references its checks made.</summary>
    public static List<LuaRef?> Kept { get; } = [];

    /// <summary>
    /// The count includes the object: s:TakeInt(3) has two arguments, with the number at position
    /// 2.
    /// </summary>
    [LuaFunction(Count = 2)]
    private static int TakeInt(Sample self, in LuaStack s) => s.Push(self.TakeInt(s.CheckInt(2)));

    [LuaFunction(Count = 2)]
    private static int Echo(Sample self, in LuaStack s) => s.Push(self.Echo(s.CheckString(2)));

    [LuaFunction(Count = 2)]
    private static int TakeBool(Sample self, in LuaStack s) => s.Push(self.TakeBool(s.CheckBoolean(2)));

    /// <summary>
    /// Calls the same host method as TakeBool; only the check of the argument differs.
    /// </summary>
    [LuaFunction(Count = 2)]
    private static int TakeStrictBool(Sample self, in LuaStack s) => s.Push(self.TakeBool(s.CheckStrictBoolean(2)));

    [LuaFunction(Count = 2)]
    private static int Add(Sample self, in LuaStack s) => s.Push(self.Add(s.CheckNumber(2)));

    [LuaFunction(Count = 2)]
    private static int Scribble(Sample self, in LuaStack s) => s.Push(self.Scribble(s.CheckByteBuffer(2)));

    /// <summary>
    /// Sets no Count because the overloads are told apart in the body, by count and types.
    /// </summary>
    [LuaFunction]
    private static int Over(in LuaStack s)
    {
        // The overloads are tried in this order and the first match wins. With a Vector3 at
        // position 2 the int and string tests fail and the third one takes the call. The values
        // are then read without a further check, since CheckTypes has matched them.
        if (s.Count == 2 && s.CheckTypes(1, typeof(Sample), typeof(int))) return s.Push(Self(s).Over(s.ReadInt(2)));
        if (s.Count == 2 && s.CheckTypes(1, typeof(Sample), typeof(string))) return s.Push(Self(s).Over(s.ReadString(2)!));
        if (s.Count == 2 && s.CheckTypes(1, typeof(Sample), typeof(Vector3))) return s.Push(Self(s).Over(s.ReadVector3(2)));
        // Any other count also ends here: s:Over() has a count of 1 and fails all three tests.
        throw LuaStack.OverloadError(typeof(Sample), "Over");
    }

    /// <summary>
    /// Sets no Count, since the number of arguments varies: those from position 2 on go to the host
    /// as one parameter list.
    /// </summary>
    [LuaFunction]
    private static int Count(Sample self, in LuaStack s) => s.Push(self.Count(s.ReadParams(2)));

    /// <summary>Returns its argument through the host, to show identity of pushed objects; written by hand to show that shape.</summary>
    [LuaFunction, UnmanagedCallersOnly]
    private static int Same(IntPtr l) => BindingCall.Run(l, static s =>
    {
        // The attribute sets no Count here, so the body checks it: s:Same(x) has two arguments.
        s.CheckCount(2);
        return s.Push(s.ReadAny(2));
    });

    [LuaConstructor(Count = 0)]
    private static int New(in LuaStack s) => s.PushObject(new Sample());

    [LuaGetter]
    private static int get_Component(Sample self, in LuaStack s) => s.Push(self.Component);

    [LuaSetter]
    private static void set_Component(Sample self, in LuaStack s) => self.Component = s.CheckEngineObject<SampleComponent>(2);

    /// <summary>
    /// C# lets no outside code read an event's delegate, so the getter returns an EventObject that
    /// carries the event's full name.
    /// </summary>
    [LuaGetter]
    private static int get_OnFire(in LuaStack s) => s.PushObject(new EventObject("Lua.Tests.Fixtures.Sample.OnFire"));

    [LuaSetter]
    private static void set_OnFire(in LuaStack s)
    {
        Sample? obj = s.CheckObject<Sample>(1);
        // With a null obj the listeners argument is null too. The two lambdas capture obj and use
        // it only when Assign calls them.
        LuaEvents.Assign<Action>(s, typeof(Sample), "OnFire", obj?.FireListeners, d => obj!.OnFire += d, d => obj!.OnFire -= d);
    }

    [LuaSetter]
    private static void set_Listener(Sample self, in LuaStack s) => self.Listener = s.CheckDelegate<Action<int>>(2);

    /// <summary>
    /// Takes no object, so the argument is at position 1. Only a table goes to CheckTable; every
    /// other type, even a number, is left to CheckFunction.
    /// </summary>
    [LuaFunction(Count = 1)]
    private static void Keep(in LuaStack s) => Kept.Add(s.TypeAt(1) == LuaType.Table ? s.CheckTable(1) : s.CheckFunction(1));

    [LuaFunction(Count = 2)]
    private static void Listen(Sample self, in LuaStack s) => self.Listener = s.ReadDelegate<Action<int>>(2);

    /// <summary>
    /// Checks nothing before the cast, so call it only after CheckTypes has matched a Sample at
    /// position 1, as Over does.
    /// </summary>
    private static Sample Self(in LuaStack s) => (Sample)s.ReadObject(1)!;
}
