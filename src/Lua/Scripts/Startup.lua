-- Start-up script of the binding library: the engine's value types as Lua tables whose
-- metatable is their class and carries their kind in "__kind" (the host reads and writes
-- their fields directly). Each class is callable as a constructor and has New.

local sqrt, sin, cos, acos, asin, atan = math.sqrt, math.sin, math.cos, math.acos, math.asin, math.atan
local min, max, abs, pi = math.min, math.max, math.abs, math.pi
local rawget, setmetatable, type, format = rawget, setmetatable, type, string.format
local pack, unpack = string.pack, string.unpack
local rad2deg, deg2rad = 180 / pi, pi / 180

local function clamp01(t)
    if t < 0 then return 0 elseif t > 1 then return 1 end
    return t
end

-- A value class: methods in the class, computed properties in getters, class-wide values in statics.
local function valueclass(name, kind)
    local cls = { __kind = kind, __name = name }
    local getters, statics = {}, {}
    cls.__index = function(t, k)
        local v = rawget(cls, k)
        if v ~= nil then return v end
        local g = getters[k]
        if g ~= nil then return g(t) end
        return nil
    end
    setmetatable(cls, {
        __call = function(_, ...) return cls.New(...) end,
        __index = function(_, k)
            local s = statics[k]
            if s ~= nil then return s() end
            return nil
        end,
    })
    return cls, getters, statics
end

------------------------------------------------------------------------------- Vector3
local Vector3, v3get, v3static = valueclass("Vector3", 1)
local function v3(x, y, z) return setmetatable({ x = x or 0, y = y or 0, z = z or 0 }, Vector3) end
Vector3.New = v3

function Vector3:Set(x, y, z) self.x, self.y, self.z = x or 0, y or 0, z or 0 end
function Vector3:Get() return self.x, self.y, self.z end
function Vector3:Clone() return v3(self.x, self.y, self.z) end
function Vector3.Dot(a, b) return a.x * b.x + a.y * b.y + a.z * b.z end
function Vector3.Cross(a, b) return v3(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x) end
function Vector3.SqrMagnitude(a) return a.x * a.x + a.y * a.y + a.z * a.z end
function Vector3.Magnitude(a) return sqrt(a.x * a.x + a.y * a.y + a.z * a.z) end
function Vector3.Distance(a, b) return Vector3.Magnitude(a - b) end
function Vector3.Normalize(a)
    local m = Vector3.Magnitude(a)
    if m > 1e-5 then return v3(a.x / m, a.y / m, a.z / m) end
    return v3(0, 0, 0)
end
function Vector3:SetNormalize()
    local n = Vector3.Normalize(self)
    self.x, self.y, self.z = n.x, n.y, n.z
    return self
end
function Vector3.LerpUnclamped(a, b, t) return v3(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t) end
function Vector3.Lerp(a, b, t) return Vector3.LerpUnclamped(a, b, clamp01(t)) end
function Vector3.Scale(a, b) return v3(a.x * b.x, a.y * b.y, a.z * b.z) end
function Vector3.Min(a, b) return v3(min(a.x, b.x), min(a.y, b.y), min(a.z, b.z)) end
function Vector3.Max(a, b) return v3(max(a.x, b.x), max(a.y, b.y), max(a.z, b.z)) end
function Vector3.Angle(a, b)
    local d = sqrt(Vector3.SqrMagnitude(a) * Vector3.SqrMagnitude(b))
    if d < 1e-15 then return 0 end
    return acos(max(-1, min(1, Vector3.Dot(a, b) / d))) * rad2deg
end
function Vector3.ClampMagnitude(a, length)
    local sq = Vector3.SqrMagnitude(a)
    if sq > length * length then
        local f = length / sqrt(sq)
        return v3(a.x * f, a.y * f, a.z * f)
    end
    return v3(a.x, a.y, a.z)
end
function Vector3.MoveTowards(current, target, maxDelta)
    local d = target - current
    local m = Vector3.Magnitude(d)
    if m <= maxDelta or m == 0 then return v3(target.x, target.y, target.z) end
    return current + d * (maxDelta / m)
end
function Vector3.Project(a, normal)
    local sq = Vector3.SqrMagnitude(normal)
    if sq < 1e-15 then return v3(0, 0, 0) end
    return normal * (Vector3.Dot(a, normal) / sq)
end
function Vector3.Reflect(direction, normal) return direction - normal * (2 * Vector3.Dot(normal, direction)) end

v3get.magnitude = Vector3.Magnitude
v3get.sqrMagnitude = Vector3.SqrMagnitude
v3get.normalized = Vector3.Normalize
v3static.zero = function() return v3(0, 0, 0) end
v3static.one = function() return v3(1, 1, 1) end
v3static.up = function() return v3(0, 1, 0) end
v3static.down = function() return v3(0, -1, 0) end
v3static.left = function() return v3(-1, 0, 0) end
v3static.right = function() return v3(1, 0, 0) end
v3static.forward = function() return v3(0, 0, 1) end
v3static.back = function() return v3(0, 0, -1) end

Vector3.__add = function(a, b) return v3(a.x + b.x, a.y + b.y, a.z + b.z) end
Vector3.__sub = function(a, b) return v3(a.x - b.x, a.y - b.y, a.z - b.z) end
Vector3.__mul = function(a, b)
    if type(a) == "number" then return v3(b.x * a, b.y * a, b.z * a) end
    if type(b) == "number" then return v3(a.x * b, a.y * b, a.z * b) end
    return v3(a.x * b.x, a.y * b.y, a.z * b.z)
end
Vector3.__div = function(a, d) return v3(a.x / d, a.y / d, a.z / d) end
Vector3.__unm = function(a) return v3(-a.x, -a.y, -a.z) end
Vector3.__eq = function(a, b) return Vector3.SqrMagnitude(a - b) < 9.99999944e-11 end
Vector3.__tostring = function(a) return format("(%.2f, %.2f, %.2f)", a.x, a.y, a.z) end

------------------------------------------------------------------------------- Vector2
local Vector2, v2get, v2static = valueclass("Vector2", 3)
local function v2(x, y) return setmetatable({ x = x or 0, y = y or 0 }, Vector2) end
Vector2.New = v2

function Vector2:Set(x, y) self.x, self.y = x or 0, y or 0 end
function Vector2:Get() return self.x, self.y end
function Vector2:Clone() return v2(self.x, self.y) end
function Vector2.Dot(a, b) return a.x * b.x + a.y * b.y end
function Vector2.SqrMagnitude(a) return a.x * a.x + a.y * a.y end
function Vector2.Magnitude(a) return sqrt(a.x * a.x + a.y * a.y) end
function Vector2.Distance(a, b) return Vector2.Magnitude(a - b) end
function Vector2.Normalize(a)
    local m = Vector2.Magnitude(a)
    if m > 1e-5 then return v2(a.x / m, a.y / m) end
    return v2(0, 0)
end
function Vector2.LerpUnclamped(a, b, t) return v2(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t) end
function Vector2.Lerp(a, b, t) return Vector2.LerpUnclamped(a, b, clamp01(t)) end
function Vector2.Scale(a, b) return v2(a.x * b.x, a.y * b.y) end
function Vector2.Min(a, b) return v2(min(a.x, b.x), min(a.y, b.y)) end
function Vector2.Max(a, b) return v2(max(a.x, b.x), max(a.y, b.y)) end
function Vector2.Angle(a, b)
    local d = sqrt(Vector2.SqrMagnitude(a) * Vector2.SqrMagnitude(b))
    if d < 1e-15 then return 0 end
    return acos(max(-1, min(1, Vector2.Dot(a, b) / d))) * rad2deg
end
function Vector2.MoveTowards(current, target, maxDelta)
    local d = target - current
    local m = Vector2.Magnitude(d)
    if m <= maxDelta or m == 0 then return v2(target.x, target.y) end
    return current + d * (maxDelta / m)
end

v2get.magnitude = Vector2.Magnitude
v2get.sqrMagnitude = Vector2.SqrMagnitude
v2get.normalized = Vector2.Normalize
v2static.zero = function() return v2(0, 0) end
v2static.one = function() return v2(1, 1) end
v2static.up = function() return v2(0, 1) end
v2static.down = function() return v2(0, -1) end
v2static.left = function() return v2(-1, 0) end
v2static.right = function() return v2(1, 0) end

Vector2.__add = function(a, b) return v2(a.x + b.x, a.y + b.y) end
Vector2.__sub = function(a, b) return v2(a.x - b.x, a.y - b.y) end
Vector2.__mul = function(a, b)
    if type(a) == "number" then return v2(b.x * a, b.y * a) end
    if type(b) == "number" then return v2(a.x * b, a.y * b) end
    return v2(a.x * b.x, a.y * b.y)
end
Vector2.__div = function(a, d) return v2(a.x / d, a.y / d) end
Vector2.__unm = function(a) return v2(-a.x, -a.y) end
Vector2.__eq = function(a, b) return Vector2.SqrMagnitude(a - b) < 9.99999944e-11 end
Vector2.__tostring = function(a) return format("(%.2f, %.2f)", a.x, a.y) end

------------------------------------------------------------------------------- Vector4
local Vector4, v4get, v4static = valueclass("Vector4", 5)
local function v4(x, y, z, w) return setmetatable({ x = x or 0, y = y or 0, z = z or 0, w = w or 0 }, Vector4) end
Vector4.New = v4

function Vector4:Set(x, y, z, w) self.x, self.y, self.z, self.w = x or 0, y or 0, z or 0, w or 0 end
function Vector4:Get() return self.x, self.y, self.z, self.w end
function Vector4.Dot(a, b) return a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w end
function Vector4.SqrMagnitude(a) return Vector4.Dot(a, a) end
function Vector4.Magnitude(a) return sqrt(Vector4.Dot(a, a)) end
function Vector4.Lerp(a, b, t)
    t = clamp01(t)
    return v4(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t, a.w + (b.w - a.w) * t)
end

v4get.magnitude = Vector4.Magnitude
v4get.sqrMagnitude = Vector4.SqrMagnitude
v4static.zero = function() return v4(0, 0, 0, 0) end
v4static.one = function() return v4(1, 1, 1, 1) end

Vector4.__add = function(a, b) return v4(a.x + b.x, a.y + b.y, a.z + b.z, a.w + b.w) end
Vector4.__sub = function(a, b) return v4(a.x - b.x, a.y - b.y, a.z - b.z, a.w - b.w) end
Vector4.__mul = function(a, b)
    if type(a) == "number" then a, b = b, a end
    return v4(a.x * b, a.y * b, a.z * b, a.w * b)
end
Vector4.__div = function(a, d) return v4(a.x / d, a.y / d, a.z / d, a.w / d) end
Vector4.__unm = function(a) return v4(-a.x, -a.y, -a.z, -a.w) end
Vector4.__eq = function(a, b) return Vector4.SqrMagnitude(a - b) < 9.99999944e-11 end
Vector4.__tostring = function(a) return format("(%.2f, %.2f, %.2f, %.2f)", a.x, a.y, a.z, a.w) end

------------------------------------------------------------------------------- Quaternion
local Quaternion, qget, qstatic = valueclass("Quaternion", 2)
local function quat(x, y, z, w) return setmetatable({ x = x or 0, y = y or 0, z = z or 0, w = w or 1 }, Quaternion) end
Quaternion.New = quat

function Quaternion:Set(x, y, z, w) self.x, self.y, self.z, self.w = x or 0, y or 0, z or 0, w or 1 end
function Quaternion:Get() return self.x, self.y, self.z, self.w end
function Quaternion.Dot(a, b) return a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w end

-- Euler angles in degrees, applied as Y·X·Z (Z first, then X, then Y).
function Quaternion.Euler(x, y, z)
    if type(x) == "table" then x, y, z = x.x, x.y, x.z end
    x, y, z = x * deg2rad * 0.5, y * deg2rad * 0.5, z * deg2rad * 0.5
    local sx, cx, sy, cy, sz, cz = sin(x), cos(x), sin(y), cos(y), sin(z), cos(z)
    return quat(sx * cy * cz + cx * sy * sz, cx * sy * cz - sx * cy * sz, cx * cy * sz - sx * sy * cz, cx * cy * cz + sx * sy * sz)
end

function Quaternion.AngleAxis(angle, axis)
    local sq = Vector3.SqrMagnitude(axis)
    if sq < 1e-15 then return quat(0, 0, 0, 1) end
    local half = angle * deg2rad * 0.5
    local s = sin(half) / sqrt(sq)
    return quat(axis.x * s, axis.y * s, axis.z * s, cos(half))
end

function Quaternion.Inverse(q)
    local n = Quaternion.Dot(q, q)
    if n == 0 then return quat(0, 0, 0, 1) end
    return quat(-q.x / n, -q.y / n, -q.z / n, q.w / n)
end

function Quaternion.Normalize(q)
    local m = sqrt(Quaternion.Dot(q, q))
    if m < 1.401298e-45 then return quat(0, 0, 0, 1) end
    return quat(q.x / m, q.y / m, q.z / m, q.w / m)
end

function Quaternion.Angle(a, b)
    local d = min(abs(Quaternion.Dot(a, b)), 1)
    if d > 1 - 1e-6 then return 0 end
    return 2 * acos(d) * rad2deg
end

function Quaternion.SlerpUnclamped(a, b, t)
    local d = Quaternion.Dot(a, b)
    local bx, by, bz, bw = b.x, b.y, b.z, b.w
    if d < 0 then d, bx, by, bz, bw = -d, -bx, -by, -bz, -bw end
    local wa, wb
    if d > 0.9995 then
        wa, wb = 1 - t, t
    else
        local theta = acos(d)
        local s = sin(theta)
        wa, wb = sin((1 - t) * theta) / s, sin(t * theta) / s
    end
    return Quaternion.Normalize(quat(a.x * wa + bx * wb, a.y * wa + by * wb, a.z * wa + bz * wb, a.w * wa + bw * wb))
end
function Quaternion.Slerp(a, b, t) return Quaternion.SlerpUnclamped(a, b, clamp01(t)) end

function Quaternion.Lerp(a, b, t)
    t = clamp01(t)
    local s = Quaternion.Dot(a, b) < 0 and -1 or 1
    return Quaternion.Normalize(quat(a.x + (s * b.x - a.x) * t, a.y + (s * b.y - a.y) * t,
        a.z + (s * b.z - a.z) * t, a.w + (s * b.w - a.w) * t))
end

-- The engine keeps angles as singles: an angle that rounds to 360 there is 0, and -0 is 0,
-- so that Lua reads and the host receive the same angle in [0, 360).
local function wrapdegrees(r)
    local d = (r * rad2deg) % 360
    if d == 0 or unpack("f", pack("f", d)) >= 360 then return 0 end
    return d
end

qget.eulerAngles = function(q)
    local x, y, z, w = q.x, q.y, q.z, q.w
    local n = x * x + y * y + z * z + w * w
    if n == 0 then return v3(0, 0, 0) end
    local s = 2 / n
    local m00, m01, m02 = 1 - s * (y * y + z * z), s * (x * y - w * z), s * (x * z + w * y)
    local m10, m11, m12 = s * (x * y + w * z), 1 - s * (x * x + z * z), s * (y * z - w * x)
    local m22 = 1 - s * (x * x + y * y)
    local sinx = max(-1, min(1, -m12))
    local ex, ey, ez
    if abs(sinx) < 0.999999 then
        ex, ey, ez = asin(sinx), atan(m02, m22), atan(m10, m11)
    else
        ex = sinx > 0 and pi / 2 or -pi / 2
        ey = sinx > 0 and atan(m01, m00) or atan(-m01, m00)
        ez = 0
    end
    return v3(wrapdegrees(ex), wrapdegrees(ey), wrapdegrees(ez))
end
qget.normalized = Quaternion.Normalize
qstatic.identity = function() return quat(0, 0, 0, 1) end

Quaternion.__mul = function(a, b)
    if getmetatable(b) == Vector3 then
        -- Rotates the vector: q * v * q^-1, expanded.
        local x, y, z = a.x * 2, a.y * 2, a.z * 2
        local xx, yy, zz, xy, xz, yz = a.x * x, a.y * y, a.z * z, a.x * y, a.x * z, a.y * z
        local wx, wy, wz = a.w * x, a.w * y, a.w * z
        return v3((1 - (yy + zz)) * b.x + (xy - wz) * b.y + (xz + wy) * b.z,
            (xy + wz) * b.x + (1 - (xx + zz)) * b.y + (yz - wx) * b.z,
            (xz - wy) * b.x + (yz + wx) * b.y + (1 - (xx + yy)) * b.z)
    end
    return quat(a.w * b.x + a.x * b.w + a.y * b.z - a.z * b.y,
        a.w * b.y + a.y * b.w + a.z * b.x - a.x * b.z,
        a.w * b.z + a.z * b.w + a.x * b.y - a.y * b.x,
        a.w * b.w - a.x * b.x - a.y * b.y - a.z * b.z)
end
Quaternion.__eq = function(a, b) return Quaternion.Dot(a, b) > 0.999999 end
Quaternion.__tostring = function(q) return format("(%.5f, %.5f, %.5f, %.5f)", q.x, q.y, q.z, q.w) end

------------------------------------------------------------------------------- Color
local Color, cget, cstatic = valueclass("Color", 4)
local function color(r, g, b, a) return setmetatable({ r = r or 0, g = g or 0, b = b or 0, a = a or 1 }, Color) end
Color.New = color

function Color:Set(r, g, b, a) self.r, self.g, self.b, self.a = r or 0, g or 0, b or 0, a or 1 end
function Color:Get() return self.r, self.g, self.b, self.a end
function Color.LerpUnclamped(x, y, t)
    return color(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t)
end
function Color.Lerp(x, y, t) return Color.LerpUnclamped(x, y, clamp01(t)) end

cget.grayscale = function(c) return 0.299 * c.r + 0.587 * c.g + 0.114 * c.b end
local palette = {
    red = { 1, 0, 0, 1 }, green = { 0, 1, 0, 1 }, blue = { 0, 0, 1, 1 }, white = { 1, 1, 1, 1 },
    black = { 0, 0, 0, 1 }, yellow = { 1, 0.921568632, 0.0156862754, 1 }, cyan = { 0, 1, 1, 1 },
    magenta = { 1, 0, 1, 1 }, gray = { 0.5, 0.5, 0.5, 1 }, grey = { 0.5, 0.5, 0.5, 1 }, clear = { 0, 0, 0, 0 },
}
for name, c in pairs(palette) do
    cstatic[name] = function() return color(c[1], c[2], c[3], c[4]) end
end

Color.__add = function(x, y) return color(x.r + y.r, x.g + y.g, x.b + y.b, x.a + y.a) end
Color.__sub = function(x, y) return color(x.r - y.r, x.g - y.g, x.b - y.b, x.a - y.a) end
Color.__mul = function(x, y)
    if type(x) == "number" then x, y = y, x end
    if type(y) == "number" then return color(x.r * y, x.g * y, x.b * y, x.a * y) end
    return color(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a)
end
Color.__div = function(x, d) return color(x.r / d, x.g / d, x.b / d, x.a / d) end
Color.__eq = function(x, y)
    local dr, dg, db, da = x.r - y.r, x.g - y.g, x.b - y.b, x.a - y.a
    return dr * dr + dg * dg + db * db + da * da < 9.99999944e-11
end
Color.__tostring = function(c) return format("RGBA(%.3f, %.3f, %.3f, %.3f)", c.r, c.g, c.b, c.a) end

------------------------------------------------------------------------------- Ray
local Ray = valueclass("Ray", 6)
function Ray.New(origin, direction)
    return setmetatable({ origin = origin:Clone(), direction = Vector3.Normalize(direction) }, Ray)
end
function Ray:GetPoint(distance) return self.origin + self.direction * distance end
Ray.__tostring = function(r) return format("Origin: %s, Dir: %s", tostring(r.origin), tostring(r.direction)) end

------------------------------------------------------------------------------- Bounds
local Bounds, bget = valueclass("Bounds", 7)
function Bounds.New(center, size)
    return setmetatable({ center = center:Clone(), extents = size * 0.5 }, Bounds)
end
bget.size = function(b) return b.extents * 2 end
bget.min = function(b) return b.center - b.extents end
bget.max = function(b) return b.center + b.extents end
function Bounds:Contains(p)
    local lo, hi = self.center - self.extents, self.center + self.extents
    return p.x >= lo.x and p.x <= hi.x and p.y >= lo.y and p.y <= hi.y and p.z >= lo.z and p.z <= hi.z
end
function Bounds:Encapsulate(p)
    local lo = Vector3.Min(self.center - self.extents, p)
    local hi = Vector3.Max(self.center + self.extents, p)
    self.center, self.extents = (lo + hi) * 0.5, (hi - lo) * 0.5
end
Bounds.__eq = function(a, b) return a.center == b.center and a.extents == b.extents end
Bounds.__tostring = function(b) return format("Center: %s, Extents: %s", tostring(b.center), tostring(b.extents)) end

------------------------------------------------------------------------------- Touch, LayerMask, RaycastHit
local Touch = valueclass("Touch", 8)
function Touch.New(fingerId, position, rawPosition, deltaPosition, deltaTime, tapCount, phase, pressure)
    return setmetatable({
        fingerId = fingerId or 0, position = position or v2(0, 0), rawPosition = rawPosition or v2(0, 0),
        deltaPosition = deltaPosition or v2(0, 0), deltaTime = deltaTime or 0, tapCount = tapCount or 0,
        phase = phase, pressure = pressure or 0, maximumPossiblePressure = 1,
    }, Touch)
end

local LayerMask = valueclass("LayerMask", 9)
function LayerMask.New(value) return setmetatable({ value = value or 0 }, LayerMask) end
-- value holds whatever number a script stored; a whole one prints without a fraction.
LayerMask.__tostring = function(m) return format("LayerMask(%s)", tostring(math.tointeger(m.value) or m.value)) end

local RaycastHit = valueclass("RaycastHit", 10)
function RaycastHit.New(collider, distance, normal, point, rigidbody, transform)
    return setmetatable({ collider = collider, distance = distance or 0, normal = normal or v3(0, 0, 0),
        point = point or v3(0, 0, 0), rigidbody = rigidbody, transform = transform }, RaycastHit)
end

local exported = {
    Vector3 = Vector3, Vector2 = Vector2, Vector4 = Vector4, Quaternion = Quaternion, Color = Color,
    Ray = Ray, Bounds = Bounds, Touch = Touch, LayerMask = LayerMask, RaycastHit = RaycastHit,
}
for name, cls in pairs(exported) do _G[name] = cls end
