-- A wait in battle time, shown on a skill button.
local Battle = require "battle.Battle"

local Cooldown = {}
Cooldown.__index = Cooldown

function Cooldown.New(button)
    return setmetatable({ veil = button:Child("veil"), label = button:Child("wait"), ends = 0, length = 1 }, Cooldown)
end

-- A wait that would end sooner than the present one changes nothing.
function Cooldown:Start(length, elapsed)
    local ends = Battle.Milliseconds() + length - (elapsed or 0)
    if ends > self.ends then
        self.ends, self.length = ends, math.max(length, 1)
    end
end

function Cooldown:Left()
    return math.max(self.ends - Battle.Milliseconds(), 0)
end

-- As a control's obstacle.
function Cooldown:Obstacle()
    return self:Left() > 0 and "" or nil
end

function Cooldown:Show()
    local left = self:Left()
    self.veil.Fill = left / self.length
    self.label.Text = left > 0 and tostring(math.ceil(left / 1000)) or ""
end

return Cooldown
