/*
 * Tests the generator that writes Lua registration code for classes marked with attributes. Each
 * test hands a small source to GeneratorRun, usually the shared Host class followed by wrappers.
 * Tests of valid input first require that neither the generator nor the compiler complains, then
 * look for exact lines, or their order, in the generated text. Tests of wrong input go through
 * AssertReported, which looks for a diagnostic by id and part of its message. The expected strings
 * are literal, so a change in the generator's wording or layout has to be made here as well.
 */
using System.Text.RegularExpressions;

namespace Lua.Generators.Tests;

public class WrapperGeneratorTests
{
    /// <summary>
    /// The members differ in what a wrapper may do with them: Total is static, Fixed has no setter,
    /// Scale is a field and Twice is an instance method. It ends with a blank line so that further
    /// source can be appended.
    /// </summary>
    private const string Host = """
        using System;
        using System.Runtime.InteropServices;
        using Lua;

        public class Host
        {
            public static int Total;
            public int Count { get; set; }
            public int Fixed => 1;
            public float Scale;
            public int Twice(int x) => 2 * x;
        }

        """;

    [Fact]
    public void A_wrapper_of_every_entry_shape_compiles_and_registers_in_declaration_order()
    {
        // Covers in one source the entry shapes that may be mixed: with and without a self
        // parameter, with and without a stack, returning a count or nothing, and a raw entry that
        // takes the native pointer.
        var run = new GeneratorRun(Host + """
            [LuaClass(typeof(Host), "Host", EngineEquality = true)]
            [LuaReadWrite(nameof(Host.Count), nameof(Host.Total))]
            [LuaReadOnly(nameof(Host.Fixed))]
            public static partial class HostWrap
            {
                [LuaConstructor(Count = 0)] private static int New(in LuaStack s) => s.PushObject(new Host());
                [LuaFunction(Count = 2)] private static int Twice(Host self, in LuaStack s) => s.Push(self.Twice(s.CheckInt(2)));
                [LuaMetamethod] private static int __len(in LuaStack s) => s.Push(0);
                [LuaFunction(Count = 1)] private static void Clear(Host self) => self.Count = 0;
                [LuaFunction, UnmanagedCallersOnly] private static int Raw(IntPtr l) => BindingCall.Run(l, static s => 0);
                [LuaGetter] private static int get_scale(Host self, in LuaStack s) => s.Push(self.Scale);
                [LuaSetter] private static void set_scale(Host self, in LuaStack s) => self.Scale = s.CheckFloat(2);
                [LuaEntry] private static int Helper(in LuaStack s) => 0;
            }

            [LuaStaticLib("Lib")]
            public static partial class LibWrap
            {
                [LuaFunction] private static void Nothing() { }
            }

            [LuaModule("Game", typeof(HostWrap), typeof(LibWrap))]
            public sealed partial class Binder : LuaBinder;
            """);

        Assert.Empty(run.GeneratorDiagnostics);
        Assert.Empty(run.Errors);
        // __eq and __tostring are not declared above; the generator adds them after the class's
        // own entries. Helper is missing because LuaEntry alone does not register a function, and
        // Nothing comes last because its library is second in the module.
        Assert.Equal(["New", "Twice", "__len", "Clear", "Raw", "__eq", "__tostring", "Nothing"],
            Regex.Matches(run.Generated, "RegFunction\\(\"(\\w+)\"").Select(m => m.Groups[1].Value));
        // The accessor pair get_scale and set_scale becomes one variable and comes before the
        // attribute lists, which follow in the order they are written.
        Assert.Equal(["scale", "Count", "Total", "Fixed"], Regex.Matches(run.Generated, "RegVar\\(\"(\\w+)\"").Select(m => m.Groups[1].Value));
        // A read-only variable passes null in the setter's place.
        Assert.Contains("r.RegVar(\"Fixed\", &Thunks.get_Fixed, null);", run.Generated);
        // Count belongs to an instance and has the failure path that names the variable; the
        // static Total must not have it.
        Assert.Contains("FailVar(l, e, \"Count\")", run.Generated);
        Assert.DoesNotContain("FailVar(l, e, \"Total\")", run.Generated);
        Assert.Contains("public override void Bind(global::Lua.LuaState state) => RegisterModules(state);", run.Generated);
        // The debugger steps from the native entry straight into the member's own code.
        Assert.Contains("""
                    [global::System.Diagnostics.DebuggerStepThrough]
                    [global::System.Runtime.InteropServices.UnmanagedCallersOnly]
                    internal static int Twice(global::System.IntPtr l)
            """, run.Generated);
    }

    [Fact]
    public void A_declared_setter_reads_its_value_before_it_looks_at_the_object()
    {
        // A LuaFunction property is used because its value is itself a Lua reference that has to
        // be read from the stack.
        var run = new GeneratorRun(Host + """
            public class Slots { public LuaFunction? OnDone { get; set; } }

            [LuaClass(typeof(Slots), "Slots")]
            [LuaReadWrite(nameof(Slots.OnDone))]
            public static partial class SlotsWrap;
            """);

        Assert.Empty(run.GeneratorDiagnostics);
        Assert.Empty(run.Errors);
        // IndexOf gives -1 when the text is missing. Asking for read >= 0 and store > read
        // therefore proves both that the two lines exist and that they come in this order.
        int read = run.Generated.IndexOf("var value = s.CheckFunction(2);", StringComparison.Ordinal);
        int store = run.Generated.IndexOf("((global::Slots)s.ReadSelf()!).OnDone = value;", StringComparison.Ordinal);
        // The generated code is passed as the failure message, because the two positions alone
        // would explain nothing.
        Assert.True(read >= 0 && store > read, run.Generated);
    }

    [Fact]
    public void Forwarded_rows_read_each_argument_as_its_parameter_takes_it_and_register_before_the_entries()
    {
        // The parameter types are varied so that each picks its own check, and the methods are
        // extensions whose first parameter becomes self.
        var run = new GeneratorRun(Host + """
            public static class HostExt
            {
                public static void Set(this Host host, LuaFunction? f, float x) { }
                public static int Read(this Host host, string name) => 0;
                public static void Place(this Host host, Engine.Transform? target, int order, bool local, LuaTable? table, Engine.Vector3 at) { }
                public static void Scale(this Host host, double factor) { }
            }

            [LuaClass(typeof(Host), "Host")]
            [LuaForward(typeof(HostExt), nameof(HostExt.Set))]
            [LuaForward(typeof(HostExt), nameof(HostExt.Read))]
            [LuaForward(typeof(HostExt), nameof(HostExt.Place))]
            [LuaForward(typeof(HostExt), nameof(HostExt.Scale), LuaArg.Integer)]
            public static partial class HostWrap
            {
                [LuaFunction] private static int Own(in LuaStack s) => 0;
            }
            """);

        Assert.Empty(run.GeneratorDiagnostics);
        Assert.Empty(run.Errors);
        // The forwarded rows come first, in attribute order, then the class's own entry. There is
        // no __eq here because EngineEquality is not set.
        Assert.Equal(["Set", "Read", "Place", "Scale", "Own", "__tostring"], Regex.Matches(run.Generated, "RegFunction\\(\"(\\w+)\"").Select(m => m.Groups[1].Value));
        // The count includes self: Set has two further parameters, so three values are expected
        // and its first argument is read from position 2.
        Assert.Contains("s.CheckCount(3);", run.Generated);
        Assert.Contains("var a2 = s.CheckFunction(2);", run.Generated);
        Assert.Contains("var a3 = s.CheckFloat(3);", run.Generated);
        // The check for a missing object comes after the arguments are read, and the Lua function
        // just read is handed to the error. Place does the same below with its table, a5.
        Assert.Contains("if (self is null) throw global::Lua.LuaStack.NoObjectError(a2);", run.Generated);
        // Read returns an int, so its result is pushed; its string parameter does not allow null,
        // hence the forgiving mark on a2.
        Assert.Contains("return s.Push(global::HostExt.Read(self!, a2!));", run.Generated);
        // Place takes self and five arguments, which makes six.
        Assert.Contains("s.CheckCount(6);", run.Generated);
        Assert.Contains("var a2 = s.CheckEngineObject<global::Engine.Transform>(2);", run.Generated);
        Assert.Contains("var a3 = s.CheckInt(3);", run.Generated);
        Assert.Contains("var a4 = s.CheckBoolean(4);", run.Generated);
        Assert.Contains("var a5 = s.CheckTable(5);", run.Generated);
        Assert.Contains("var a6 = s.CheckVector3(6);", run.Generated);
        Assert.Contains("if (self is null) throw global::Lua.LuaStack.NoObjectError(a5);", run.Generated);
        // The explicit kind overrides the parameter's own check (CheckNumber for a double).
        Assert.Contains("global::HostExt.Scale(self!, a2);", run.Generated);
        // Scale is the one method here with a double, so finding no CheckNumber at all shows that
        // the integer kind replaced it.
        Assert.DoesNotContain("CheckNumber", run.Generated);
    }

    /// <summary>
    /// Twice exists but is an instance method, so it fails in the same way as a missing name.
    /// Messages count self as argument 1, which is why the first kind given in a row is reported as
    /// argument 2. The last row casts a number that is no defined kind.
    /// </summary>
    [Theory]
    [InlineData("[LuaForward(typeof(Host), \"Twice\")]", "forwards to no static")]
    [InlineData("[LuaForward(typeof(Host), \"Missing\")]", "forwards to no static")]
    [InlineData("[LuaForward(typeof(HostExt), nameof(HostExt.Pair))]", "has 2 overloads")]
    [InlineData("[LuaForward(typeof(HostExt), nameof(HostExt.Name), LuaArg.String, LuaArg.Float)]", "gives 2 argument kinds, and HostExt.Name takes 1")]
    [InlineData("[LuaForward(typeof(HostExt), nameof(HostExt.Name), LuaArg.Float)]", "reads argument 2 as Float, which HostExt.Name's parameter name of type string cannot take")]
    [InlineData("[LuaForward(typeof(HostExt), nameof(HostExt.Count), LuaArg.Float)]", "reads argument 2 as Float, which HostExt.Count's parameter count of type int cannot take")]
    [InlineData("[LuaForward(typeof(HostExt), nameof(HostExt.Name), LuaArg.EngineObject)]", "reads argument 2 as EngineObject")]
    [InlineData("[LuaForward(typeof(HostExt), nameof(HostExt.Name), (LuaArg)99)]", "reads argument 2 as an unknown kind")]
    public void A_forwarded_row_that_matches_no_method_or_disagrees_with_its_parameters_is_reported(string row, string text) =>
        AssertReported(Host + $$"""
            public static class HostExt
            {
                public static void Pair(this Host host) { }
                public static void Pair(this Host host, int x) { }
                public static void Name(this Host host, string name) { }
                public static void Count(this Host host, int count) { }
            }

            [LuaClass(typeof(Host), "Host")]
            {{row}}
            public static partial class HostWrap;
            """, "LUAW002", text);

    /// <summary>
    /// Each row breaks one rule for entries, among them the name prefix, the return type, the type
    /// of self, being static and the raw signature. In the last row the first two members are
    /// valid, and the report is about Both, which carries two attributes.
    /// </summary>
    [Theory]
    [InlineData("[LuaGetter] private static int Count(Host self, in LuaStack s) => 0;", "LUAW002", "a getter is named get_")]
    [InlineData("[LuaFunction] private static string Text(in LuaStack s) => \"\";", "LUAW002", "returns the count of results")]
    [InlineData("[LuaFunction] private static int Two(int a, in LuaStack s) => 0;", "LUAW002", "self is a class type")]
    [InlineData("[LuaFunction] private int Inst(in LuaStack s) => 0;", "LUAW002", "static, non-generic")]
    [InlineData("[LuaConstructor] private static int Make(in LuaStack s) => 0;", "LUAW002", "the constructor is named New")]
    [InlineData("[LuaMetamethod] private static int len(in LuaStack s) => 0;", "LUAW002", "a metamethod is named")]
    [InlineData("[LuaFunction, UnmanagedCallersOnly] private static int Raw(in LuaStack s) => 0;", "LUAW002", "takes (IntPtr) and returns int")]
    [InlineData("[LuaFunction] private static int Twice(in LuaStack s) => 0; [LuaMetamethod] private static int __x(in LuaStack s) => 0; [LuaFunction, LuaEntry] private static int Both(in LuaStack s) => 0;", "LUAW002", "more than one Lua member attribute")]
    public void Wrong_entry_shapes_are_reported(string member, string id, string text) =>
        AssertReported(Host + $$"""
            [LuaClass(typeof(Host), "Host")]
            public static partial class HostWrap
            {
                {{member}}
            }
            """, id, text);

    /// <summary>
    /// The first row names a member that does not exist, the second one that exists but has no
    /// setter.
    /// </summary>
    [Theory]
    [InlineData("[LuaReadWrite(\"Missing\")]", "has no field or property Missing")]
    [InlineData("[LuaReadWrite(nameof(Host.Fixed))]", "Fixed cannot be written")]
    public void Wrong_declared_variables_are_reported(string declaration, string text) =>
        AssertReported(Host + $$"""
            [LuaClass(typeof(Host), "Host")]
            {{declaration}}
            public static partial class HostWrap;
            """, "LUAW003", text);

    [Fact]
    public void A_binder_made_only_of_other_lists_registers_their_modules_in_the_order_of_its_attributes()
    {
        // Binder declares no module of its own and reaches GameModules by two ways, directly and
        // through CalendarModules, which shows how nested lists are written out.
        var run = new GeneratorRun(Host + """
            [LuaClass(typeof(Host), "Host")]
            public static partial class HostWrap;

            [LuaEnum(typeof(System.DayOfWeek), "DayOfWeek")]
            public static partial class DayWrap;

            [LuaModule("Game", typeof(HostWrap))]
            public static partial class GameModules;

            [LuaModule("Days", typeof(DayWrap))]
            [LuaModulesFrom(typeof(GameModules))]
            public static partial class CalendarModules;

            [LuaModulesFrom(typeof(CalendarModules))]
            [LuaModulesFrom(typeof(GameModules))]
            public sealed partial class Binder : LuaBinder;
            """);

        Assert.Empty(run.GeneratorDiagnostics);
        Assert.Empty(run.Errors);
        // The module attribute stands before the list attribute on CalendarModules, so Days is
        // registered first and GameModules after it.
        Assert.Contains("""
                    r.BeginModule("Days");
                    global::DayWrap.Register(r);
                    r.EndModule();
                    global::GameModules.RegisterModules(state);
            """, run.Generated);
        // Both calls are written although CalendarModules already calls GameModules: lists are not
        // merged or stripped of repeats. Registered comes last, once the lists are done.
        Assert.Contains("""
                    global::CalendarModules.RegisterModules(state);
                    global::GameModules.RegisterModules(state);
                    Registered(state);
            """, run.Generated);
        // The wrapped classes of a nested list are spread into the outer list's own, so they are
        // passed on along with the registration calls.
        Assert.Contains("..global::CalendarModules.Classes,", run.Generated);
        // The binder needs its Bind override even when it has no modules of its own.
        Assert.Contains("public override void Bind(global::Lua.LuaState state) => RegisterModules(state);", run.Generated);
    }

    /// <summary>
    /// The module name is null here, so the complaint has to be about Host, which has no wrapper
    /// attribute.
    /// </summary>
    [Fact]
    public void A_module_list_of_a_class_that_is_no_wrapper_is_reported() =>
        AssertReported(Host + """
            [LuaModule(null, typeof(Host))]
            public static partial class Modules;
            """, "LUAW004", "Host is no Lua wrapper");

    /// <summary>
    /// Host is an ordinary class without module attributes, so there is nothing to take modules
    /// from.
    /// </summary>
    [Fact]
    public void Modules_from_a_class_that_is_no_module_list_are_reported() =>
        AssertReported(Host + """
            [LuaModulesFrom(typeof(Host))]
            public sealed partial class Binder : LuaBinder;
            """, "LUAW004", "Host is no module list");

    /// <summary>
    /// Passes if at least one diagnostic has both the id and the text, compared with case. Other
    /// diagnostics are tolerated, and compiler errors of the combined code are not looked at, since
    /// rejected input may leave it incomplete.
    /// </summary>
    private static void AssertReported(string source, string id, string text)
    {
        var run = new GeneratorRun(source);
        Assert.Contains(run.GeneratorDiagnostics, d => d.Id == id && d.GetMessage().Contains(text, StringComparison.Ordinal));
    }
}
