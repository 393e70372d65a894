-- mapgrid: a map grid (MapGrids) laid over the arena; each cell the hero crosses is marked once.

local Object = Engine.Object

local VISITED = 1 -- the value a crossed cell holds; 0 is a cell not yet crossed

local mapgrid = {}

function mapgrid.start(gridTemplate, markTemplate, walker)
    local grid = Object.Instantiate(gridTemplate):GetComponent(typeof(MapGrids))
    local cells = {}
    for i = 1, grid.col * grid.row do cells[i] = 0 end
    grid.grids = cells -- the table becomes the grid's own array of integers
    local size = grid.gridSize

    UpdateEvent:Add(function()
        local at = walker.position
        -- A write reports whether the value changed: true only the first time the walker enters a cell
        -- (and never off the grid).
        if grid:setGridInfoByWorldPoint(at.x, at.y, VISITED) then
            local index = grid:WorldPoint2GridIndex(at.x, at.y)
            local col, row = index % grid.col, index // grid.col
            local mark = Object.Instantiate(markTemplate).transform
            mark.position = Vector3((col + 0.5 - grid.col / 2) * size.x, (row + 0.5 - grid.row / 2) * size.y, 0)
        end
    end)
    mapgrid.grid = grid
end

return mapgrid
