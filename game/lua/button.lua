-- button: a button that reacts to clicks, through the pointer functions of a scene object.
-- The template holds a canvas, its ray caster and the event system; its child "Home" is the
-- button's picture. A click on the picture reaches the nearest object that takes clicks: the root.

local Object = Engine.Object
local uiscale = require("uiscale")

-- Shows the button and calls onClick(clicks) at each click on it.
return function(template, onClick)
    local button = Object.Instantiate(template)
    uiscale(button)
    local clicks = 0
    -- The event system calls the function with its pointer event data.
    button:OnPointerClick_Lua(function(eventData)
        clicks = clicks + 1
        onClick(clicks)
    end)
end
