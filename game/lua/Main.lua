-- Main: the first script of the sample game, run once the packaged files are ready.
-- It shows the title banner and a star from the bundle "sample" (game/res/sample/) and lets
-- the star wander around the middle of the screen, one step per frame.

local Time = Engine.Time
local ResourceManager = AppFramework.ResourceManager
local resources = ResourceManager.Instanse

-- Loaded templates wait, switched off, on a shelf; moving one to the scene root brings it to life.
local function show(template, x, y)
    local transform = template.transform
    transform:SetParent(nil, false)
    transform.position = Vector3(x, y, 0)
    return transform
end

local function start(assets)
    show(assets[0], 0, 3)
    local star = show(assets[1], 0, -1)

    UpdateEvent:Add(function()
        local t = Time.time
        star.position = Vector3(math.cos(t) * 1.8, -1 + math.sin(t * 2) * 0.8, 0)
        star.eulerAngles = Vector3(0, 0, -t * 90)
    end)
end

-- The manifest tells the manager which bundles each bundle needs.
resources.assetBundleManifest = ResourceManager.StaticLoadAsset("StreamingAssets.bytes", "AssetBundleManifest")
resources:LoadAsset("sample", { "Title", "Star" }, start)
print("Main: loading the sample bundle")
