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

-- Listeners sit in the array in the order added; a removed one is only marked, and the array is
-- rebuilt without the marked ones once they are as many as the live ones, so Add and Remove cost
-- the same whatever the count. The rebuilt array replaces the old one, never changes it in place,
-- so a run goes on over the array and length it started with. Remove finds the first listener of
-- a function (`plain[func]`) or of a function and object (`bound[func][obj]`): the listener
-- itself, or a queue of that pair's listeners in order when there are several. `boundCount[func]`
-- counts the listeners under `bound[func]`, whose emptiness `next` would find only by a scan.
function Event.New(name)
    return setmetatable({ name = name, listeners = {}, size = 0, removed = 0, plain = {}, bound = {}, boundCount = {} }, Event)
end

local function push(map, key, listener)
    local entry = map[key]
    if entry == nil then
        map[key] = listener
    elseif entry.func ~= nil then
        map[key] = { first = 1, last = 2, entry, listener }
    else
        entry.last = entry.last + 1
        entry[entry.last] = listener
    end
end

-- The first listener kept under the key, taken out; nil when there is none.
local function pop(map, key)
    local entry = map[key]
    if entry == nil or entry.func ~= nil then
        map[key] = nil
        return entry
    end
    local listener = entry[entry.first]
    entry[entry.first] = nil
    entry.first = entry.first + 1
    if entry.first > entry.last then map[key] = nil end
    return listener
end

function Event:Add(func, obj)
    if type(func) ~= "function" then
        error("bad argument #1 to 'Add' (function expected, got " .. type(func) .. ")", 2)
    end
    local listener = { func = func, obj = obj }
    local size = self.size + 1
    self.listeners[size] = listener
    self.size = size
    if obj == nil then
        push(self.plain, func, listener)
    elseif obj == obj then -- an object that is NaN equals nothing: no Remove can find its listener
        local byObject = self.bound[func]
        if byObject == nil then
            byObject = {}
            self.bound[func] = byObject
        end
        push(byObject, obj, listener)
        self.boundCount[func] = (self.boundCount[func] or 0) + 1
    end
end

-- Removes the first listener with this function and object; false when there is none.
function Event:Remove(func, obj)
    if func == nil or obj ~= obj then return false end
    local listener
    if obj == nil then
        listener = pop(self.plain, func)
    else
        local byObject = self.bound[func]
        if byObject == nil then return false end
        listener = pop(byObject, obj)
        if listener == nil then return false end
        local count = self.boundCount[func] - 1
        self.boundCount[func] = count > 0 and count or nil
        if count == 0 then self.bound[func] = nil end
    end
    if listener == nil then return false end
    listener.removed = true
    self.removed = self.removed + 1
    if self.removed * 2 >= self.size then self:Compact() end
    return true
end

-- A new array of the live listeners, in order.
function Event:Compact()
    local old, new, count = self.listeners, {}, 0
    for i = 1, self.size do
        local listener = old[i]
        if not listener.removed then
            count = count + 1
            new[count] = listener
        end
    end
    self.listeners, self.size, self.removed = new, count, 0
end

function Event:Count()
    return self.size - self.removed
end

function Event:Clear()
    local listeners = self.listeners
    for i = 1, self.size do listeners[i].removed = true end
    self.listeners, self.size, self.removed, self.plain, self.bound, self.boundCount = {}, 0, 0, {}, {}, {}
end

function Event:Raise(...)
    local listeners = self.listeners
    for i = 1, self.size do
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
