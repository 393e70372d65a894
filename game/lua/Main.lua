-- Main: the first script of the sample game, run once the packaged files are ready.
-- It shows a title and a star from the bundle "sample" (game/res/sample/). The star follows
-- the pointer while the mouse button is held, unless the press began on the interface: keys and
-- presses the interface takes do not reach the world (uiinput.lua). A critter from the bundle
-- "critter" wanders about, driven by its behaviour tree (critter.lua). Below them sits a
-- rewarded-video button (rewardbutton.lua). From the bundle "characters" come the hero that the arrow keys move
-- (player.lua), two slimes that chase it (enemies.lua) and a pet that follows it (pet.lua). A click
-- on the HOME button (button.lua) sends the star back to where it started. The bundle "arena" adds a
-- map grid that marks the cells the hero crosses (mapgrid.lua), a laser the hero fires at the pointer
-- (laser.lua), and the coins a slime it kills bursts into (coins.lua). The bundle "hud" holds the
-- score line and the name field (hud.lua). A coin flies along a Bezier path to the score (flyingcoin.lua).
-- The HUD and the HOME button scale with the screen as the world does (uiscale.lua), at any screen size.

local Input, Camera, Screen = Engine.Input, Engine.Camera, Engine.Screen
local Object = Engine.Object
local ResourceManager = AppFramework.ResourceManager
local resources = ResourceManager.Instanse
local rewardbutton = require("rewardbutton")
local player, enemies, pet = require("player"), require("enemies"), require("pet")
local mapgrid, laser, coins = require("mapgrid"), require("laser"), require("coins")
local button = require("button")
local hud = require("hud")
local uiinput = require("uiinput")
local flyingcoin = require("flyingcoin")

local HOME = Vector3(0, -1, 0)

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
    local star = spawn(assets[1], HOME.x, HOME.y)
    rewardbutton.start(assets[2])
    button(assets[3], function(clicks)
        star.position = HOME
        print("Main: the star went home, click " .. clicks)
    end)

    -- A press that lands on the interface (a button, the name field) is the interface's until it ends.
    local pressOnWorld = false
    UpdateEvent:Add(function()
        if Input.GetMouseButtonDown(0) then pressOnWorld = not uiinput.pointerOverUI() end
        if pressOnWorld and Input.GetMouseButton(0) then
            -- The pointer is in screen pixels; the camera turns it into a point of the world.
            star.position = onScreen(Camera.main:ScreenToWorldPoint(Input.mousePosition))
        end
    end)
    print("Main: the sample bundle is loaded")
end

-- One seed, so that every run of the level draws the same numbers.
Engine.Random.InitState(1230)

-- The manifest tells the manager which bundles each bundle needs.
resources.assetBundleManifest = ResourceManager.StaticLoadAsset("StreamingAssets.bytes", "AssetBundleManifest")
resources:LoadAsset("sample", { "Title", "Star", "AdButton", "Button" }, start)
resources:LoadAsset("critter", { "Critter" }, function(assets) spawn(assets[0], 2, -3) end)
resources:LoadAsset("characters", { "Hero", "Slime", "Pet" }, function(assets)
    local hero = player.start(spawn(assets[0], -1, 0.5))
    local slimes = enemies.start(hero, spawn(assets[1], -2.2, 4.5), spawn(assets[1], 2.2, 4.5))
    pet.start(hero, spawn(assets[2], -1.8, 0))
    resources:LoadAsset("arena", { "Grid", "CellMark", "Laser", "Pop", "Coin" }, function(arena)
        mapgrid.start(arena[0], arena[1], hero.transform)
        laser.start(arena[2], arena[3], hero.transform, coins.start(slimes, arena[4], arena[3]))
        flyingcoin.start(arena[4])
    end)
end)
resources:LoadAsset("hud", { "HUD" }, function(assets) hud.start(assets[0]) end)
print("Main: loading the sample bundle")
