-- Main: the first script of the sample game, run once the packaged files are ready.
-- It shows a title and a star from the bundle "sample" (game/res/sample/). The star follows
-- the pointer while the mouse button is held, and the arrow keys move it. A critter from the
-- bundle "critter" wanders about, driven by its behaviour tree (critter.lua). Below them sits a
-- rewarded-video button (rewardbutton.lua). The arena bundle adds a map grid that marks the cells the
-- star crosses (mapgrid.lua), a laser the star fires at the pointer (laser.lua) and a target whose
-- coins burst toward the score when the laser kills it (target.lua).

local Input, KeyCode, Camera, Screen = Engine.Input, Engine.KeyCode, Engine.Camera, Engine.Screen
local Object = Engine.Object
local ResourceManager = AppFramework.ResourceManager
local resources = ResourceManager.Instanse
local rewardbutton = require("rewardbutton")
local mapgrid, laser, target = require("mapgrid"), require("laser"), require("target")

local SPEED = 4 -- world units per second while an arrow key is held

-- Loaded templates wait switched off; Instantiate makes a live copy of one at the scene root.
local function spawn(template, x, y)
    local transform = Object.Instantiate(template).transform
    transform.position = Vector3(x, y, 0)
    return transform
end

-- The arrow keys held this frame, as a direction.
local function arrows()
    local x, y = 0, 0
    if Input.GetKey(KeyCode.LeftArrow) then x = x - 1 end
    if Input.GetKey(KeyCode.RightArrow) then x = x + 1 end
    if Input.GetKey(KeyCode.DownArrow) then y = y - 1 end
    if Input.GetKey(KeyCode.UpArrow) then y = y + 1 end
    return Vector3(x, y, 0)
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
    resources:LoadAsset("arena", { "Grid", "CellMark", "Laser", "Pop", "Coin", "Target" }, function(arena)
        mapgrid.start(arena[0], arena[1], star)
        laser.start(arena[2], arena[3], star, target.start(arena[5], arena[4], arena[3]))
    end)

    UpdateEvent:Add(function(deltaTime)
        if Input.GetMouseButton(0) then
            -- The pointer is in screen pixels; the camera turns it into a point of the world.
            star.position = onScreen(Camera.main:ScreenToWorldPoint(Input.mousePosition))
        else
            star.position = onScreen(star.position + arrows() * (SPEED * deltaTime))
        end
    end)
end

-- One seed, so that every run of the level draws the same numbers.
Engine.Random.InitState(1230)

-- The manifest tells the manager which bundles each bundle needs.
resources.assetBundleManifest = ResourceManager.StaticLoadAsset("StreamingAssets.bytes", "AssetBundleManifest")
resources:LoadAsset("sample", { "Title", "Star", "AdButton" }, start)
resources:LoadAsset("critter", { "Critter" }, function(assets) spawn(assets[0], 2, -3) end)
print("Main: loading the sample bundle")
