namespace AppFramework;

/// <summary>
/// The Lua helper that the guards around native modules' functions share. <c>guarded(f, check)</c>
/// gives a function that runs <c>check</c> on the arguments (a position and a reason refuse them)
/// and then <c>f</c>, such that every error reads as the one <c>f</c> raises when called directly:
/// Lua's argument error with the caller's name for the function and the caller's position. An
/// error of <c>f</c>'s own comes out of <c>xpcall</c> with neither (its caller is <c>xpcall</c>), and
/// is given them; errors raised deeper, in functions <c>f</c> calls, pass unchanged.
/// </summary>
internal static class ModuleGuard
{
    public const string Source = """
        local guarded
        do
          local getinfo, xpcall, error, type, pairs, rawequal, tonumber, format = debug.getinfo, xpcall, error, type, pairs, rawequal, tonumber, string.format
          local loaded = debug.getregistry()._LOADED

          -- The function's name in a loaded module, "module.field" ("_G." left out), as Lua finds one.
          local function loadedname(f)
            for modname, module in pairs(loaded) do
              if type(modname) == 'string' and type(module) == 'table' then
                for key, value in pairs(module) do
                  if type(key) == 'string' and rawequal(value, f) then return modname == '_G' and key or modname .. '.' .. key end
                end
              end
            end
          end

          -- Lua's argument error for the function `level` frames above the caller.
          local function argerror(level, n, detail)
            local info = getinfo(level + 1, 'nf')
            if info.namewhat == 'method' then
              n = n - 1
              if n == 0 then return format("calling '%s' on bad self (%s)", info.name, detail) end
            end
            return format("bad argument #%d to '%s' (%s)", n, info.name or loadedname(info.func) or '?', detail)
          end

          -- Lua's position of the frame `level` above the caller: "chunk:line: ", or nothing.
          local function where(level)
            local info = getinfo(level + 1, 'Sl')
            return info and info.currentline > 0 and format('%s:%d: ', info.short_src, info.currentline) or ''
          end

          -- The handler of the guarded call. Frames: 1 the handler, 2 the raising function, 3 xpcall,
          -- 4 the guard, 5 the guard's caller.
          local function restate(e)
            local runner = getinfo(3, 'f')
            if type(e) ~= 'string' or runner == nil or runner.func ~= xpcall then return e end
            local n, detail = e:match("^bad argument #(%d+) to '[^']*' %((.*)%)$")
            if n then e = argerror(4, tonumber(n), detail) end
            return where(5) .. e
          end

          local function finish(ok, ...)
            if ok then return ... end
            error((...), 0)
          end

          guarded = function(f, check)
            return function(...)
              local n, detail = check(...)
              if n then error(where(2) .. argerror(1, n, detail), 0) end
              return finish(xpcall(f, restate, ...))
            end
          end
        end
        """ + "\n";
}
