-- hud: the score line in underlined rich text with an inline coin icon, and a name field that drops emoji.
-- Both come from the template "HUD" of the bundle "hud" (game/res/hud/), which also gives them their
-- font and puts the coin sprite into the icon table; this module only writes the texts.

local Object, InputField = Engine.Object, Engine.InputField
local uiscale = require("uiscale")

local hud = { score = 0, name = "" }
local scoreLine

local function show()
    if not scoreLine then return end
    local who = hud.name ~= "" and hud.name or "Score"
    scoreLine.text = who .. ": <material=underline c=#FFD040 h=3>" .. hud.score
        .. " <icon name=coin w=2 h=2/></material>"
end

-- Shows the HUD made from its loaded template.
function hud.start(template)
    local shown = Object.Instantiate(template)
    uiscale(shown)
    local root = shown.transform
    scoreLine = root:Find("Score").gameObject:GetComponent(typeof(UnderLineText))
    local field = root:Find("Name/Text").gameObject:GetComponent(typeof(InputField))
    -- The field's own filter has already taken the emoji out when the name arrives here.
    field.onEndEdit:AddListener(function(name)
        hud.name = name
        show()
    end)
    show()
end

-- Adds n coins to the score; any module may call it, before the HUD shows or after.
function hud.addScore(n)
    hud.score = hud.score + n
    show()
end

return hud
