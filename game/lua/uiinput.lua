-- uiinput: input goes to one place. Keys typed into a focused input field and presses over the interface
-- (any ray-cast UI graphic: a button, the name field) belong to the interface, so the world leaves them alone.
-- Engine.Input reports every key and button; the event system knows what the interface took.

local EventSystem, InputField = Engine.EventSystem, Engine.InputField

local uiinput = {}

-- Whether an input field has the keyboard: the event system has it selected and it is being edited.
function uiinput.typing()
    local events = EventSystem.current
    local selected = events and events.currentSelectedGameObject
    local field = selected and selected:GetComponent(typeof(InputField))
    return field ~= nil and field.isFocused
end

-- Whether the pointer is over an interface element now.
function uiinput.pointerOverUI()
    local events = EventSystem.current
    return events ~= nil and events:IsPointerOverGameObject()
end

return uiinput
