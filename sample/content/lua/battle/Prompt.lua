-- A tutorial's words, and the hand that shows what to do: Prompt:Open(text), then one of the three ways to go on.
-- All but the lit part of the screen is shaded and takes no input.
local Screen = require "base.Screen"
local Widgets = require "base.Widgets"

local Prompt = Screen.Define { package = "Battle", component = "Prompt", group = "Battle" }

local FINGERTIP = { x = 52, y = 8 }
local DRAG_SECONDS, REST_SECONDS = 1, 0.5
local MARGIN, GAP, HALF_CELL = 12, 36, 92

-- The bar at the top stays in reach, so that the player can always leave.
local TOP = 150

function Prompt:OnOpen(text)
    self.hand = self:Child("hand")
    self:Child("frame/text").Text = text
    self:Child("frame/onward").Visible = false
end

function Prompt:Place(name, x, y, width, height)
    self:Child(name):SetPosition(x, y)
    self:Child(name):SetSize(width, height)
end

-- The words go above the lit part where there is room, and otherwise below.
function Prompt:Light(x, y, width, height)
    local view, frame = self.view, self:Child("frame")
    self:Place("above", 0, TOP, view.Width, y - TOP)
    self:Place("below", 0, y + height, view.Width, view.Height - y - height)
    self:Place("left", 0, y, x, height)
    self:Place("right", x + width, y, view.Width - x - width, height)
    self:Place("ring", x, y, width, height)
    frame.Y = y - TOP > frame.Height + GAP and y - frame.Height - GAP or y + height + GAP
end

-- area: x, y, width and height.
function Prompt:AwaitTap(area, onTap)
    self:Light(unpack(area))
    self:Child("frame/onward").Visible = true
    self:Child("anywhere").Visible = true
    Widgets.OnTap(self:Child("anywhere"), onTap)
end

function Prompt:PointAt(widget)
    local corner = widget:ToRoot(0, 0)
    self:Light(corner.x - MARGIN, corner.y - MARGIN, widget.Width + 2 * MARGIN, widget.Height + 2 * MARGIN)
    self:MoveHand(corner.x + widget.Width * 0.8, corner.y + widget.Height / 2)
    self.view:Transition("press"):Play()
end

function Prompt:ShowDrag(from, to)
    self.drag = { from = from, to = to, seconds = 0 }
    self:Light(
        math.min(from.x, to.x) - HALF_CELL, math.min(from.y, to.y) - HALF_CELL,
        math.abs(from.x - to.x) + 2 * HALF_CELL, math.abs(from.y - to.y) + 2 * HALF_CELL)
end

function Prompt:MoveHand(x, y)
    self.hand.Visible = true
    self.hand:SetPosition(x - FINGERTIP.x, y - FINGERTIP.y)
end

function Prompt:OnUpdate(realSeconds)
    local drag = self.drag
    if drag then
        drag.seconds = (drag.seconds + realSeconds) % (DRAG_SECONDS + REST_SECONDS)
        local way = math.min(drag.seconds / DRAG_SECONDS, 1)
        self:MoveHand(drag.from.x + (drag.to.x - drag.from.x) * way, drag.from.y + (drag.to.y - drag.from.y) * way)
    end
end

return Prompt
