-- laser: the hero fires a laser (Laser) at the pointer with the right mouse button or F; what the beam reaches is hit.

local Input, KeyCode, Camera, Object = Engine.Input, Engine.KeyCode, Engine.Camera, Engine.Object
local uiinput = require("uiinput")

local laser = {}

-- onHit(point) is called once the beam has arrived at the point it was fired at.
function laser.start(laserTemplate, sparkTemplate, shooter, onHit)
    local beam = Object.Instantiate(laserTemplate)
    beam.transform:SetParent(shooter, false)
    local gun = beam:GetComponent(typeof(Laser))
    -- The spark rides on the beam's far end; as the beam's child it hides with it.
    local spark = Object.Instantiate(sparkTemplate)
    spark.transform:SetParent(beam.transform, false)
    gun.MeHitEffect = spark
    beam:SetActive(false) -- the beam shows only while a shot travels

    UpdateEvent:Add(function()
        local clicked = Input.GetMouseButtonDown(1) and not uiinput.pointerOverUI()
        if clicked or (Input.GetKeyDown(KeyCode.F) and not uiinput.typing()) then
            local point = Camera.main:ScreenToWorldPoint(Input.mousePosition)
            point.z = 0
            beam:SetActive(true)
            gun:fire(point, gun.usetime, function()
                beam:SetActive(false)
                onHit(point)
            end)
        end
    end)
end

return laser
