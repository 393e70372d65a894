-- Main: the first script of the sample game, run once the packaged files are ready.
-- It shows a title and a star from the bundle "sample" (game/res/sample/). The star follows
-- the pointer while the mouse button is held. A critter from the bundle "critter" wanders about,
-- driven by its behaviour tree (critter.lua). Below them sits a rewarded-video button
-- (rewardbutton.lua). From the bundle "characters" come the hero that the arrow keys move
-- (player.lua), two slimes that chase it (enemies.lua) and a pet that follows it (pet.lua).

local Input, Camera, Screen = Engine.Input, Engine.Camera, Engine.Screen
local Object = Engine.Object
local ResourceManager = AppFramework.ResourceManager
local resources = ResourceManager.Instanse
local rewardbutton = require("rewardbutton")
local player, enemies, pet = require("player"), require("enemies"), require("pet")

-- Loaded templates wait switched off; Instantiate makes a live copy of one at the scene root.
local function spawn(template, x, y)
    local transform = Object.Instantiate(template).transform
    transform.position = Vector3(x, y, 0)
    return transform
end

-- Keeps a point inside what the camera shows.
local function onScreen(point)
    local halfHeight = Camera.main.orthographicSize
    local halfWidth = halfHeight * Screen.width / Screen.height
    return Vector3(math.max(-halfWidth, math.min(halfWidth, point.x)), math.max(-halfHeight, math.min(halfHeight, point.y)), 0)
end

local function start(assets)
    spawn(assets[0], 0, 3)
    local star = spawn(assets[1], 0, -1)
    rewardbutton.start(assets[2], 0, -4)

    UpdateEvent:Add(function()
        if Input.GetMouseButton(0) then
            -- The pointer is in screen pixels; the camera turns it into a point of the world.
            star.position = onScreen(Camera.main:ScreenToWorldPoint(Input.mousePosition))
        end
    end)
end

-- One seed, so that every run of the level draws the same numbers.
Engine.Random.InitState(1230)

-- The manifest tells the manager which bundles each bundle needs.
resources.assetBundleManifest = ResourceManager.StaticLoadAsset("StreamingAssets.bytes", "AssetBundleManifest")
resources:LoadAsset("sample", { "Title", "Star", "AdButton" }, start)
resources:LoadAsset("critter", { "Critter" }, function(assets) spawn(assets[0], 2, -3) end)
resources:LoadAsset("characters", { "Hero", "Slime", "Pet" }, function(assets)
    local hero = player.start(spawn(assets[0], -1, 0.5))
    enemies.start(hero, spawn(assets[1], -2.2, 4.5), spawn(assets[1], 2.2, 4.5))
    pet.start(hero, spawn(assets[2], -1.8, 0))
end)
print("Main: loading the sample bundle")
