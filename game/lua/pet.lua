-- pet: a companion that hovers around the hero (Pet); on each arrival it rests a moment, then picks a new spot near the hero.

local pet = {}

-- Lets the pet placed at the transform follow the hero; counts its arrivals.
function pet.start(hero, transform)
    local companion = transform.gameObject:GetComponent(typeof(Pet))
    pet.arrivals = 0
    companion.target = hero.transform
    companion.OnReachNextPos_Lua = function() pet.arrivals = pet.arrivals + 1 end
    return companion
end

return pet
