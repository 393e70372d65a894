using AppFramework;
using Engine;
using Lua;

namespace TestSupport;

/// <summary>
/// Calls the host's registered Lua functions, getters, setters and metamethods (those of the class
/// tables included) at random, with random arguments and wrong selves, as a hostile script would.
/// Every call runs under pcall, so failures are expected; what must never happen is a crash or a
/// hang. The same seed gives the same calls.
/// </summary>
internal static class BindingFuzzer
{
    /// <summary>Functions that write files at paths the script names: they do so on request, into the current folder.</summary>
    private static readonly string[] s_skipped = ["CompressFileLZMA", "DecompressFileLZMA", "xorfile", "CaptureScreen"];

    private const string Script = """
        local seed, calls, skippedNames = ...
        math.randomseed(seed)
        local skipped = {}
        for name in skippedNames:gmatch('[^,]+') do skipped[name] = true end
        local classmeta = getmetatable(Engine.Object)
        local function isclass(t) return type(t) == 'table' and getmetatable(t) == classmeta end

        -- Class tables and host functions reachable from the globals, by path, in a fixed order.
        local std = { _G = 1, string = 1, table = 1, math = 1, io = 1, os = 1, debug = 1, coroutine = 1, package = 1, utf8 = 1,
                      lpeg = 1, cjson = 1, socket = 1, bit = 1, struct = 1, pb = 1, protobuf_c = 1 }
        local classes, functions, seen = {}, {}, {}
        local function walk(t, path, depth)
          if seen[t] or depth > 4 then return end
          seen[t] = true
          if isclass(t) then classes[#classes + 1] = { path = path, class = t } end
          local keys = {}
          for k in pairs(t) do if type(k) == 'string' then keys[#keys + 1] = k end end
          table.sort(keys)
          for _, k in ipairs(keys) do
            local v = rawget(t, k)
            if type(v) == 'function' then functions[#functions + 1] = { name = path .. '.' .. k, f = v }
            elseif type(v) == 'table' then walk(v, path .. '.' .. k, depth + 1) end
          end
        end
        local roots = {}
        for k in pairs(_G) do if type(k) == 'string' and not std[k] then roots[#roots + 1] = k end end
        table.sort(roots)
        for _, k in ipairs(roots) do
          local v = rawget(_G, k)
          if type(v) == 'table' then walk(v, k, 1) elseif type(v) == 'function' then functions[#functions + 1] = { name = k, f = v } end
        end

        -- The records of the classes (through the registry, as the debug library allows) give the accessors.
        local map
        for _, v in pairs(debug.getregistry()) do
          if type(v) == 'table' then
            local c = next(v)
            if isclass(c) and type(v[c]) == 'table' and v[c][1] == c then map = v break end
          end
        end
        local keys = {}
        for _, entry in ipairs(classes) do
          local record = map[entry.class]
          for slot, kind in pairs({ [2] = 'get', [3] = 'set' }) do
            local names = {}
            for name in pairs(record[slot]) do names[#names + 1] = name end
            table.sort(names)
            for _, name in ipairs(names) do
              functions[#functions + 1] = { name = entry.path .. '.' .. kind .. ' ' .. name, f = record[slot][name] }
              keys[#keys + 1] = name
            end
          end
          for slot = 5, 6 do if record[slot] then functions[#functions + 1] = { name = entry.path .. '#' .. slot, f = record[slot] } end end
        end
        functions[#functions + 1] = { name = 'class __index', f = classmeta.__index }
        functions[#functions + 1] = { name = 'class __newindex', f = classmeta.__newindex }
        functions[#functions + 1] = { name = 'read', f = function(o, k) return o[k] end }
        functions[#functions + 1] = { name = 'write', f = function(o, k, v) o[k] = v end }
        local targets = {}
        for _, t in ipairs(functions) do
          local last = t.name:match('[%w_]+$')
          if not skipped[last] then targets[#targets + 1] = t end
        end

        -- Arguments: plain values of every kind, host objects of many classes, class tables, keys.
        local go = Engine.GameObject.New('fuzz')
        local gone = Engine.GameObject.New('gone')
        Engine.Object.DestroyImmediate(gone)
        local values = table.pack(nil, true, false, 0, 1, -1, 0.5, -0.0, 3, 1e8, 2^31, -2^31, 2^53, math.maxinteger, math.mininteger,
                         0/0, math.huge, -math.huge, '', 'x', '0', 'Main', 'name', string.rep('a', 300), {}, { 1, 2, 3 },
                         function() end, function() error('boom') end, coroutine.create(function() end), io.stdout,
                         go, go.transform, gone, int64.new(5), uint64.new(7), typeof(Engine.GameObject), Engine.KeyCode.A,
                         Vector3.New(1, 2, 3), Vector2.New(1, 2), Quaternion.identity, Color.New(1, 0, 0, 1))
        local count = values.n
        for _, entry in ipairs(classes) do count = count + 1; values[count] = entry.class end
        for _, k in ipairs(keys) do count = count + 1; values[count] = k end
        local fixed = count
        local function any()
          return values[math.random(count)]
        end

        local failures = 0
        for i = 1, calls do
          local target = targets[math.random(#targets)]
          local n = math.random(0, 4)
          local args = { any(), any(), any(), any() }
          local results = table.pack(pcall(target.f, table.unpack(args, 1, n)))
          if not results[1] then failures = failures + 1 end
          for r = 2, results.n do
            local v = results[r]
            if type(v) == 'userdata' and count < fixed + 64 then count = count + 1; values[count] = v end
          end
          if i % 1000 == 0 then count = fixed end
        end
        return #targets, failures
        """;

    /// <summary>
    /// Puts the managers on "GameManager" as the start-up does and starts the Lua machine; the
    /// caller has set the folders and the debug mode.
    /// </summary>
    public static LuaState StartHost()
    {
        _ = new HostLuaBinder();
        _ = new GameObject(GameBegin.ManagerObjectName);
        GameBegin.Init();
        LuaManager.Instanse!.InitStart();
        return LuaManager.Instanse.state!;
    }

    /// <summary>
    /// Runs the calls, then puts back the static variables they wrote: those outlive the Lua
    /// machine, and random values left there would change what later code in the process sees.
    /// </summary>
    /// <returns>the number of targets and of the calls that failed</returns>
    public static (int Targets, int Failures) Run(LuaState state, int seed, int calls)
    {
        var statics = new ScriptWritableStatics();
        try
        {
            using var script = (LuaFunction)state.DoString("return function(...) " + Script + " end")[0]!;
            object?[] results = script.Invoke(seed, calls, string.Join(",", s_skipped));
            return (Convert.ToInt32(results[0]), Convert.ToInt32(results[1]));
        }
        finally
        {
            statics.Restore();
        }
    }
}
