using System.Runtime.InteropServices;
using Engine;

namespace Lua.Tests.Fixtures;

/// <summary>Hand-written wrappers of the fixtures, in the shape every host wrapper takes.</summary>
public static unsafe class SampleWrap
{
    public static void Register(LuaState state)
    {
        LuaRegistrar r = state.CreateRegistrar();
        r.BeginModule(null);
        r.BeginModule("Test");
        // Derived before its base: the base's table is made empty and filled later.
        r.BeginClass(typeof(DerivedSample), typeof(Sample), "DerivedSample");
        r.RegFunction("__tostring", LuaRegistrar.ToStringFunction);
        r.EndClass();
        r.BeginClass(typeof(Sample), typeof(object), "Sample");
        r.RegFunction("TakeInt", &TakeInt);
        r.RegFunction("Echo", &Echo);
        r.RegFunction("TakeBool", &TakeBool);
        r.RegFunction("TakeStrictBool", &TakeStrictBool);
        r.RegFunction("Add", &Add);
        r.RegFunction("Scribble", &Scribble);
        r.RegFunction("Over", &Over);
        r.RegFunction("Count", &Count);
        r.RegFunction("Same", &Same);
        r.RegFunction("New", &New);
        r.RegFunction("__tostring", LuaRegistrar.ToStringFunction);
        r.RegVar("Number", &GetNumber, &SetNumber);
        r.RegVar("Flag", &GetFlag, &SetFlag);
        r.RegVar("Other", &GetOther, &SetOther);
        r.RegVar("Component", &GetComponent, &SetComponent);
        r.RegVar("ReadOnlyValue", &GetReadOnlyValue, null);
        r.RegVar("Version", &GetVersion, &SetVersion);
        r.RegVar("OnFire", &GetOnFire, &SetOnFire);
        r.RegVar("Listener", null, &SetListener);
        r.RegFunction("Keep", &Keep);
        r.RegFunction("Listen", &Listen);
        r.EndClass();
        r.BeginClass(typeof(Plain), null, "Plain");
        r.RegFunction("New", &NewPlain);
        r.RegFunction("__tostring", LuaRegistrar.ToStringFunction);
        r.EndClass();
        r.BeginClass(typeof(Impostor), typeof(Sample), "Impostor");
        r.RegFunction("New", &NewImpostor);
        r.RegFunction("__tostring", LuaRegistrar.ToStringFunction);
        r.EndClass();
        r.BeginClass(typeof(SampleComponent), typeof(Engine.Object), "SampleComponent");
        r.RegFunction("New", &NewComponent);
        r.RegFunction("__eq", LuaRegistrar.EqualsFunction);
        r.RegFunction("__tostring", LuaRegistrar.ToStringFunction);
        r.EndClass();
        r.BeginStaticLib("Lib");
        r.RegFunction("Twice", &Twice);
        r.RegFunction("Ints", &Ints);
        r.RegFunction("Strings", &Strings);
        r.RegFunction("Floats", &Floats);
        r.RegFunction("Bytes", &Bytes);
        r.EndStaticLib();
        r.EndModule();
        r.EndModule();
    }

    [UnmanagedCallersOnly]
    private static int TakeInt(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            s.CheckCount(2);
            Sample? obj = s.CheckObject<Sample>(1);
            int value = s.CheckInt(2);
            return s.Push(obj!.TakeInt(value));
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    [UnmanagedCallersOnly]
    private static int Echo(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            s.CheckCount(2);
            Sample? obj = s.CheckObject<Sample>(1);
            string? text = s.CheckString(2);
            return s.Push(obj!.Echo(text));
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    [UnmanagedCallersOnly]
    private static int TakeBool(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            s.CheckCount(2);
            Sample? obj = s.CheckObject<Sample>(1);
            bool value = s.CheckBoolean(2);
            return s.Push(obj!.TakeBool(value));
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    [UnmanagedCallersOnly]
    private static int TakeStrictBool(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            s.CheckCount(2);
            Sample? obj = s.CheckObject<Sample>(1);
            bool value = s.CheckStrictBoolean(2);
            return s.Push(obj!.TakeBool(value));
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    [UnmanagedCallersOnly]
    private static int Add(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            s.CheckCount(2);
            Sample? obj = s.CheckObject<Sample>(1);
            double value = s.CheckNumber(2);
            return s.Push(obj!.Add(value));
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    [UnmanagedCallersOnly]
    private static int Scribble(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            s.CheckCount(2);
            Sample? obj = s.CheckObject<Sample>(1);
            byte[]? bytes = s.CheckByteBuffer(2);
            return s.Push(obj!.Scribble(bytes));
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    [UnmanagedCallersOnly]
    private static int Over(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            if (s.Count == 2 && s.CheckTypes(1, typeof(Sample), typeof(int)))
            {
                var obj = (Sample)s.ReadObject(1)!;
                return s.Push(obj.Over(s.ReadInt(2)));
            }
            if (s.Count == 2 && s.CheckTypes(1, typeof(Sample), typeof(string)))
            {
                var obj = (Sample)s.ReadObject(1)!;
                return s.Push(obj.Over(s.ReadString(2)!));
            }
            if (s.Count == 2 && s.CheckTypes(1, typeof(Sample), typeof(Vector3)))
            {
                var obj = (Sample)s.ReadObject(1)!;
                return s.Push(obj.Over(s.ReadVector3(2)));
            }
            throw LuaStack.OverloadError(typeof(Sample), "Over");
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    [UnmanagedCallersOnly]
    private static int Count(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            Sample? obj = s.CheckObject<Sample>(1);
            object?[]? values = s.ReadParams(2);
            return s.Push(obj!.Count(values));
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    /// <summary>Returns its argument through the host, to show identity of pushed objects.</summary>
    [UnmanagedCallersOnly]
    private static int Same(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            s.CheckCount(2);
            return s.Push(s.ReadAny(2));
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    [UnmanagedCallersOnly]
    private static int New(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            s.CheckCtorCount(typeof(Sample));
            return s.PushObject(new Sample());
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    [UnmanagedCallersOnly]
    private static int NewPlain(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            s.CheckCtorCount(typeof(Plain));
            return s.PushObject(new Plain());
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    [UnmanagedCallersOnly]
    private static int NewImpostor(IntPtr L)
    {
        try { return new LuaStack(L).PushObject(new Impostor()); }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    [UnmanagedCallersOnly]
    private static int NewComponent(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            s.CheckCtorCount(typeof(SampleComponent));
            return s.Push(new SampleComponent());
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    [UnmanagedCallersOnly]
    private static int GetNumber(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            return s.Push(((Sample)s.ReadObject(1)!).Number);
        }
        catch (Exception e) { return LuaStack.FailVar(L, e, "Number"); }
    }

    [UnmanagedCallersOnly]
    private static int SetNumber(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            object? obj = s.ReadObject(1);
            int value = s.CheckInt(2);
            ((Sample)obj!).Number = value;
            return 0;
        }
        catch (Exception e) { return LuaStack.FailVar(L, e, "Number"); }
    }

    [UnmanagedCallersOnly]
    private static int GetFlag(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            return s.Push(((Sample)s.ReadObject(1)!).Flag);
        }
        catch (Exception e) { return LuaStack.FailVar(L, e, "Flag"); }
    }

    [UnmanagedCallersOnly]
    private static int SetFlag(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            object? obj = s.ReadObject(1);
            bool value = s.CheckBoolean(2);
            ((Sample)obj!).Flag = value;
            return 0;
        }
        catch (Exception e) { return LuaStack.FailVar(L, e, "Flag"); }
    }

    [UnmanagedCallersOnly]
    private static int GetOther(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            return s.PushObject(((Sample)s.ReadObject(1)!).Other);
        }
        catch (Exception e) { return LuaStack.FailVar(L, e, "Other"); }
    }

    [UnmanagedCallersOnly]
    private static int SetOther(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            object? obj = s.ReadObject(1);
            Sample? value = s.CheckObject<Sample>(2);
            ((Sample)obj!).Other = value;
            return 0;
        }
        catch (Exception e) { return LuaStack.FailVar(L, e, "Other"); }
    }

    [UnmanagedCallersOnly]
    private static int GetComponent(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            return s.Push(((Sample)s.ReadObject(1)!).Component);
        }
        catch (Exception e) { return LuaStack.FailVar(L, e, "Component"); }
    }

    [UnmanagedCallersOnly]
    private static int SetComponent(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            object? obj = s.ReadObject(1);
            SampleComponent? value = s.CheckEngineObject<SampleComponent>(2);
            ((Sample)obj!).Component = value;
            return 0;
        }
        catch (Exception e) { return LuaStack.FailVar(L, e, "Component"); }
    }

    [UnmanagedCallersOnly]
    private static int GetReadOnlyValue(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            return s.Push(((Sample)s.ReadObject(1)!).ReadOnlyValue);
        }
        catch (Exception e) { return LuaStack.FailVar(L, e, "ReadOnlyValue"); }
    }

    [UnmanagedCallersOnly]
    private static int GetVersion(IntPtr L)
    {
        try { return new LuaStack(L).Push(Sample.Version); }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    [UnmanagedCallersOnly]
    private static int SetVersion(IntPtr L)
    {
        try
        {
            Sample.Version = new LuaStack(L).CheckString(2);
            return 0;
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    /// <summary>What Sample.Keep was given: the references its checks made.</summary>
    public static List<LuaRef?> Kept { get; } = [];

    [UnmanagedCallersOnly]
    private static int Keep(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            s.CheckCount(1);
            Kept.Add(s.TypeAt(1) == LuaType.Table ? s.CheckTable(1) : s.CheckFunction(1));
            return 0;
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    [UnmanagedCallersOnly]
    private static int GetOnFire(IntPtr L)
    {
        try { return new LuaStack(L).PushObject(new EventObject("Lua.Tests.Fixtures.Sample.OnFire")); }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    [UnmanagedCallersOnly]
    private static int SetOnFire(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            Sample? obj = s.CheckObject<Sample>(1);
            LuaEvents.Assign<Action>(s, typeof(Sample), "OnFire", obj?.FireListeners, d => obj!.OnFire += d, d => obj!.OnFire -= d);
            return 0;
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    [UnmanagedCallersOnly]
    private static int Listen(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            s.CheckCount(2);
            Sample? obj = s.CheckObject<Sample>(1);
            obj!.Listener = s.ReadDelegate<Action<int>>(2);
            return 0;
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    [UnmanagedCallersOnly]
    private static int SetListener(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            object? obj = s.ReadObject(1);
            Action<int>? value = s.CheckDelegate<Action<int>>(2);
            ((Sample)obj!).Listener = value;
            return 0;
        }
        catch (Exception e) { return LuaStack.FailVar(L, e, "Listener"); }
    }

    private static string Join<T>(T[]? values) => values is null ? "none" : "[" + string.Join(",", values) + "]";

    [UnmanagedCallersOnly]
    private static int Ints(IntPtr L)
    {
        try { return new LuaStack(L).Push(Join(new LuaStack(L).CheckIntArray(1))); }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    [UnmanagedCallersOnly]
    private static int Strings(IntPtr L)
    {
        try { return new LuaStack(L).Push(Join(new LuaStack(L).CheckStringArray(1))); }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    [UnmanagedCallersOnly]
    private static int Floats(IntPtr L)
    {
        try { return new LuaStack(L).Push(Join(new LuaStack(L).CheckArray<float>(1))); }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    /// <summary>Bytes(true) gives the bytes a, NUL, b; Bytes(false) has no buffer to give.</summary>
    [UnmanagedCallersOnly]
    private static int Bytes(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            return s.PushBytes(s.CheckStrictBoolean(1) ? "a\0b"u8.ToArray() : null);
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    [UnmanagedCallersOnly]
    private static int Twice(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            s.CheckCount(1);
            return s.Push(s.CheckNumber(1) * 2);
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }
}
