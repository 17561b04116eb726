-- A tutorial's words, and the hand that shows what to do: Prompt:Open(text), then one of the three ways to go on.
local Screen = require "base.Screen"
local Widgets = require "base.Widgets"

local Prompt = Screen.Define { package = "Battle", component = "Prompt", group = "Battle" }

local FINGERTIP = { x = 52, y = 8 }
local DRAG_SECONDS, REST_SECONDS = 1, 0.5

function Prompt:OnOpen(text)
    self.hand = self:Child("hand")
    self:Child("frame/text").Text = text
    self:Child("frame/onward").Visible = false
end

function Prompt:AwaitTap(onTap)
    self:Child("frame/onward").Visible = true
    self.view.Solid = true
    Widgets.OnTap(self.view, onTap)
end

function Prompt:PointAt(widget)
    local centre = widget:ToRoot(widget.Width / 2, widget.Height / 2)
    self:MoveHand(centre.x, centre.y)
    self.view:Transition("press"):Play()
end

function Prompt:ShowDrag(from, to)
    self.drag = { from = from, to = to, seconds = 0 }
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
