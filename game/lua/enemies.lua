-- enemies: slimes that chase the hero (Enemy) and push each other apart (ObjectPush); a touch flashes both and knocks the slime back.

local TOUCH = 0.7 -- how close a slime must come to touch the hero
local KNOCK_FORCE, KNOCK_TIME = 3, 0.4

local enemies = {}

-- Sends every slime placed at the given transforms after the hero.
function enemies.start(hero, ...)
    local slimes = {}
    for i, transform in ipairs({ ... }) do
        local slime = transform.gameObject:GetComponent(typeof(Enemy))
        slime.target = hero.transform
        slimes[i] = slime
    end
    UpdateEvent:Add(function()
        for _, slime in ipairs(slimes) do
            -- lastDist is the distance the slime measured at its latest steering step; 0 until it measures again.
            if slime.lastDist > 0 and slime.lastDist <= TOUCH then
                local at = hero.transform.position
                hero.whiteFlash:DoWhiteFlash()
                slime.whiteFlash:DoWhiteFlash()
                slime:crash(at.x, at.y, KNOCK_FORCE, KNOCK_TIME)
                slime.lastDist = 0
            end
        end
    end)
    return slimes
end

return enemies
