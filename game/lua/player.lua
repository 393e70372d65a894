-- player: the hero that the arrow keys move; MainRole turns each push into the velocity of its body.

local Input, KeyCode, Camera, Screen = Engine.Input, Engine.KeyCode, Engine.Camera, Engine.Screen
local uiinput = require("uiinput")

local EDGE = 0.4 -- how far from the screen's edge the hero stops

local player = {}

-- The arrow keys held this frame, as a direction; none while the keys are typed into the name field.
local function arrows()
    local x, y = 0, 0
    if uiinput.typing() then return x, y end
    if Input.GetKey(KeyCode.LeftArrow) then x = x - 1 end
    if Input.GetKey(KeyCode.RightArrow) then x = x + 1 end
    if Input.GetKey(KeyCode.DownArrow) then y = y - 1 end
    if Input.GetKey(KeyCode.UpArrow) then y = y + 1 end
    return x, y
end

-- Drops the part of a direction that would take the hero off the screen.
local function keepOnScreen(position, x, y)
    local halfHeight = Camera.main.orthographicSize - EDGE
    local halfWidth = Camera.main.orthographicSize * Screen.width / Screen.height - EDGE
    if (x > 0 and position.x >= halfWidth) or (x < 0 and position.x <= -halfWidth) then x = 0 end
    if (y > 0 and position.y >= halfHeight) or (y < 0 and position.y <= -halfHeight) then y = 0 end
    return x, y
end

-- Drives the hero placed at the transform; returns its MainRole.
function player.start(transform)
    local hero = transform.gameObject:GetComponent(typeof(MainRole))
    UpdateEvent:Add(function()
        local x, y = keepOnScreen(transform.position, arrows())
        if x == 0 and y == 0 then hero:stopMove() else hero:move(x, y) end
    end)
    return hero
end

return player
