-- rewardbutton: a rewarded-video button; the reward comes back from the SDK (simulated on the desktop) to a Lua callback.
-- Click the button or press V. Each show gets its own entry name, which the reward carries back,
-- so a reward is granted once per show even if the SDK reports it twice.

local Input, KeyCode, Object = Engine.Input, Engine.KeyCode, Engine.Object
local sdk = BrevintaNS.BrevintaSDK.getInstance()
local hud = require("hud")
local uiscale, uiinput = require("uiscale"), require("uiinput")

local REWARD = 50

local rewardbutton = { coins = 0 }
local shows, granted = 0, {}

local function show()
    shows = shows + 1
    local entry = "coins_" .. shows
    if sdk:hasRewardedVideoAd(entry) then sdk:showRewardedVideoAd(entry) end
end

-- Shows the button made from its loaded template (a UI button, placed by its template) and listens for rewards.
function rewardbutton.start(template)
    local button = Object.Instantiate(template)
    uiscale(button)

    local video = BrevintaNS.BrevintaRewardedVideoAdCallBack.New()
    video.OnReward_Lua = function(entry)
        if granted[entry] then return end
        granted[entry] = true
        rewardbutton.coins = rewardbutton.coins + REWARD
        hud.addScore(REWARD)
        print("Reward for " .. entry .. ": +" .. REWARD .. " coins, " .. rewardbutton.coins .. " in all")
    end
    sdk:setRewardedVideoAdListener(video)

    button:OnPointerClick_Lua(show)
    UpdateEvent:Add(function()
        if Input.GetKeyDown(KeyCode.V) and not uiinput.typing() then show() end
    end)
end

return rewardbutton
