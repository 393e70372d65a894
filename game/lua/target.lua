-- target: a stand-in enemy that the laser kills; its coins burst out (RandomRangeCollect) and fly to the score.

local GameObject, Object, Random = Engine.GameObject, Engine.Object, Engine.Random

local RADIUS = 0.35                    -- how near the beam must end to hit
local SCORE_AT = Vector3(-2.3, 4.4, 0) -- where the coins are collected
local COINS = 8

local target = { score = 0 }

-- Shows the target and gives back the function that the laser calls with the point it reached.
function target.start(targetTemplate, coinTemplate, popTemplate)
    local body = Object.Instantiate(targetTemplate)
    body.transform.position = Vector3(1.5, 1.5, 0)
    -- The burst's holder and its routines live on this object, not on the target that dies.
    local burst = RandomRangeCollect.getRandomRangeCollect(GameObject.New("Bank"))

    return function(point)
        local at = body.transform.position
        if not body.activeSelf or Vector3.Distance(point, at) > RADIUS then return end
        body:SetActive(false)
        -- Coins scatter within 1 unit at 5 units/s, rest 0.25 s, then fly in 0.04 s apart at 9 units/s.
        burst:BoombToCollectCurrency(coinTemplate, popTemplate, COINS, at, SCORE_AT, 1, 5, 0.25, 9, 0.04, function()
            target.score = target.score + COINS
            print("Score: " .. target.score)
            body.transform.position = Vector3(Random.Range(-2.2, 2.2), Random.Range(-3.5, 3.0), 0)
            body:SetActive(true)
        end)
    end
end

return target
