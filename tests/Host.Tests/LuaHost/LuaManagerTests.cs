/*
 * Checks LuaManager from creation to Close: the Lua modules its state offers, the limits set on
 * them, how scripts are found and functions called, and what remains after closing.
 * LuaManagerFixture supplies the engine world, the script folder and the log. Creating the manager
 * already opens a state with its modules; InitStart then sets up the search path and frame events,
 * so tests that run script files go through Started. Settings that the manager reads while it is
 * created, such as the memory limit or the phone bridge, must be set before Create.
 */
using AppFramework;
using Engine;
using Lua;

namespace Host.Tests.LuaHost;

public class LuaManagerTests : IDisposable
{
    private readonly LuaManagerFixture _lua = new();

    public void Dispose() => _lua.Dispose();

    /// <summary>
    /// InitStart must come before any script is read from a file, since the search path does not
    /// exist until then.
    /// </summary>
    private LuaManager Started()
    {
        LuaManager manager = _lua.Create();
        manager.InitStart();
        return manager;
    }

    [Fact]
    public void WarmUp_builds_and_closes_a_machine_of_its_own_and_leaves_the_game_alone()
    {
        LuaBinder? binder = LuaBinder.Current;
        LuaManager? manager = LuaManager.Instanse;
        var logged = new List<string>();
        void OnLog(string condition, string stackTrace, LogType type) => logged.Add(condition);
        Application.logMessageReceived += OnLog;
        int before = new GameObject("before").GetInstanceID();
        // Two objects made in a row give the distance between neighbouring ids. If WarmUp makes no
        // object, the next one lies exactly two steps after the first: with ids 10 and 12, the
        // object called after must get 14.
        int step = new GameObject("step").GetInstanceID() - before;
        try
        {
            LuaManager.WarmUp();
        }
        finally
        {
            Application.logMessageReceived -= OnLog;
        }
        Assert.Empty(logged);
        Assert.Same(binder, LuaBinder.Current);
        Assert.Same(manager, LuaManager.Instanse);
        Assert.Equal(before + 2 * step, new GameObject("after").GetInstanceID());
    }

    /// <summary>
    /// The counter shows that DoFile runs the script anew at each call, unlike require, which would
    /// return the stored result. Lua numbers arrive as doubles, hence 1.0 and 2.0.
    /// </summary>
    [Fact]
    public void DoFile_reads_a_script_by_name_with_or_without_the_extension()
    {
        _lua.Script("Main", "runs = (runs or 0) + 1; return runs, 'main'");
        LuaManager manager = Started();
        Assert.Equal([1.0, "main"], manager.DoFile("Main"));
        Assert.Equal([2.0, "main"], manager.DoFile("Main.lua"));
        Assert.Equal([_lua.ScriptFolder + "?.lua"], manager.fileLoader!.searchPaths);
    }

    [Fact]
    public void A_missing_script_names_every_place_tried()
    {
        LuaManager manager = Started();
        // The pattern goes in through the current loader, which is the manager's own, and is
        // reported after the script folder because places are listed in search order.
        LuaFileLoader.Instance.addSearchPath("/second/?.lua");
        var error = Assert.Throws<LuaException>(() => manager.DoFile("Nope"));
        Assert.Equal($"cannot open Nope: No such file or directory\n\tno file '{_lua.ScriptFolder}Nope.lua'\n\tno file '/second/Nope.lua'", error.Message);
    }

    [Fact]
    public void Map_mode_reads_the_stored_scrambled_file()
    {
        const string stored = "0cc175b9c0f1b6a8";
        AppConst.DebugMode = false;
        // The mode and the map must be in place before InitStart, because they decide the form of
        // the pattern it adds. FrameEvents is mapped as well, since in map mode a name without an
        // entry is an error.
        AppConst.path2md5_Map = new() { ["lua/Main.lua.bytes"] = stored, ["lua/FrameEvents.lua.bytes"] = "e1" };
        Directory.CreateDirectory(Util.DataPath);
        File.WriteAllBytes(Util.DataPath + stored, Util.xor("return 'scrambled'"u8.ToArray(), stored));
        File.WriteAllBytes(Util.DataPath + "e1", Util.xor(LuaState.StartupScript, "e1"));

        LuaManager manager = Started();
        Assert.Equal([Util.DataPath + "?"], manager.fileLoader!.searchPaths);
        Assert.Equal(["scrambled"], manager.DoFile("Main"));
    }

    [Fact]
    public void CallFunction_calls_by_name_and_logs_a_missing_function()
    {
        _lua.Script("tasks/wander", "return { kind = 'task' }");
        LuaManager manager = Started();
        _lua.State.DoString("ai = { steps = { count = 3 } }; function add(a, b) return a + b end");

        // require gives the module, then where it was found.
        var module = Assert.IsType<LuaTable>(manager.CallFunction("require", "tasks.wander")![0]);
        // The module is kept under its dotted name although its file lies in a folder. Disposing
        // of the C# table only gives up that reference; package.loaded still holds the module.
        Assert.Equal([true, "task"], manager.state!.DoString("local m = package.loaded['tasks.wander']; return m ~= nil, m.kind"));
        module.Dispose();
        Assert.Equal([5.0], manager.CallFunction("add", 2, 3));
        // Both paths fail for different reasons, yet give the same log line and null: ai.nothing
        // is nil on the way, while ai.steps.count exists but is a number.
        Assert.Null(manager.CallFunction("ai.nothing.run"));
        Assert.Null(manager.CallFunction("ai.steps.count"));
        Assert.Equal(["Lua function ai.nothing.run not exists", "Lua function ai.steps.count not exists"],
            _lua.Logged.Where(l => l.Text.StartsWith("Lua function")).Select(l => l.Text));
        // Only a missing function is logged. An error raised inside a function that was found
        // reaches the caller as a LuaException.
        Assert.Equal("[string \"chunk\"]:1: attempt to perform arithmetic on a nil value (local 'b')",
            Assert.Throws<LuaException>(() => manager.CallFunction("add", 1)).Message);
    }

    [Fact]
    public void Json_is_loaded_from_the_start_and_the_socket_core_on_first_use()
    {
        LuaManager manager = _lua.Create();
        // No search path exists yet: a file search could only fail.
        Assert.Equal([true, "[1,2]", true], manager.state!.DoString(
            "return require('cjson') == package.loaded.cjson, require('cjson').encode({1, 2}), require('cjson.safe').decode('{') == nil"));
        // The value of before has to be read ahead of the require: its null proves that
        // socket.core was not yet opened, while cjson was.
        Assert.Equal([null, true, true, true], manager.state.DoString("""
            local before = package.loaded['socket.core']
            local core = require('socket.core')
            return before, type(core.gettime) == 'function', package.loaded['socket.core'] == core, type(require('mime.core').b64) == 'function'
            """));
    }

    /// <summary>
    /// The format '&lt;i4h' packs 4 + 2 = 6 bytes, so unpack reports 7 as the next position and
    /// next - 4 is 3. lpeg.match returns the position after the match, 2 for a single letter.
    /// </summary>
    [Fact]
    public void The_modules_of_this_build_open_in_their_order()
    {
        LuaManager manager = _lua.Create();
        Assert.Equal([true, 3.0, 1.0, 6.0, 6.0, 2.0, true], manager.state!.DoString("""
            local struct = require('struct')
            local record = struct.pack('<i4h', 7, -2)
            local a, b, next = struct.unpack('<i4h', record)
            return a == 7 and b == -2, next - 4, bit.band(5, 3), #record, struct.size('<i4h'), lpeg.match(lpeg.P('a'), 'a'), type(socket.gettime) == 'function'
            """));
        // A module that is left out still answers with a clear error: pb when it is required,
        // protobuf_c when a field of its global is read.
        Assert.Equal("pb is not available in this build", _lua.Error("require('pb')"));
        Assert.Equal("[string \"chunk\"]:1: protobuf_c is not available in this build", _lua.Error("local _ = protobuf_c.decode"));
    }

    /// <summary>
    /// 2147483648 is one more than a 32-bit int holds. -2147483648 would fit, but its negation
    /// would not, and it is refused too. In the operator rows the argument number tells on which
    /// side the number stood. Only the end of the message is compared, so a position in front of it
    /// does not matter.
    /// </summary>
    [Theory]
    [InlineData("lpeg.P(2147483648)", "bad argument #1 to 'P' (count out of range)")]
    [InlineData("lpeg.P(-2147483648)", "bad argument #1 to 'P' (count out of range)")]
    [InlineData("lpeg.C(2^40)", "bad argument #1 to 'C' (count out of range)")]
    [InlineData("lpeg.match(2147483648, 'x')", "bad argument #1 to 'match' (count out of range)")]
    [InlineData("local _ = lpeg.P('a') ^ 2147483648", "bad argument #2 to 'pow' (count out of range)")]
    [InlineData("local _ = lpeg.P('a') * -2147483648", "bad argument #2 to 'mul' (count out of range)")]
    [InlineData("local _ = 1e300 + lpeg.P('a')", "bad argument #1 to 'add' (count out of range)")]
    public void Lpeg_refuses_counts_it_cannot_hold(string statements, string message)
    {
        _lua.Create();
        Assert.EndsWith(message, _lua.Error(statements));
    }

    [Fact]
    public void The_machine_takes_the_memory_limit_of_the_settings()
    {
        Assert.Equal(2L << 30, HostSettings.LuaMemoryLimit);
        // The limit is 16 MiB and must be set before Create, because the state takes it over when
        // it opens.
        HostSettings.LuaMemoryLimit = 16L << 20;
        try
        {
            LuaManager manager = _lua.Create();
            Assert.Equal(16L << 20, manager.state!.MemoryLimit);
            Assert.Equal("not enough memory", _lua.Error("local s = ('x'):rep(32 << 20)"));
            // The string of 32 MiB fails on its own; the state stays usable after the memory
            // error.
            Assert.Equal(3.0, manager.state.DoString("return 1 + 2")[0]);
        }
        finally
        {
            // The setting is static, so without this every later test would run with 16 MiB.
            HostSettings.LuaMemoryLimit = HostSettings.DefaultLuaMemoryLimit;
        }
    }

    /// <summary>
    /// P(3) takes three characters and ends at 4, P('a') ^ 2 takes at least two and ends at 3, and
    /// P(-1) matches at position 3 of 'ab' because no character is left. The large number in Cc is
    /// a value to return and not a count, so it must pass unchanged.
    /// </summary>
    [Fact]
    public void Lpeg_counts_in_range_and_capture_values_still_work()
    {
        _lua.Create();
        Assert.Equal([4.0, 3.0, 2147483648.0, 4.0, 3.0], _lua.State.DoString(
            "return lpeg.match(lpeg.P(3), 'abcd'), lpeg.match(lpeg.P('a') ^ 2, 'aab'), lpeg.match(lpeg.Cc(2147483648), ''), (lpeg.P('a') * 2):match('abc'), lpeg.P(-1):match('ab', 3)"));
    }

    /// <summary>
    /// Depths from 1 to 5000 are accepted, so 0 and 5001 are the nearest refused values. Numeric
    /// strings are converted before the check, and the copies made by new, even by new of a copy,
    /// keep the limit. The last two rows fail for other reasons and show that those messages stay
    /// as they are.
    /// </summary>
    [Theory]
    [InlineData("cjson.encode_max_depth(2^31-1)", "bad argument #1 to 'encode_max_depth' (depth out of range)")]
    [InlineData("cjson.decode_max_depth(2^31-1)", "bad argument #1 to 'decode_max_depth' (depth out of range)")]
    [InlineData("cjson.encode_max_depth(5001)", "bad argument #1 to 'encode_max_depth' (depth out of range)")]
    [InlineData("cjson.decode_max_depth('2147483647')", "bad argument #1 to 'decode_max_depth' (depth out of range)")]
    [InlineData("cjson.encode_max_depth(0)", "bad argument #1 to 'encode_max_depth' (depth out of range)")]
    [InlineData("require('cjson.safe').decode_max_depth(1e10)", "bad argument #1 to 'decode_max_depth' (depth out of range)")]
    [InlineData("cjson.new().encode_max_depth(2^31-1)", "bad argument #1 to 'encode_max_depth' (depth out of range)")]
    [InlineData("require('cjson.safe').new().decode_max_depth(5001)", "bad argument #1 to 'decode_max_depth' (depth out of range)")]
    [InlineData("cjson.new().new().encode_max_depth(5001)", "bad argument #1 to 'encode_max_depth' (depth out of range)")]
    [InlineData("cjson.encode_max_depth(2.5)", "(number has no integer representation)")]
    [InlineData("cjson.encode_number_precision(15)", "(expected integer between 1 and 14)")]
    public void Cjson_refuses_depths_the_C_stack_cannot_hold(string statements, string message)
    {
        _lua.Create();
        Assert.EndsWith(message, _lua.Error(statements));
    }

    // Each case runs twice in one chunk named "case": through the guards, and with the module's
    // unguarded copy (opened again from its shared object) in the guarded one's place.
    [Theory]
    [InlineData("lpeg", "return pcall(M.C, nil)")]
    [InlineData("lpeg", "return pcall(M.P, {})")]
    [InlineData("lpeg", "return pcall(function() local r = M.C(nil) return r end)")]
    [InlineData("lpeg", "return pcall(function() local r = M.P({}) return r end)")]
    [InlineData("lpeg", "return pcall(function() local r = M.match(M.P('a'), nil) return r end)")]
    [InlineData("lpeg", "return pcall(function() local r = M.Cs(nil, 1) return r end)")]
    [InlineData("lpeg", "return pcall(function() local r = M.P('a') ^ {} return r end)")]
    [InlineData("cjson", "return pcall(M.encode_max_depth, 'wrong')")]
    [InlineData("cjson", "return pcall(function() local r = M.encode_max_depth('x') return r end)")]
    [InlineData("cjson", "return pcall(function() local r = M.decode_max_depth(2.5) return r end)")]
    public void A_guarded_function_fails_with_the_message_of_the_module_without_its_guard(string module, string chunk)
    {
        _lua.Create();
        // The function run reads M from package.loaded at each call, so the same chunk meets
        // whichever copy is there at that moment; the guarded run must therefore finish before the
        // entry is replaced. The name '=case' gives both runs equal positions in their messages,
        // and select(2, ...) skips the false from pcall.
        using var compare = (LuaFunction)_lua.State.DoString("""
            return function(module, path, chunk)
              local function run()
                M = package.loaded[module]
                return select(2, load(chunk, '=case')())
              end
              local guarded = run()
              package.loaded[module] = package.loadlib(path, 'luaopen_' .. module)()
              return guarded, run()
            end
            """)[0]!;
        // First throws when none of the folders holds the module, so this test needs the shared
        // object installed in one of them.
        string library = new[] { "/usr/lib/x86_64-linux-gnu/lua/5.4/", "/usr/lib/aarch64-linux-gnu/lua/5.4/", "/usr/lib/lua/5.4/" }
            .Select(folder => folder + module + ".so").First(File.Exists);

        object?[] messages = compare.Invoke(module, library, chunk);

        Assert.Equal(messages[1], messages[0]);
    }

    /// <summary>
    /// The two calls with 2^31-1 are refused and must leave the default of 1000 in force, which is
    /// why the first errors name level 1001. After the limit is set to 5000, nested(5000) just fits
    /// and encodes to 10000 characters, two for each level. One more table around it gives the 5001
    /// of the last errors.
    /// </summary>
    [Fact]
    public void Cjson_nests_to_its_greatest_depth_and_a_deeper_text_or_table_is_an_error()
    {
        _lua.Create();
        Assert.Equal(["Cannot serialise, excessive nesting (1001)", "Found too many nested data structures (1001) at character 1001",
                      10000.0, true, "Cannot serialise, excessive nesting (5001)", "Found too many nested data structures (5001) at character 5001"],
            _lua.State.DoString("""
            local function nested(n) local top = {} local t = top for i = 2, n do t[1] = {} t = t[1] end return top end
            pcall(cjson.encode_max_depth, 2^31-1)
            pcall(cjson.decode_max_depth, 2^31-1)
            local _, hostileEncode = pcall(cjson.encode, nested(400000))
            local _, hostileDecode = pcall(cjson.decode, string.rep('[', 400000))
            cjson.encode_max_depth(5000)
            cjson.decode_max_depth(5000)
            local deepest = nested(5000)
            local text = cjson.encode(deepest)
            local decoded = cjson.decode(text)
            local _, encodeError = pcall(cjson.encode, { deepest })
            local _, decodeError = pcall(cjson.decode, string.rep('[', 400000))
            return hostileEncode, hostileDecode, #text, type(decoded[1]) == 'table', encodeError, decodeError
            """));
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, true)]
    [InlineData(RuntimePlatform.LinuxPlayer, false)]
    public void The_phone_bridge_opens_on_Android_only_and_its_failure_is_swallowed(RuntimePlatform platform, bool asked)
    {
        var bridge = new FailingBridge();
        // The bridge and the platform must be set before Create, since the manager decides there
        // whether to open the bridge.
        LuaJavaBridge.Current = bridge;
        Application.platform = platform;
        LuaManager manager = _lua.Create();
        Assert.Equal(asked, bridge.Asked);
        Assert.Equal("function", manager.state!.DoString("return type(AppFramework.LuaManager.InitStart)")[0]);
        Assert.DoesNotContain(_lua.Logged, l => l.Type == LogType.Exception);
    }

    /// <summary>
    /// The second Close must do nothing, so the destroy line appears once. Calls that need the
    /// state then throw InvalidOperationException, while a further frame runs without a logged
    /// exception. The manager still exists after Close; Instanse is null once its object is
    /// destroyed.
    /// </summary>
    [Fact]
    public void Close_frees_the_state_once_and_later_calls_fail()
    {
        LuaManager manager = Started();
        manager.Close();
        manager.Close();
        Assert.Null(manager.state);
        Assert.Null(manager.fileLoader);
        Assert.False(LuaFileLoader.HasInstance);
        Assert.Single(_lua.Logged, l => l.Text == "LuaState destroy");
        Assert.Throws<InvalidOperationException>(() => manager.DoFile("Main"));
        Assert.Throws<InvalidOperationException>(() => manager.CallFunction("print"));
        Assert.Throws<InvalidOperationException>(() => manager.LuaGC());
        EngineLoop.Step(0.1f);
        Assert.DoesNotContain(_lua.Logged, l => l.Type == LogType.Exception);

        Engine.Object.DestroyImmediate(manager.gameObject);
        Assert.Null(LuaManager.Instanse);
    }

    /// <summary>
    /// The script can use UpdateEvent only because InitStart ran first. Both frame times are exact
    /// in binary, so the sum can be compared with 0.5 directly.
    /// </summary>
    [Fact]
    public void Started_scripts_get_the_frame_events()
    {
        _lua.Script("Main", "ticks = 0; UpdateEvent:Add(function(dt) ticks = ticks + dt end)");
        LuaManager manager = Started();
        manager.DoFile("Main");
        EngineLoop.Step(0.25f);
        EngineLoop.Step(0.25f);
        Assert.Equal(0.5, manager.state!.DoString("return ticks")[0]);
        Assert.Contains(_lua.Logged, l => l.Text == "LuaState start");
    }

    [Fact]
    public void ClearMemory_collects_the_Lua_garbage_while_the_manager_has_a_state()
    {
        LuaManager manager = _lua.Create();
        // The table is local to the chunk, so all 100000 inner tables are garbage as soon as the
        // chunk returns.
        manager.state!.DoString("local junk = {}; for i = 1, 100000 do junk[i] = {} end");
        double before = (double)manager.state.DoString("return collectgarbage('count')")[0]!;
        Util.ClearMemory();
        Assert.True((double)manager.state.DoString("return collectgarbage('count')")[0]! < before / 2);
        manager.Close();
        // With the state closed there is nothing to collect, and the call must still go through
        // without an error.
        Util.ClearMemory();
    }

    private sealed class FailingBridge : LuaJavaBridge
    {
        public bool Asked { get; private set; }

        public override void OpenNative(LuaState state)
        {
            // The flag is set before the throw because the manager swallows the exception, which
            // leaves it as the only sign of the call.
            Asked = true;
            throw new DllNotFoundException("no luaj here");
        }
    }
}

public class LuaManagerWithoutBinderTests : IDisposable
{
    /// <summary>
    /// The fixture installs the binder in its constructor, so running without the generated one
    /// takes a fixture of its own.
    /// </summary>
    private readonly LuaManagerFixture _lua = new(withBinder: false);

    public void Dispose() => _lua.Dispose();

    /// <summary>
    /// The missing binder costs only the API classes: the error is logged rather than thrown, the
    /// manager is still registered, and library modules such as cjson are open.
    /// </summary>
    [Fact]
    public void A_missing_binder_is_logged_and_the_state_has_no_Lua_API_classes()
    {
        LuaManager manager = _lua.Create();
        Assert.Contains(_lua.Logged, l => l.Type == LogType.Exception && l.Text.Contains("The generated Lua binder is missing"));
        Assert.Same(manager, LuaManager.Instanse);
        Assert.Equal([null, "table"], manager.state!.DoString("return AppFramework, type(cjson)"));
    }
}
