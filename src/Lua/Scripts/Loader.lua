-- Routes the scripts' dofile, loadfile and require through the host's script loader.
-- loadscript(name, asModule, mode): the compiled chunk, of the kinds the mode allows (any without
-- one); for a script that does not compile, nil and the message (a module raises instead); a
-- missing script raises "cannot open …", while a missing module gives the searcher's report.
local loadscript = ...
local error, select, setupvalue = error, select, debug.setupvalue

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

-- As the standard loadfile: the mode limits the chunk kinds taken, and an environment given, even
-- nil, becomes the chunk's first upvalue.
function loadfile(name, mode, ...)
    local chunk, message = loadscript(name, false, mode)
    if chunk ~= nil and select('#', ...) > 0 then setupvalue(chunk, 1, (...)) end
    return chunk, message
end

package.searchers[2] = function(name)
    return loadscript(name, true)
end
