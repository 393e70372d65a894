-- Start-up script of the binding library, run when the host starts the state: the frame events
-- that the per-frame driver raises. Scripts listen with
--     UpdateEvent:Add(function(deltaTime, unscaledDeltaTime) ... end)
--     LateUpdateEvent:Add(self.OnLateUpdate, self)      -- called as self:OnLateUpdate()
--     FixedUpdateEvent:Add(function(fixedDeltaTime) ... end)
-- and stop with Remove(function, self). A listener added while the event runs is first called
-- on its next run; one removed while it runs is not called again.

local setmetatable, error, type, tostring = setmetatable, error, type, tostring

local Event = {}
Event.__index = Event

function Event.New(name)
    -- The listener array is replaced, never changed in place, so a run goes on over the array
    -- it started with whatever its listeners add or remove.
    return setmetatable({ name = name, listeners = {} }, Event)
end

function Event:Add(func, obj)
    if type(func) ~= "function" then
        error("bad argument #1 to 'Add' (function expected, got " .. type(func) .. ")", 2)
    end
    local old, new = self.listeners, {}
    for i = 1, #old do new[i] = old[i] end
    new[#old + 1] = { func = func, obj = obj }
    self.listeners = new
end

-- Removes the first listener with this function and object; false when there is none.
function Event:Remove(func, obj)
    local old = self.listeners
    for i = 1, #old do
        local listener = old[i]
        if listener.func == func and listener.obj == obj then
            listener.removed = true
            local new = {}
            for j = 1, i - 1 do new[j] = old[j] end
            for j = i + 1, #old do new[j - 1] = old[j] end
            self.listeners = new
            return true
        end
    end
    return false
end

function Event:Count()
    return #self.listeners
end

function Event:Clear()
    for _, listener in ipairs(self.listeners) do listener.removed = true end
    self.listeners = {}
end

function Event:Raise(...)
    local listeners = self.listeners
    for i = 1, #listeners do
        local listener = listeners[i]
        if not listener.removed then
            local obj = listener.obj
            if obj ~= nil then listener.func(obj, ...) else listener.func(...) end
        end
    end
end

Event.__tostring = function(e) return "Event " .. tostring(e.name) end

-- Run again (a second start), the state keeps the events and their listeners.
UpdateEvent = UpdateEvent or Event.New("UpdateEvent")
LateUpdateEvent = LateUpdateEvent or Event.New("LateUpdateEvent")
FixedUpdateEvent = FixedUpdateEvent or Event.New("FixedUpdateEvent")

-- The functions the host's per-frame driver calls.
function Update(deltaTime, unscaledDeltaTime) UpdateEvent:Raise(deltaTime, unscaledDeltaTime) end
function LateUpdate() LateUpdateEvent:Raise() end
function FixedUpdate(fixedDeltaTime) FixedUpdateEvent:Raise(fixedDeltaTime) end
