-- uiscale: a UI laid out for the screen the game is designed for (1280 pixels high) keeps its proportion to the world on a screen of any size.
-- The camera shows the same height of the world on every screen, so the UI scales with the screen's height too.

local Screen, Canvas = Engine.Screen, Engine.Canvas

local DESIGN_HEIGHT = 1280

-- Scales the canvas of the object so that its layout covers the same part of this screen as of the designed one.
return function(gameObject)
    gameObject:GetComponent(typeof(Canvas)).scaleFactor = Screen.height / DESIGN_HEIGHT
end
