-- rewardbutton: a rewarded-video button; the reward comes back from the SDK (simulated on the desktop) to a Lua callback.
-- Click the button or press V. Each show gets its own entry name, which the reward carries back,
-- so a reward is granted once per show even if the SDK reports it twice.

local Input, KeyCode, Camera, Object = Engine.Input, Engine.KeyCode, Engine.Camera, Engine.Object
local sdk = BrevintaNS.BrevintaSDK.getInstance()
local hud = require("hud")

local REWARD = 50
local HALF_WIDTH, HALF_HEIGHT = 1.28, 0.48 -- the button picture is 256 × 96 pixels, 100 to a world unit

local rewardbutton = { coins = 0 }
local shows, granted = 0, {}

local function pressed(button)
    if Input.GetKeyDown(KeyCode.V) then return true end
    if not Input.GetMouseButtonDown(0) then return false end
    local point = Camera.main:ScreenToWorldPoint(Input.mousePosition) - button.position
    return math.abs(point.x) <= HALF_WIDTH and math.abs(point.y) <= HALF_HEIGHT
end

-- Shows the button made from its loaded template at (x, y) and listens for rewards.
function rewardbutton.start(template, x, y)
    local button = Object.Instantiate(template).transform
    button.position = Vector3(x, y, 0)

    local video = BrevintaNS.BrevintaRewardedVideoAdCallBack.New()
    video.OnReward_Lua = function(entry)
        if granted[entry] then return end
        granted[entry] = true
        rewardbutton.coins = rewardbutton.coins + REWARD
        hud.addScore(REWARD)
        print("Reward for " .. entry .. ": +" .. REWARD .. " coins, " .. rewardbutton.coins .. " in all")
    end
    sdk:setRewardedVideoAdListener(video)

    UpdateEvent:Add(function()
        if pressed(button) then
            shows = shows + 1
            local entry = "coins_" .. shows
            if sdk:hasRewardedVideoAd(entry) then sdk:showRewardedVideoAd(entry) end
        end
    end)
end

return rewardbutton
