using AppFramework;
using Engine;
using Lua;

namespace TestSupport;

/// <summary>
/// Calls the host's registered Lua functions, getters, setters and metamethods (those of the class
/// tables included) at random, with random arguments and wrong selves, as a hostile script would.
/// Every call runs under pcall, so failures are expected; what must never happen is a crash or a
/// hang. The same seed gives the same calls.
/// Two modes add to it. Spread over frames, the calls come in batches with a frame of a random
/// explicit length after each, in a scene of overlapping bodies whose contacts, schedules and
/// tweens make random calls of their own, so routines, contacts, tweens and destruction run
/// between and inside them. Tampering, the calls run in rounds, and before each round the debug
/// library swaps upvalues of host functions and of the classes' index functions, getter and setter
/// entries and record slots between classes, and metatables between values (or puts foreign values
/// there: a file, a registry key, a number), and replaces the binding's tables in the registry (class
/// tables, the object cache, the value keys and metatables) by strings, numbers, userdata and other
/// values; each round's changes are undone after it.
/// </summary>
internal static class BindingFuzzer
{
    /// <summary>Functions that write files at paths the script names: they do so on request, into the current folder.</summary>
    private static readonly string[] s_skipped = ["CompressFileLZMA", "DecompressFileLZMA", "xorfile", "CaptureScreen"];

    private const string Script = """
        local seed, skippedNames, frames, tampering = ...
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
        local call

        -- A scene whose frames have work: overlapping bodies whose contacts, schedules and tweens call at
        -- random; a body that the calls destroyed is made again before the next batch. Each has four
        -- places in the values: itself, its body, its collider and its tween. Clones of bodies call
        -- too, so the scene's calls per batch are capped at the batch's own number.
        local bodies, first = {}, count
        local budget = 0
        local function scenecall()
          if budget > 0 then budget = budget - 1; call() end
        end
        local function alive(o) return o ~= nil and pcall(function() return o.name end) end
        local function refill()
          for i = 1, 8 do
            if not alive(bodies[i]) then
              local body = Engine.GameObject.New('body ' .. i)
              body.transform.position = Vector3.New(i * 0.25, (i % 2) * 0.25, 0)
              body:OnCollisionEnter2D_Lua(scenecall)
              body:OnCollisionExit2D_Lua(scenecall)
              body:addSchedule(scenecall, 0.01 * i, -1)
              local at = first + (i - 1) * 4
              values[at + 1] = body
              values[at + 2] = body:AddComponent(typeof(Engine.Rigidbody2D))
              values[at + 3] = body:AddComponent(typeof(Engine.BoxCollider2D))
              values[at + 4] = body.transform:DoBezierTo(Vector3.New(0, 3, 0), Vector3.New(i, 1, 0), i)
              bodies[i] = body
            end
          end
        end
        if frames then
          count = count + 32
          refill()
        end
        local fixed = count
        local function any()
          return values[math.random(count)]
        end

        local failures, done = 0, 0
        call = function()
          local target = targets[math.random(#targets)]
          local n = math.random(0, 4)
          local args = { any(), any(), any(), any() }
          local results = table.pack(pcall(target.f, table.unpack(args, 1, n)))
          if not results[1] then failures = failures + 1 end
          for r = 2, results.n do
            local v = results[r]
            if type(v) == 'userdata' and count < fixed + 64 then count = count + 1; values[count] = v end
          end
          done = done + 1
          if done % 1000 == 0 then count = fixed end
        end

        -- Tampering: what the debug library can reach of the binding, and the foreign values it can put there.
        local bridged = {}
        local function addbridged(f)
          if type(f) == 'function' and debug.getinfo(f, 'S').what == 'C' and debug.getinfo(f, 'u').nups > 0 then bridged[#bridged + 1] = f end
        end
        for _, t in ipairs(targets) do addbridged(t.f) end
        local records = {}
        for _, entry in ipairs(classes) do
          addbridged(rawget(entry.class, '__index'))
          addbridged(rawget(entry.class, '__newindex'))
          records[#records + 1] = map[entry.class]
        end
        local foreign = { io.stdout, 0, 'x', {}, function() end, coroutine.create(function() end), go, Engine.GameObject }
        for k in pairs(debug.getregistry()) do if type(k) == 'userdata' then foreign[#foreign + 1] = k end end
        -- The binding's tables in the registry under integer references (class tables, the object cache,
        -- the value keys and metatables, tables the host holds), Lua's own first two entries aside, and
        -- what can stand there instead: strings, numbers, booleans, userdata, functions, threads.
        local registry = debug.getregistry()
        local entries = {}
        for k, v in pairs(registry) do if math.type(k) == 'integer' and k > 2 and type(v) == 'table' then entries[#entries + 1] = k end end
        table.sort(entries)
        local nontables = { 'x', '', 'Main', 0, 7, -1.5, 0/0, true, false, io.stdout, go, go.transform, int64.new(1),
                            Engine.KeyCode.A, function() end, coroutine.create(function() end) }
        local function pick(list) return list[math.random(#list)] end
        local function upvalueof(f)
          local _, v = debug.getupvalue(f, math.random(debug.getinfo(f, 'u').nups))
          return v
        end
        local undo = {}
        local function change(set, owner, key, old, new)
          undo[#undo + 1] = function() set(owner, key, old) end
          set(owner, key, new)
        end
        local function setmeta(v, _, mt) debug.setmetatable(v, mt) end
        local tamperings = {
          function() -- an upvalue: another host function's, or a foreign value
            local f = pick(bridged)
            local i = math.random(debug.getinfo(f, 'u').nups)
            local _, old = debug.getupvalue(f, i)
            change(debug.setupvalue, f, i, old, math.random(2) == 1 and upvalueof(pick(bridged)) or pick(foreign))
          end,
          function() -- a getter or setter entry: another class's accessor, or a foreign value
            local accessors, donor = pick(records)[math.random(2, 3)], pick(records)[math.random(2, 3)]
            if type(accessors) ~= 'table' or #keys == 0 then return end
            local name = pick(keys)
            local new = type(donor) == 'table' and rawget(donor, pick(keys)) or pick(foreign)
            change(rawset, accessors, name, rawget(accessors, name), new)
          end,
          function() -- a record slot: members, accessor tables, base, fallbacks
            local record, slot = pick(records), math.random(6)
            change(rawset, record, slot, rawget(record, slot), math.random(2) == 1 and rawget(pick(records), math.random(6)) or pick(foreign))
          end,
          function() -- the metatable of a host object, class table or value: another value's, a class table, or none
            local v = any()
            if type(v) ~= 'table' and type(v) ~= 'userdata' then return end
            local donor = math.random(3) == 1 and pick(classes).class or debug.getmetatable(any())
            change(setmeta, v, nil, debug.getmetatable(v), donor)
          end,
          function() -- a registry entry of the binding: a value of any other kind, a foreign value, or another entry's table
            local k, by = pick(entries), math.random(6)
            change(rawset, registry, k, rawget(registry, k), by == 1 and rawget(registry, pick(entries)) or by == 2 and pick(foreign) or pick(nontables))
          end,
        }
        local function restore()
          for i = #undo, 1, -1 do undo[i]() end
          undo = {}
        end

        -- Runs n calls (tampering, in rounds of 50 with one to three changes before each); gives the
        -- failures and the calls so far, those the scene's callbacks made included.
        return #targets, function(n)
          if frames then refill(); budget = n end
          for i = 1, n do
            if tampering and (i - 1) % 50 == 0 then
              restore()
              for _ = 1, math.random(3) do pick(tamperings)() end
            end
            call()
          end
          restore()
          return failures, done
        end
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

    /// <summary>Calls made between two frames when the calls are spread over frames.</summary>
    public const int CallsPerFrame = 100;

    /// <summary>Frames after which the objects the calls made are destroyed.</summary>
    private const int FramesPerClearing = 100;

    // Frame lengths, zero and a long stall included.
    private static readonly float[] s_frameTimes = [0f, 0.001f, 0.016f, 0.02f, 0.05f, 0.1f, 0.5f];

    /// <summary>
    /// Runs the calls, then puts back the static variables they wrote: those outlive the Lua
    /// machine, and random values left there would change what later code in the process sees.
    /// </summary>
    /// <returns>the number of targets, of the calls that failed and of all calls, those that callbacks made during frames included</returns>
    public static (int Targets, int Failures, int Calls) Run(LuaState state, int seed, int calls, bool frames = false, bool tampering = false)
    {
        var statics = new ScriptWritableStatics();
        try
        {
            using var script = (LuaFunction)state.DoString("return function(...) " + Script + " end")[0]!;
            object?[] results = script.Invoke(seed, string.Join(",", s_skipped), frames, tampering);
            using var run = (LuaFunction)results[1]!;
            int targets = Convert.ToInt32(results[0]);
            if (!frames)
            {
                object?[] counts = run.Invoke(calls);
                return (targets, Convert.ToInt32(counts[0]), Convert.ToInt32(counts[1]));
            }
            var random = new System.Random(seed);
            HashSet<GameObject> kept = [.. Roots()];
            for (int done = 0, frame = 1; done < calls; done += CallsPerFrame, frame++)
            {
                run.Invoke(Math.Min(CallsPerFrame, calls - done));
                EngineLoop.Step(s_frameTimes[random.Next(s_frameTimes.Length)]);
                if (frame % FramesPerClearing == 0) ClearMadeObjects(kept);
            }
            object?[] totals = run.Invoke(0);
            return (targets, Convert.ToInt32(totals[0]), Convert.ToInt32(totals[1]));
        }
        finally
        {
            statics.Restore();
        }
    }

    // Random calls make and clone objects (a body clones with its collider, in the same place) and
    // nothing destroys them: left to pile up, they make each frame's physics slower than the last.
    private static void ClearMadeObjects(HashSet<GameObject> kept)
    {
        foreach (GameObject root in Roots())
        {
            if (!kept.Contains(root) && root.Exists()) Engine.Object.DestroyImmediate(root);
        }
    }

    private static IEnumerable<GameObject> Roots() =>
        SceneManager.GetActiveScene().GetRootGameObjects().Concat(Engine.Object.FindObjectsOfType<GameObject>().Where(go => go.transform.parent is null)).Distinct().ToArray();
}
