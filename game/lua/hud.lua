-- hud: the score line in underlined rich text with an inline coin icon, and a name field that drops emoji.
-- Both come from the template "HUD" of the bundle "hud" (game/res/hud/), which also gives them their
-- font and puts the coin sprite into the icon table; this module only writes the texts.
-- The field takes up to 20 characters on one line; a name wider than the field shows its end,
-- and the score line wraps a long name so that the score and its coin stay in sight.

local Object, InputField, Text, TextAnchor = Engine.Object, Engine.InputField, Engine.Text, Engine.TextAnchor
local uiscale = require("uiscale")

local FIELD_WIDTH = 320 -- the field's text area in layout units: its width less the margins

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
    local typed = root:Find("Name/Text").gameObject
    local field, label = typed:GetComponent(typeof(InputField)), typed:GetComponent(typeof(Text))
    -- The text runs on past the field's edge (the field clips it); once it is wider, it is aligned right.
    field.onValueChanged:AddListener(function()
        label.alignment = label.preferredWidth > FIELD_WIDTH and TextAnchor.MiddleRight or TextAnchor.MiddleLeft
    end)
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
