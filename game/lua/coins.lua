-- coins: a slime the laser kills bursts into coins (RandomRangeCollect) that fly toward the score, then comes back.

local GameObject = Engine.GameObject
local hud = require("hud")

local RADIUS = 0.5                     -- how near the beam must end to a slime to kill it
local SCORE_AT = Vector3(-2.0, 5.8, 0) -- the score line, where the coins are collected
local COINS = 8

local coins = {}

-- Gives back the function that the laser calls with the point it reached.
function coins.start(slimes, coinTemplate, popTemplate)
    -- The burst's holder and its routines live on this object, not on the slime that dies.
    local burst = RandomRangeCollect.getRandomRangeCollect(GameObject.New("Bank"))
    local home, dying = {}, {}
    for i, slime in ipairs(slimes) do home[i] = slime.transform.position end

    return function(point)
        for i, slime in ipairs(slimes) do
            local at = slime.transform.position
            if not dying[i] and Vector3.Distance(point, at) <= RADIUS then
                dying[i] = true
                slime:die()
                -- Coins scatter within 1 unit at 5 units/s, rest 0.25 s, then fly in 0.04 s apart at 9 units/s.
                burst:BoombToCollectCurrency(coinTemplate, popTemplate, COINS, at, SCORE_AT, 1, 5, 0.25, 9, 0.04, function()
                    hud.addScore(COINS)
                    print("Score: " .. hud.score)
                    -- Switched off and on again, the slime is back at its start, chasing.
                    slime.gameObject:SetActive(false)
                    slime.transform.position = home[i]
                    slime.gameObject:SetActive(true)
                    dying[i] = false
                end)
                return
            end
        end
    end
end

return coins
