-- flyingcoin: a coin that flies along a Bezier path to the score, again and again (the transform's Bezier tweens).

local Object = Engine.Object
local Ease, LoopType = Tweening.Ease, Tweening.LoopType

local FROM = Vector3(2.6, -2.2, 0)  -- where the coin leaves from, beside the critter
local SCORE_AT = Vector3(-2.3, 4.4, 0)
local SECONDS = 1.6

return {
    start = function(coinTemplate)
        local coin = Object.Instantiate(coinTemplate).transform
        coin.position = FROM
        -- A cubic curve: out to the right, then up in an arc over the arena to the score.
        coin:DoBezierTo(SCORE_AT, Vector3(4.5, 1.5, 0), Vector3(1, 5.5, 0), SECONDS)
            :SetEase(Ease.InOutSine)
            :SetDelay(0.4)
            :SetLoops(-1, LoopType.Restart)
        return coin
    end,
}
