-- Routes the scripts' dofile, loadfile and require through the host's script loader.
-- loadscript(name, asModule): the compiled chunk; for a script that does not compile, nil and
-- the message (a module raises instead); a missing script raises "cannot open …", while a
-- missing module gives the searcher's report.
local loadscript = ...
local error = error

-- Hands on a script's results. Calling the script as its argument keeps dofile's frame below the
-- script's, so scripts that run each other in a return overflow the stack rather than loop forever.
local function results(...)
    return ...
end

function dofile(name)
    local chunk, message = loadscript(name, false)
    if chunk == nil then error(message, 0) end
    return results(chunk())
end

function loadfile(name)
    return loadscript(name, false)
end

package.searchers[2] = function(name)
    return loadscript(name, true)
end
