-- critter: a behaviour-tree action written in Lua; the critter walks to a random spot, rests, and the tree's repeater sends it on again.

local Random, Time, TaskStatus = Engine.Random, Engine.Time, Engine.TaskStatus

local SPEED = 1.5 -- world units per second

local critter = {}

-- This module's functions serve every critter; each one's plan lives in its tree's shared table.
local function planOf(task)
    return task.sharedArguments[0].Value
end

function critter.OnAwake(task)
    local owner = task.gameObject
    task.sharedArguments[0].Value = {
        looks = owner:GetComponent(typeof(ReferGameObjects)),
        renderer = owner:GetComponent(typeof(Engine.SpriteRenderer)),
    }
end

-- Each run of the action picks a new spot and a rest, drawn from the engine's seeded generator.
function critter.OnStart(task)
    local plan = planOf(task)
    plan.target = Vector3(Random.Range(-3.0, 3.0), Random.Range(-5.0, 1.5), 0)
    plan.rest = Random.Range(0.5, 1.5)
    plan.resting = false
    plan.renderer.sprite = plan.looks:Get("walk")
end

function critter.OnUpdate(task)
    local plan, transform = planOf(task), task.transform
    local way = plan.target - transform.position
    local step = SPEED * Time.deltaTime
    if way.magnitude > step then
        transform.position = transform.position + way.normalized * step
        return TaskStatus.Running
    end
    transform.position = plan.target
    -- The resting look is set once, as the critter arrives.
    if not plan.resting then
        plan.resting = true
        plan.renderer.sprite = plan.looks:Get("rest")
    end
    plan.rest = plan.rest - Time.deltaTime
    return plan.rest > 0 and TaskStatus.Running or TaskStatus.Success
end

return critter
